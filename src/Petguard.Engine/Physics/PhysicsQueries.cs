/*
 * Answers ray casts and capsule overlaps against the static and the dynamic hash, and records each
 * ray cast in a ring. A query checks its arguments, has the world refresh the index, takes a new
 * mark stamp, then looks at each hash's oversize list and at the grid cells it reaches. Index
 * entries pass through one filter that checks tag, layer and trigger before any exact shape test.
 * The marks and their stamp are shared by ray casts and overlaps, so one query has to end before
 * another begins on the same instance.
 */
using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Physics;

/// <summary>
/// Ray casts and overlap queries over the world's two hashes, and the recent casts kept for the
/// debug view. Each query first has the world bring the index up to date, which between steps
/// refreshes only what moved.
/// </summary>
internal sealed class PhysicsQueries
{
    private const int RecentCastCapacity = 64;

    private readonly PhysicsWorld world;
    private readonly Scene.Scene scene;
    private readonly List<Collider> colliders;
    private readonly ColliderIndex index;
    private readonly RayCastRecord[] recentCasts = new RayCastRecord[RecentCastCapacity];
    // Per collider slot, the query that last looked at it, so a collider in many cells is tested once.
    private int[] marks = new int[1024];
    /// <summary>
    /// The running query's stamp. Marks start at 0 and the first query uses 1, so a fresh slot
    /// never looks visited.
    /// </summary>
    private int markStamp;
    private int recentCastCount;
    private int recentCastNext;

    public PhysicsQueries(PhysicsWorld world, Scene.Scene scene, List<Collider> colliders, ColliderIndex index)
    {
        this.world = world;
        this.scene = scene;
        this.colliders = colliders;
        this.index = index;
    }

    /// <summary>How many collider slots the marks hold.</summary>
    public int SlotRoom => marks.Length;

