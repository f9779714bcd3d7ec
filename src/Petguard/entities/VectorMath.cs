using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>Vector interpolation the entities' smooth motions share.</summary>
public static class VectorMath
{
    /// <summary>
    /// Spherical interpolation: the direction turns along the arc while the length moves linearly;
    /// <paramref name="t"/> is clamped to 0..1. A zero end, or ends that point the same way, make it a
    /// straight interpolation.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = MathUtil.Clamp01(t);
        float lengthA = a.Length();
        float lengthB = b.Length();
        if (lengthA <= MathUtil.NormalizeEpsilon || lengthB <= MathUtil.NormalizeEpsilon) return Vector3.Lerp(a, b, t);
        Vector3 dirA = a / lengthA;
        Vector3 dirB = b / lengthB;
        float dot = Math.Clamp(Vector3.Dot(dirA, dirB), -1f, 1f);
        if (dot > 0.99999f) return Vector3.Lerp(a, b, t);
        Vector3 across = dirB - dirA * dot;
        if (across.LengthSquared() < 1e-12f)
        {
            // Opposite ends: any axis at right angles to them will do.
            across = Vector3.Cross(dirA, MathF.Abs(dirA.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }
        across = Vector3.Normalize(across);
        float angle = MathF.Acos(dot) * t;
        Vector3 dir = dirA * MathF.Cos(angle) + across * MathF.Sin(angle);
        return dir * (lengthA + (lengthB - lengthA) * t);
    }
}
