using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>
/// Exact pair tests between world shapes. Every test gives the push that moves shape a out of
/// shape b: a unit normal pointing from b towards a and a depth (negative while apart), and a
/// contact point between the two surfaces.
/// </summary>
internal static class ShapeTests
{
    private const float Epsilon = 1e-6f;

    public static float Penetration(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        if (a.Kind == ShapeKind.Swept)
        {
            return b.Kind == ShapeKind.Swept ? SweptSwept(a, b, out normal, out point) : SweptBox(a, b, out normal, out point);
        }
        if (b.Kind == ShapeKind.Swept)
        {
            float depth = SweptBox(b, a, out normal, out point);
            normal = -normal;
            return depth;
        }
        return BoxBox(a, b, out normal, out point);
    }

    private static float SweptSwept(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        Vector3 pa, pb;
        if (Upright(a) && Upright(b)) UprightClosestPoints(a, b, out pa, out pb);
        else ClosestPointsOnSegments(a.P0, a.P1, b.P0, b.P1, out pa, out pb);
        Vector3 d = pa - pb;
        float dist = d.Length();
        if (dist > Epsilon) normal = d / dist;
        else
        {
            // Centres on top of each other: any push works; up keeps things standing.
            Vector3 centres = a.Center - b.Center;
            float len = centres.Length();
            normal = len > Epsilon ? centres / len : Vector3.UnitY;
        }
        float depth = a.Radius + b.Radius - dist;
        point = pb + normal * (b.Radius - depth * 0.5f);
        return depth;
    }

    /// <summary>A standing capsule or a sphere: its segment runs straight up, as a crowd's bodies do.</summary>
    private static bool Upright(in WorldShape s) => s.P0.X == s.P1.X && s.P0.Z == s.P1.Z;

    /// <summary>
    /// The closest points of two upright segments without the general solve: across the ground they
    /// are the axes, in height the middle of the span both cover, or the facing ends where none is shared.
    /// </summary>
    private static void UprightClosestPoints(in WorldShape a, in WorldShape b, out Vector3 pa, out Vector3 pb)
    {
        float aLow = MathF.Min(a.P0.Y, a.P1.Y), aHigh = MathF.Max(a.P0.Y, a.P1.Y);
        float bLow = MathF.Min(b.P0.Y, b.P1.Y), bHigh = MathF.Max(b.P0.Y, b.P1.Y);
        float ya, yb;
        if (aHigh < bLow) { ya = aHigh; yb = bLow; }
        else if (bHigh < aLow) { ya = aLow; yb = bHigh; }
        else ya = yb = (MathF.Max(aLow, bLow) + MathF.Min(aHigh, bHigh)) * 0.5f;
        pa = new Vector3(a.P0.X, ya, a.P0.Z);
        pb = new Vector3(b.P0.X, yb, b.P0.Z);
    }

    /// <summary>A sphere or capsule (a) against a box (b).</summary>
    private static float SweptBox(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        Vector3 s0 = b.ToBoxLocal(a.P0);
        Vector3 s1 = b.ToBoxLocal(a.P1);
        Vector3 h = b.HalfExtents;
        float t = ClosestParameterToBox(s0, s1, h);
        Vector3 p = Vector3.Lerp(s0, s1, t);
        Vector3 q = Vector3.Clamp(p, -h, h);
        Vector3 d = p - q;
        float dist = d.Length();
        if (dist > Epsilon)
        {
            normal = b.BoxDirection(d / dist);
            point = b.FromBoxLocal(q);
            return a.Radius - dist;
        }
        // The segment reaches inside the box: push out across the face that needs the least travel.
        Vector3 lo = Vector3.Min(s0, s1);
        Vector3 hi = Vector3.Max(s0, s1);
        float best = float.PositiveInfinity;
        int axis = 1;
        float sign = 1f;
        for (int i = 0; i < 3; i++)
        {
            float up = h[i] - lo[i];
            float down = hi[i] + h[i];
            if (up < best) { best = up; axis = i; sign = 1f; }
            if (down < best) { best = down; axis = i; sign = -1f; }
        }
        Vector3 localNormal = Vector3.Zero;
        localNormal[axis] = sign;
        normal = b.BoxDirection(localNormal);
        Vector3 onFace = Vector3.Clamp((s0 + s1) * 0.5f, -h, h);
        onFace[axis] = sign * h[axis];
        point = b.FromBoxLocal(onFace);
        return best + a.Radius;
    }

