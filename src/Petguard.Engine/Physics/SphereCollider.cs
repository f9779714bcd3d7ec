using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>A sphere; a non-uniform scale takes its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Vector3 c = WorldCenter(position, rotation, scale);
        Vector3 s = Vector3.Abs(scale);
        shape = WorldShape.Swept(c, c, MathF.Abs(radius) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
