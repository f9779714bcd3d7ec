using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Benchmarks.Physics;

/// <summary>Walks its object by the transform, turning back at the arena's edge, as the game's entities do.</summary>
internal sealed class BenchWalker : Component
{
    public Vector3 step;

    protected internal override void OnPhysicsStep()
    {
        Vector3 p = Transform.Position + step;
        if (MathF.Abs(p.X) > PhysicsBenchScene.Half) step.X = -step.X;
        if (MathF.Abs(p.Z) > PhysicsBenchScene.Half) step.Z = -step.Z;
        Transform.Position = p;
    }
}