    /// <summary>Separating-axis test between two oriented boxes.</summary>
    private static float BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out Vector3 point)
    {
        Vector3 between = a.P0 - b.P0;
        float bestRank = float.PositiveInfinity;
        float best = 0f;
        Vector3 bestAxis = Vector3.UnitY;
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis = SatAxis(a, b, i);
            float lengthSq = axis.LengthSquared();
            if (lengthSq < 1e-8f) continue;
            axis /= MathF.Sqrt(lengthSq);
            float overlap = ProjectedRadius(a, axis) + ProjectedRadius(b, axis) - MathF.Abs(Vector3.Dot(between, axis));
            // Edge axes must be clearly better than a face to win: faces give steadier contacts.
            float ranked = i < 6 ? overlap : overlap + 1e-3f;
            if (ranked < bestRank)
            {
                bestRank = ranked;
                best = overlap;
                bestAxis = Vector3.Dot(between, axis) < 0 ? -axis : axis;
            }
        }
        normal = bestAxis;
        // The corner of a deepest into b, lifted half the depth: a point between the surfaces.
        Vector3 corner = a.P0
            - a.AxisX * (MathF.Sign(Vector3.Dot(a.AxisX, normal)) * a.HalfExtents.X)
            - a.AxisY * (MathF.Sign(Vector3.Dot(a.AxisY, normal)) * a.HalfExtents.Y)
            - a.AxisZ * (MathF.Sign(Vector3.Dot(a.AxisZ, normal)) * a.HalfExtents.Z);
        point = corner + normal * (best * 0.5f);
        return best;
    }

    private static Vector3 SatAxis(in WorldShape a, in WorldShape b, int i) => i switch
    {
        0 => a.AxisX,
        1 => a.AxisY,
        2 => a.AxisZ,
        3 => b.AxisX,
        4 => b.AxisY,
        5 => b.AxisZ,
        _ => Vector3.Cross(BoxAxis(a, (i - 6) / 3), BoxAxis(b, (i - 6) % 3)),
    };

    private static Vector3 BoxAxis(in WorldShape s, int i) => i == 0 ? s.AxisX : i == 1 ? s.AxisY : s.AxisZ;

    private static float ProjectedRadius(in WorldShape box, Vector3 axis)
        => box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
         + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
         + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>The segment parameter nearest to an axis-aligned box; the distance is convex along the segment.</summary>
    private static float ClosestParameterToBox(Vector3 s0, Vector3 s1, Vector3 h)
    {
        if (Vector3.DistanceSquared(s0, s1) < Epsilon * Epsilon) return 0f;
        // The common case, a capsule standing on or beside a face: the nearer end is the answer.
        for (int i = 0; i < 3; i++)
        {
            bool above = s0[i] > h[i] && s1[i] > h[i], below = s0[i] < -h[i] && s1[i] < -h[i];
            if (!above && !below) continue;
            int j = (i + 1) % 3, k = (i + 2) % 3;
            if (MathF.Abs(s0[j]) <= h[j] && MathF.Abs(s1[j]) <= h[j] && MathF.Abs(s0[k]) <= h[k] && MathF.Abs(s1[k]) <= h[k])
            {
                return MathF.Abs(s0[i]) <= MathF.Abs(s1[i]) ? 0f : 1f;
            }
        }
        // Golden-section search: exact to well below a millimetre on any capsule the game uses.
        const float Golden = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - Golden * (hi - lo), x2 = lo + Golden * (hi - lo);
        float f1 = DistanceSqToBox(Vector3.Lerp(s0, s1, x1), h), f2 = DistanceSqToBox(Vector3.Lerp(s0, s1, x2), h);
        for (int i = 0; i < 24; i++)
        {
            if (f1 <= f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - Golden * (hi - lo);
                f1 = DistanceSqToBox(Vector3.Lerp(s0, s1, x1), h);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + Golden * (hi - lo);
                f2 = DistanceSqToBox(Vector3.Lerp(s0, s1, x2), h);
            }
        }
        float mid = (lo + hi) * 0.5f;
        // The ends are candidates too: the search narrows towards them but never reaches them.
        float fm = DistanceSqToBox(Vector3.Lerp(s0, s1, mid), h);
        float f0 = DistanceSqToBox(s0, h), fEnd = DistanceSqToBox(s1, h);
        if (f0 <= fm && f0 <= fEnd) return 0f;
        if (fEnd <= fm) return 1f;
        return mid;
    }

    private static float DistanceSqToBox(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, Vector3.Clamp(p, -h, h));

    public static void ClosestPointsOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Epsilon && e <= Epsilon)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 ClosestPointOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        Vector3 ab = b - a;
        float len = ab.LengthSquared();
        if (len <= Epsilon * Epsilon) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len, 0f, 1f);
    }

    /// <summary>Whether a sphere overlaps the shape (touching counts).</summary>
    public static bool SphereOverlaps(Vector3 c, float r, in WorldShape s)
    {
        WorldShape sphere = WorldShape.Swept(c, c, r);
        return Penetration(sphere, s, out _, out _) >= 0f;
    }

    /// <summary>
    /// A ray (unit direction) against a shape. A ray that starts inside the shape does not hit it,
    /// so a body's own collider never blocks a ray cast from its centre.
    /// </summary>
    public static bool Ray(Vector3 o, Vector3 d, float maxDistance, in WorldShape s, out float distance, out Vector3 normal)
        => s.Kind == ShapeKind.Box ? RayBox(o, d, maxDistance, s, out distance, out normal) : RayCapsule(o, d, maxDistance, s, out distance, out normal);

    private static bool RayBox(Vector3 o, Vector3 d, float maxDistance, in WorldShape s, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        Vector3 lo = s.ToBoxLocal(o);
        Vector3 ld = new(Vector3.Dot(d, s.AxisX), Vector3.Dot(d, s.AxisY), Vector3.Dot(d, s.AxisZ));
        Vector3 h = s.HalfExtents;
        float tMin = 0f, tMax = maxDistance;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(ld[i]) < 1e-12f)
            {
                if (lo[i] < -h[i] || lo[i] > h[i]) return false;
                continue;
            }
            float inv = 1f / ld[i];
            float t1 = (-h[i] - lo[i]) * inv, t2 = (h[i] - lo[i]) * inv;
            float sign = -1f;
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            if (t1 > tMin) { tMin = t1; enterAxis = i; enterSign = sign; }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        if (enterAxis < 0) return false;
        Vector3 local = Vector3.Zero;
        local[enterAxis] = enterSign;
        normal = s.BoxDirection(local);
        distance = tMin;
        return true;
    }

    private static bool RayCapsule(Vector3 o, Vector3 d, float maxDistance, in WorldShape s, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        float r = s.Radius;
        if (Vector3.DistanceSquared(ClosestPointOnSegment(s.P0, s.P1, o), o) <= r * r) return false;
        float best = float.PositiveInfinity;
        if (RaySphere(o, d, s.P0, r, out float t0) && t0 < best) best = t0;
        if (RaySphere(o, d, s.P1, r, out float t1) && t1 < best) best = t1;
        Vector3 ba = s.P1 - s.P0;
        float baba = Vector3.Dot(ba, ba);
        if (baba > Epsilon * Epsilon)
        {
            // The open cylinder between the caps.
            Vector3 oc = o - s.P0;
            float bard = Vector3.Dot(ba, d), baoc = Vector3.Dot(ba, oc);
            float k2 = baba - bard * bard;
            float k1 = baba * Vector3.Dot(oc, d) - baoc * bard;
            float k0 = baba * Vector3.Dot(oc, oc) - baoc * baoc - r * r * baba;
            float disc = k1 * k1 - k2 * k0;
            if (k2 > Epsilon && disc >= 0f)
            {
                float t = (-k1 - MathF.Sqrt(disc)) / k2;
                float y = baoc + t * bard;
                if (t >= 0f && y > 0f && y < baba && t < best) best = t;
            }
        }
        // Nothing met (best still infinite) is a miss, also for a ray of unlimited length.
        if (!(best <= maxDistance) || float.IsPositiveInfinity(best)) return false;
        Vector3 hit = o + d * best;
        normal = MathUtilNormal(hit - ClosestPointOnSegment(s.P0, s.P1, hit));
        distance = best;
        return true;
    }

    private static Vector3 MathUtilNormal(Vector3 v)
    {
        float len = v.Length();
        return len > Epsilon ? v / len : Vector3.UnitY;
    }

    private static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        Vector3 oc = o - c;
        float b = Vector3.Dot(oc, d);
        float cc = Vector3.Dot(oc, oc) - r * r;
        float disc = b * b - cc;
        t = 0f;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }
}