    /// <summary>
    /// The marks must stay as long as the collider list, because Accept checks a slot against the
    /// list's count only. Added entries are 0, which no query uses as its stamp.
    /// </summary>
    public void GrowSlots(int size) => Array.Resize(ref marks, size);

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int? layerMask, TriggerInteraction triggers)
    {
        hit = default;
        Vector3 dir = MathUtil.Normalized(direction);
        // The negated comparison turns away a NaN distance along with zero and negative ones. Such
        // a cast is still remembered, as a miss of no length.
        if (dir == Vector3.Zero || !(maxDistance > 0f))
        {
            Remember(origin, origin, false);
            return false;
        }
        int mask = layerMask ?? world.DefaultRaycastLayers;
        bool withTriggers = HitsTriggers(triggers);
        world.EnsureIndex(rebuildMoving: false);
        NextMark();
        Collider? best = null;
        float bestDistance = maxDistance;
        Vector3 bestNormal = default;
        // Oversize colliders go first: a hit among them shortens bestDistance, which then limits
        // how far the cells are walked.
        TestOversize(index.StaticHash, origin, dir, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
        TestOversize(index.DynamicHash, origin, dir, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
        WalkCells(origin, dir, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
        if (best == null)
        {
            // An unlimited miss has no end point to record, so 100 units of it are kept.
            Remember(origin, origin + dir * (float.IsPositiveInfinity(maxDistance) ? 100f : maxDistance), false);
            return false;
        }
        hit = new RaycastHit(best, origin + dir * bestDistance, bestNormal, bestDistance);
        Remember(origin, hit.Point, true);
        return true;
    }

    /// <summary>Every collider touching the capsule around the segment (a sphere when both ends are one), into the list or else the span.</summary>
    public int Overlap(Vector3 p0, Vector3 p1, float radius, List<Collider>? list, Span<Collider> span, int? layerMask, TriggerInteraction triggers)
    {
        int count = 0;
        // Zero is allowed and probes the bare segment or point; negative and NaN radii find
        // nothing.
        if (!(radius >= 0f)) return count;
        int mask = layerMask ?? world.DefaultRaycastLayers;
        bool withTriggers = HitsTriggers(triggers);
        world.EnsureIndex(rebuildMoving: false);
        NextMark();
        WorldShape probe = WorldShape.Swept(p0, p1, radius);
        for (int h = 0; h < 2; h++)
        {
            SpatialHash hash = h == 0 ? index.StaticHash : index.DynamicHash;
            IReadOnlyList<(int item, int tag)> big = hash.Oversize;
            for (int i = 0; i < big.Count; i++) OverlapOne(big[i].item, big[i].tag, probe, list, span, ref count, mask, withTriggers);
            // Cells are worked out for each hash by its own methods. A collider met in several
            // cells is counted once, thanks to the marks.
            int x0 = hash.Cell(probe.Min.X), y0 = hash.CellY(probe.Min.Y), z0 = hash.Cell(probe.Min.Z);
            int x1 = hash.Cell(probe.Max.X), y1 = hash.CellY(probe.Max.Y), z1 = hash.Cell(probe.Max.Z);
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                    for (int z = z0; z <= z1; z++)
                        for (int e = hash.First(x, y, z); e >= 0; e = hash.Next(e)) OverlapOne(hash.Item(e), hash.Tag(e), probe, list, span, ref count, mask, withTriggers);
        }
        return count;
    }

    /// <summary>How many recent casts are kept (the newest 64).</summary>
    public int RecentCastCount => recentCastCount;

    /// <summary>A recent cast, 0 being the newest.</summary>
    public RayCastRecord RecentCast(int index)
    {
        if ((uint)index >= (uint)recentCastCount) throw new ArgumentOutOfRangeException(nameof(index));
        // The newest cast lies just before the write position. After 3 casts, index 0 gives (3 - 1
        // - 0 + 64) % 64 = 2; adding 64 keeps the remainder from going negative once the ring has
        // wrapped.
        return recentCasts[(recentCastNext - 1 - index + RecentCastCapacity) % RecentCastCapacity];
    }

    private void OverlapOne(int slot, int tag, in WorldShape probe, List<Collider>? list, Span<Collider> span, ref int count, int mask, bool withTriggers)
    {
        // A full span ends the counting too, so the result never exceeds its length. A list is
        // appended to without being cleared, and the count covers only this query's additions.
        if (list == null && count >= span.Length) return;
        Collider? c = Accept(slot, tag, mask, withTriggers);
        if (c == null || !PairSearch.AabbOverlap(probe.Min, probe.Max, c.shape.Min, c.shape.Max)) return;
        // Only a negative penetration means apart, so shapes that just touch, at 0, are counted.
        if (ShapeTests.Penetration(probe, c.shape, out _, out _) < 0f) return;
        if (list != null) list.Add(c);
        else span[count] = c;
        count++;
    }

    /// <summary>The collider behind an index entry if it is current, unvisited and passes the filters.</summary>
    private Collider? Accept(int slot, int tag, int mask, bool withTriggers)
    {
        if (slot >= colliders.Count || marks[slot] == markStamp) return null;
        Collider c = colliders[slot];
        // A stale entry leaves the slot unmarked, so a current entry for the same slot can still
        // be accepted later in the query.
        if (c.indexTag != tag) return null;
        // Marked before the filters, so a collider they reject is not looked at again in its other
        // cells.
        marks[slot] = markStamp;
        if ((mask & (1 << (c.SceneObject.Layer & 31))) == 0) return null;
        if (c.isTrigger && !withTriggers) return null;
        return c;
    }

    private void TestOversize(SpatialHash hash, Vector3 o, Vector3 d, int mask, bool withTriggers, ref Collider? best, ref float bestDistance, ref Vector3 bestNormal)
    {
        IReadOnlyList<(int item, int tag)> big = hash.Oversize;
        for (int i = 0; i < big.Count; i++) TestRay(big[i].item, big[i].tag, o, d, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
    }

    private void TestRay(int slot, int tag, Vector3 o, Vector3 d, int mask, bool withTriggers, ref Collider? best, ref float bestDistance, ref Vector3 bestNormal)
    {
        Collider? c = Accept(slot, tag, mask, withTriggers);
        if (c == null) return;
        // Without a hit so far, one at exactly the maximum distance may still count; after that
        // only a strictly nearer one replaces it, so the first found wins a tie.
        if (ShapeTests.Ray(o, d, bestDistance, c.shape, out float t, out Vector3 n) && (t < bestDistance || best == null))
        {
            best = c;
            bestDistance = t;
            bestNormal = n;
        }
    }

    /// <summary>Walks the grid cells along the ray in order and stops once the nearest hit lies before the next cell.</summary>
    private void WalkCells(Vector3 o, Vector3 d, int mask, bool withTriggers, ref Collider? best, ref float bestDistance, ref Vector3 bestNormal)
    {
        Vector3 min = index.BoundsMin, max = index.BoundsMax;
        if (!(min.X <= max.X)) return;
        // The ray is clipped to the index's bounds, axis by axis. Entry starts at 0 so the walk
        // never begins behind the origin, and the bounds give even an unlimited ray a finite exit.
        float tEnter = 0f, tExit = bestDistance;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                // Running parallel to this axis, the ray either stays between the two planes all
                // the way or never gets there.
                if (o[i] < min[i] || o[i] > max[i]) return;
                continue;
            }
            float t1 = (min[i] - o[i]) / d[i], t2 = (max[i] - o[i]) / d[i];
            if (t1 > t2) (t1, t2) = (t2, t1);
            tEnter = MathF.Max(tEnter, t1);
            tExit = MathF.Min(tExit, t2);
        }
        if (tEnter > tExit) return;
        SpatialHash staticHash = index.StaticHash, dynamicHash = index.DynamicHash;
        float size = dynamicHash.CellSize;
        Vector3 start = o + d * tEnter;
        int x = dynamicHash.Cell(start.X), y = dynamicHash.CellY(start.Y), z = dynamicHash.Cell(start.Z);
        int stepX = d.X > 0 ? 1 : -1, stepY = d.Y > 0 ? 1 : -1, stepZ = d.Z > 0 ? 1 : -1;
        // The layers are shifted (SpatialHash.CellY), so the ray's height is measured in their frame.
        float nextX = NextBoundary(o.X, d.X, x, stepX, size), nextY = NextBoundary(o.Y + dynamicHash.YOffset, d.Y, y, stepY, size), nextZ = NextBoundary(o.Z, d.Z, z, stepZ, size);
        // The distance along the ray between two boundaries of one axis: with cells of 2 and a
        // direction component of 0.5, it is 4.
        float deltaX = d.X != 0 ? size / MathF.Abs(d.X) : float.PositiveInfinity;
        float deltaY = d.Y != 0 ? size / MathF.Abs(d.Y) : float.PositiveInfinity;
        float deltaZ = d.Z != 0 ? size / MathF.Abs(d.Z) : float.PositiveInfinity;
        while (true)
        {
            for (int e = staticHash.First(x, y, z); e >= 0; e = staticHash.Next(e)) TestRay(staticHash.Item(e), staticHash.Tag(e), o, d, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
            for (int e = dynamicHash.First(x, y, z); e >= 0; e = dynamicHash.Next(e)) TestRay(dynamicHash.Item(e), dynamicHash.Tag(e), o, d, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
            float cellExit = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            // A hit may lie beyond the cell where its collider was met, so it is final only if no
            // later cell begins before it.
            if ((best != null && bestDistance <= cellExit) || cellExit > tExit) return;
            if (nextX <= nextY && nextX <= nextZ) { x += stepX; nextX += deltaX; }
            else if (nextY <= nextZ) { y += stepY; nextY += deltaY; }
            else { z += stepZ; nextZ += deltaZ; }
        }
    }

    /// <summary>
    /// The distance from the ray's origin, not from where the walk starts, to the first boundary
    /// ahead. With size 2, o = 3, d = 0.5 and cell 1, the boundary is 4 and the result (4 - 3) /
    /// 0.5 = 2. An axis without movement gives infinity, so it is never stepped.
    /// </summary>
    private static float NextBoundary(float o, float d, int cell, int step, float size)
    {
        if (d == 0) return float.PositiveInfinity;
        float boundary = (step > 0 ? cell + 1 : cell) * size;
        return (boundary - o) / d;
    }

    private bool HitsTriggers(TriggerInteraction triggers)
        => triggers == TriggerInteraction.Collide || (triggers == TriggerInteraction.UseGlobal && world.QueriesHitTriggers);

    /// <summary>
    /// A new stamp makes all marks stale without touching the array. Only when the counter reaches
    /// its limit are they cleared, so that old stamps cannot match again.
    /// </summary>
    private void NextMark()
    {
        if (++markStamp == int.MaxValue)
        {
            Array.Clear(marks);
            markStamp = 1;
        }
    }

    /// <summary>
    /// Once 64 casts are held, each new one overwrites the oldest and the count stays put.
    /// </summary>
    private void Remember(Vector3 origin, Vector3 end, bool hit)
    {
        recentCasts[recentCastNext] = new RayCastRecord(origin, end, hit, scene.Clock.FrameCount);
        recentCastNext = (recentCastNext + 1) % RecentCastCapacity;
        if (recentCastCount < RecentCastCapacity) recentCastCount++;
    }
}
