using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>A box oriented with its object; <see cref="size"/> is the full edge length per local axis.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale)
        => shape = WorldShape.Box(WorldCenter(position, rotation, scale), rotation, Vector3.Abs(size * scale) * 0.5f);
}
