using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Content.Maps;

/// <summary>
/// Passages between an arena's obstacles must either be closed or let the largest figure through:
/// a figure pressed into a gap narrower than itself wedges there for good, with its wave held open.
/// Obstacles are upright boxes, so they are measured as rectangles on the ground plane.
/// </summary>
internal static class ObstacleGaps
{
    /// <summary>
    /// Takes out props that leave too narrow a gap to another obstacle, first the one caught in the
    /// most such gaps (a stone dropped into a row of graves), then the one with the smaller
    /// footprint (a tree beside a slide); the walls and the fountain always stay. Taking a prop
    /// out never narrows another gap, so this ends with every passage closed or wide enough.
    /// </summary>
    /// <returns>The props left standing.</returns>
    public static List<BoxCollider> OpenTightGaps(List<BoxCollider> props, List<BoxCollider> fixedObstacles, float passage)
    {
        var kept = new List<BoxCollider>(props);
        while (true)
        {
            int worst = -1, worstCount = 0;
            for (int a = 0; a < kept.Count; a++)
            {
                int count = TightGaps(kept[a], kept, passage) + TightGaps(kept[a], fixedObstacles, passage);
                if (count == 0) continue;
                if (count > worstCount || (count == worstCount && Area(kept[a]) < Area(kept[worst])))
                {
                    worst = a;
                    worstCount = count;
                }
            }
            if (worst < 0) return kept;
            kept[worst].SceneObject.SetParent(null, keepWorldPose: false);
            kept.RemoveAt(worst);
        }
    }

    private static int TightGaps(BoxCollider box, List<BoxCollider> others, float passage)
    {
        int n = 0;
        for (int i = 0; i < others.Count; i++)
        {
            if (!ReferenceEquals(others[i], box) && IsTight(box, others[i], passage)) n++;
        }
        return n;
    }

    public static bool IsTight(BoxCollider a, BoxCollider b, float passage)
    {
        float gap = Between(a, b);
        return gap > 0f && gap < passage;
    }

    /// <summary>The shortest distance on the ground plane between two upright boxes; 0 where they touch or overlap.</summary>
    public static float Between(BoxCollider a, BoxCollider b)
    {
        Span<Vector2> ca = stackalloc Vector2[4];
        Span<Vector2> cb = stackalloc Vector2[4];
        Corners(a, ca);
        Corners(b, cb);
        if (Overlap(ca, cb)) return 0f;
        float best = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            best = MathF.Min(best, DistanceToOutline(ca[i], cb));
            best = MathF.Min(best, DistanceToOutline(cb[i], ca));
        }
        return best;
    }

    private static float Area(BoxCollider box)
    {
        Vector3 size = box.size * box.Transform.LossyScale;
        return MathF.Abs(size.X * size.Z);
    }

    /// <summary>The box's four corners on the ground plane, in order round its outline.</summary>
    private static void Corners(BoxCollider box, Span<Vector2> into)
    {
        Transform t = box.Transform;
        Vector3 scale = t.LossyScale;
        Vector3 centre = t.Position + Vector3.Transform(box.center * scale, t.Rotation);
        Vector3 half = Vector3.Abs(box.size * scale) * 0.5f;
        Vector3 x = Vector3.Transform(Vector3.UnitX, t.Rotation) * half.X;
        Vector3 z = Vector3.Transform(Vector3.UnitZ, t.Rotation) * half.Z;
        into[0] = Flat(centre - x - z);
        into[1] = Flat(centre + x - z);
        into[2] = Flat(centre + x + z);
        into[3] = Flat(centre - x + z);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>Separating axes of two rectangles: the normals of their edges.</summary>
    private static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
        => !Separates(a, b, a) && !Separates(a, b, b);

    private static bool Separates(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, ReadOnlySpan<Vector2> edgesOf)
    {
        for (int i = 0; i < 2; i++)
        {
            Vector2 edge = edgesOf[i + 1] - edgesOf[i];
            var axis = new Vector2(-edge.Y, edge.X);
            Project(a, axis, out float aMin, out float aMax);
            Project(b, axis, out float bMin, out float bMax);
            if (aMax < bMin || bMax < aMin) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> corners, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            float d = Vector2.Dot(corners[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    private static float DistanceToOutline(Vector2 p, ReadOnlySpan<Vector2> outline)
    {
        float best = float.MaxValue;
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i], b = outline[(i + 1) % outline.Length];
            Vector2 ab = b - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-12f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
