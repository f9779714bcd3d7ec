using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>
/// A capsule along the local y axis; <see cref="height"/> includes both caps. The radius scales with
/// the larger of x and z, the height with y.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;

    internal override void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Vector3 c = WorldCenter(position, rotation, scale);
        Vector3 s = Vector3.Abs(scale);
        float r = MathF.Abs(radius) * MathF.Max(s.X, s.Z);
        float half = MathF.Max(0f, MathF.Abs(height) * s.Y * 0.5f - r);
        Vector3 axis = Vector3.Transform(Vector3.UnitY, rotation) * half;
        shape = WorldShape.Swept(c - axis, c + axis, r);
    }
}
