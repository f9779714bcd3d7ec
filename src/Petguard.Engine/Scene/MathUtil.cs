using System.Numerics;

namespace Petguard.Engine.Scene;

/// <summary>Small vector helpers with the game's conventions.</summary>
public static class MathUtil
{
    public const float NormalizeEpsilon = 0.00001f;

    public static float DegToRad(float degrees) => degrees * (MathF.PI / 180f);

    public static float RadToDeg(float radians) => radians * (180f / MathF.PI);

    /// <summary>Unit vector, or zero for a vector of length at most 0.00001.</summary>
    public static Vector3 Normalized(Vector3 v)
    {
        float len = v.Length();
        return len > NormalizeEpsilon ? v / len : Vector3.Zero;
    }

    public static Vector2 Normalized(Vector2 v)
    {
        float len = v.Length();
        return len > NormalizeEpsilon ? v / len : Vector2.Zero;
    }

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxDelta)
        => MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>Rotation whose forward (+z) is the direction and whose up leans to the given up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 f = Normalized(forward);
        if (f == Vector3.Zero) return Quaternion.Identity;
        Vector3 r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f)
        {
            // Looking straight along up: pick any right that is perpendicular.
            r = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ, f);
        }
        r = Vector3.Normalize(r);
        Vector3 u = Vector3.Cross(f, r);
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Degrees about x, then y, then z in the conventional yaw-pitch-roll composition.</summary>
    public static Quaternion FromEulerDegrees(Vector3 euler)
        => Quaternion.CreateFromYawPitchRoll(DegToRad(euler.Y), DegToRad(euler.X), DegToRad(euler.Z));

    /// <summary>Signed angle in degrees from a to b about the y axis, on the ground plane.</summary>
    public static float SignedAngleY(Vector3 from, Vector3 to)
    {
        float a = MathF.Atan2(from.X, from.Z);
        float b = MathF.Atan2(to.X, to.Z);
        float d = RadToDeg(b - a);
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }

    public static float Angle(Vector3 from, Vector3 to)
    {
        float denom = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (denom < 1e-15f) return 0f;
        float dot = Math.Clamp(Vector3.Dot(from, to) / denom, -1f, 1f);
        return RadToDeg(MathF.Acos(dot));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Abs(Quaternion.Dot(from, to));
        float angle = dot >= 1f ? 0f : RadToDeg(2f * MathF.Acos(Math.Min(dot, 1f)));
        if (angle <= maxDegrees || angle < 1e-4f) return to;
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>
    /// Spherical interpolation of vectors: turns the direction by the fraction <paramref name="t"/>
    /// (clamped to 0..1) of the angle between them and interpolates the length linearly; plain
    /// linear interpolation when either is zero. Opposite directions turn about the world up.
    /// </summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Clamp01(t);
        float la = a.Length(), lb = b.Length();
        if (la <= NormalizeEpsilon || lb <= NormalizeEpsilon) return a + (b - a) * t;
        Vector3 na = a / la, nb = b / lb;
        float dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        float length = la + (lb - la) * t;
        Vector3 side = nb - na * dot;
        if (side.LengthSquared() < 1e-12f)
        {
            if (dot > 0f) return na * length;
            side = Vector3.Cross(Vector3.UnitY, na);
            if (side.LengthSquared() < 1e-12f) side = Vector3.Cross(Vector3.UnitX, na);
        }
        side = Vector3.Normalize(side);
        float angle = MathF.Acos(dot) * t;
        return (na * MathF.Cos(angle) + side * MathF.Sin(angle)) * length;
    }
}
