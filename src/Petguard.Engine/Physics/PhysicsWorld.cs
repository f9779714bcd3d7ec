using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Physics;

/// <summary>
/// The scene's physics world: it keeps the bodies and colliders and runs the step, handing each
/// job to its part: the index of where colliders are (<see cref="ColliderIndex"/>), the pair
/// search (<see cref="PairFinder"/>), the narrow phase and push-out (<see cref="NarrowPhase"/>),
/// the contact events (<see cref="ContactEvents"/>) and the ray casts and overlap queries
/// (<see cref="PhysicsQueries"/>). Nothing allocates per step once the pools have grown to the
/// scene's size.
/// </summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;
    public const int AllLayers = -1;

    /// <summary>A pair closer than this counts as touching, so a body resting on the ground keeps its contact.</summary>
    public const float TouchTolerance = 0.001f;

    /// <summary>Pairs a collider is expected to be in at most, on average, in a packed crowd.</summary>
    private const int PairsPerCollider = 6;

    /// <summary>From how many colliders a step's pair search is shared with a second core; tests set it to try both ways.</summary>
    internal int ParallelSearchFrom
    {
        get => pairs.ParallelSearchFrom;
        set => pairs.ParallelSearchFrom = value;
    }

    /// <summary>Whether a pair-search run the helper has not begun in time is searched by the step's own thread; tests turn it off to be sure the helper's runs are used.</summary>
    internal bool TakeBackLateRuns
    {
        get => pairs.TakeBackLateRuns;
        set => pairs.TakeBackLateRuns = value;
    }

    /// <summary>The managed bytes allocated so far by the thread that helps crowded steps; a benchmark adds it to its own thread's.</summary>
    public static long HelperThreadAllocatedBytes => PairSearchWorker.AllocatedBytes;

    /// <summary>How many steps had their pair search shared with the second core.</summary>
    internal int SharedSearches => pairs.SharedSearches;

    private readonly List<Collider> colliders = new(1024);
    private readonly List<Rigidbody> bodies = new(512);
    private readonly uint[] layerMatrix = new uint[LayerCount];
    private readonly ColliderIndex index;
    private readonly PairFinder pairs;
    private readonly NarrowPhase narrowPhase;
    private readonly ContactEvents contacts = new();
    private readonly PhysicsQueries queries;
    private int pairRoomFor;
    private int nextSerial;
    private bool structureDirty;
    private bool pushesCoverSubtrees = true;

    internal PhysicsWorld(Scene.Scene scene)
    {
        Array.Fill(layerMatrix, uint.MaxValue);
        index = new ColliderIndex(colliders);
        pairs = new PairFinder(colliders, index, layerMatrix);
        narrowPhase = new NarrowPhase(colliders, bodies, index);
        queries = new PhysicsQueries(this, scene, colliders, index);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Whether ray casts and overlap queries hit trigger volumes unless asked otherwise; false by default.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>The layers a ray cast or overlap query looks at when no mask is given.</summary>
    public int DefaultRaycastLayers { get; set; } = AllLayers;

    /// <summary>Edge length of the broad phase's cells; about twice the size of a typical moving body.</summary>
    public float CellSize
    {
        get => index.DynamicHash.CellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "The cell size must be a positive number.");
            index.SetCellSize(value);
        }
    }

    public IReadOnlyList<Collider> Colliders => colliders;

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            layerMatrix[a] |= 1u << b;
            layerMatrix[b] |= 1u << a;
        }
        else
        {
            layerMatrix[a] &= ~(1u << b);
            layerMatrix[b] &= ~(1u << a);
        }
    }

    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerMatrix[a] & (1u << b)) != 0;
    }

    // ---- registration (the scene calls these on enable and disable) ----

    internal void Register(Collider c)
    {
        if (c.IsRegistered) return;
        c.slot = colliders.Count;
        colliders.Add(c);
        // A new serial makes every overlap of this activation a new one.
        c.serial = ++nextSerial;
        c.poseVersion = int.MinValue;
        c.listenersVersion = 0;
        c.body = null;
        if (queries.SlotRoom < colliders.Count) GrowSlotArrays(colliders.Count * 2);
        if (colliders.Count > pairRoomFor) MakePairRoom(colliders.Count * 2);
        index.SetTag(c, 0);
        CountCollidersBelow(c.SceneObject, 1);
        // A collider coming and going (a bite's hit box) is bound and indexed on its own; the rest of the world stays as it is.
        if (!structureDirty) Bind(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        CountCollidersBelow(c.SceneObject, -1);
        int last = colliders.Count - 1;
        Collider moved = colliders[last];
        colliders[c.slot] = moved;
        moved.slot = c.slot;
        colliders.RemoveAt(last);
        c.slot = -1;
        c.body?.colliders.Remove(c);
        c.body = null;
        c.indexTag = 0;
        index.ClearSlot(last);
        // Its contacts go silently: the stored pairs no longer match its registration. The collider
        // that took its slot is indexed again under that slot.
        if (moved != c && !structureDirty) index.Place(moved);
    }

    /// <summary>Finds a newly registered collider's body, takes its pose and puts it in its hash.</summary>
    private void Bind(Collider c)
    {
        Rigidbody? rb = c.SceneObject.GetComponentInParent<Rigidbody>();
        if (rb != null && rb.slot < 0) rb = null;
        c.body = rb;
        rb?.colliders.Add(c);
        if (pushesCoverSubtrees && !OwnedByEveryBodyAbove(c)) pushesCoverSubtrees = false;
        c.poseVersion = c.ChainVersion();
        c.RefreshShape();
        index.Place(c);
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.slot >= 0) return;
        rb.slot = bodies.Count;
        bodies.Add(rb);
        if (narrowPhase.BodyRoom < bodies.Count) narrowPhase.GrowBodies(bodies.Count * 2);
        structureDirty = true;
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.slot < 0) return;
        int last = bodies.Count - 1;
        Rigidbody moved = bodies[last];
        bodies[rb.slot] = moved;
        moved.slot = rb.slot;
        bodies.RemoveAt(last);
        rb.slot = -1;
        for (int i = 0; i < rb.colliders.Count; i++) rb.colliders[i].body = null;
        rb.colliders.Clear();
        structureDirty = true;
    }

    /// <summary>An object changed parent: world poses and the owning rigid bodies may have changed.</summary>
    internal void MarkHierarchyChanged()
    {
        structureDirty = true;
        contacts.Rewired();
    }

    /// <summary>A component joined or left an object: the lists of who hears contacts are made again when next needed.</summary>
    internal void MarkWiringChanged() => contacts.Rewired();

    /// <summary>A transform of this scene changed; its colliders (and its children's) are refreshed by the next query or step.</summary>
    internal void NoteMoved(Transform t) => index.NoteMoved(t);

    // ---- the step ----

    /// <summary>Called as a fixed step begins, before the components' physics steps, so a crowd's helper thread is awake by the pair search.</summary>
    internal void PrepareStep() => pairs.Prepare();

    /// <summary>One physics step: integrate, push dynamic bodies out, then report contacts.</summary>
    internal void Step(float dt)
    {
        Integrate(dt);
        EnsureIndex(rebuildMoving: true);
        pairs.Find();
        narrowPhase.Resolve(pairs.Pairs);
        // Pushes keep their bodies' shapes and cells current themselves; no need to look at them again.
        if (pushesCoverSubtrees) index.ForgetMoved();
        contacts.Collect(pairs.Pairs);
        contacts.Dispatch();
    }

    private void Integrate(float dt)
    {
        Vector3 g = Gravity * dt;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody rb = bodies[i];
            if (rb.isKinematic) continue;
            if (rb.useGravity) rb.velocity += g;
            if (rb.velocity != Vector3.Zero) rb.Transform.Position += rb.velocity * dt;
        }
    }

    /// <summary>Brings the bodies' hold on their colliders, then poses and the two hashes, up to date (see <see cref="ColliderIndex.Update"/>).</summary>
    internal void EnsureIndex(bool rebuildMoving)
    {
        if (structureDirty) Reattach();
        index.Update(rebuildMoving);
    }

    /// <summary>
    /// Room for the pairs (and the moved transforms) of so many colliders, made when colliders are registered (a pool filled, a
    /// crowd spawned) rather than when a packed crowd first touches, so steady steps allocate nothing.
    /// </summary>
    private void MakePairRoom(int forColliders)
    {
        pairRoomFor = forColliders;
        int pairCount = forColliders * PairsPerCollider;
        pairs.MakeRoom(pairCount);
        contacts.MakeRoom(forColliders, pairCount);
        index.MakeRoomForMoved(forColliders);
    }

    private void GrowSlotArrays(int size)
    {
        narrowPhase.GrowSlots(size);
        queries.GrowSlots(size);
        index.GrowSlots(size);
        pairs.GrowSlots(size);
    }

    /// <summary>Keeps, on every object, how many registered colliders sit at or below it: a pose change where there are none concerns no query.</summary>
    private static void CountCollidersBelow(SceneObject from, int delta)
    {
        from.collidersOnSelf += delta;
        for (SceneObject? o = from; o != null; o = o.Parent) o.collidersBelow += delta;
    }

    private void Reattach()
    {
        structureDirty = false;
        // Bodies may have changed, and with them the contact owners.
        contacts.Rewired();
        pushesCoverSubtrees = true;
        for (int i = 0; i < bodies.Count; i++) bodies[i].colliders.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            Rigidbody? rb = c.SceneObject.GetComponentInParent<Rigidbody>();
            if (rb != null && rb.slot < 0) rb = null;
            c.body = rb;
            rb?.colliders.Add(c);
            c.poseVersion = int.MinValue;
            if (pushesCoverSubtrees && !OwnedByEveryBodyAbove(c)) pushesCoverSubtrees = false;
        }
        index.MarkStale();
    }

    /// <summary>False when a collider sits below a body it does not belong to (a nested body), which a push of that body would move unseen.</summary>
    private static bool OwnedByEveryBodyAbove(Collider c)
    {
        for (SceneObject? o = c.SceneObject; o != null; o = o.Parent)
        {
            Rigidbody? rb = o.GetComponent<Rigidbody>();
            if (rb != null && rb.slot >= 0 && rb != c.body) return false;
        }
        return true;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    // ---- queries ----

    /// <summary>The nearest collider along a ray, within <paramref name="maxDistance"/> (unlimited by default).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
        => queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    /// <summary>Whether a ray meets any collider; the form without hit information.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
        => queries.Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider touching a sphere, written into the caller's buffer; returns how many (at most its length).</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
        => queries.Overlap(center, center, radius, null, results.AsSpan(), layerMask, triggers);

    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
        => queries.Overlap(center, center, radius, null, results, layerMask, triggers);

    /// <summary>Every collider touching a sphere, appended to the caller's list; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
        => queries.Overlap(center, center, radius, results, Span<Collider>.Empty, layerMask, triggers);

    /// <summary>Every collider touching the capsule around the segment from <paramref name="p0"/> to <paramref name="p1"/>, written into the caller's buffer; returns how many (at most its length).</summary>
    public int OverlapCapsule(Vector3 p0, Vector3 p1, float radius, Span<Collider> results, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
        => queries.Overlap(p0, p1, radius, null, results, layerMask, triggers);

    // ---- recent casts for the debug view ----

    /// <summary>How many recent casts are kept (the newest 64).</summary>
    public int RecentCastCount => queries.RecentCastCount;

    /// <summary>A recent cast, 0 being the newest.</summary>
    public RayCastRecord RecentCast(int index) => queries.RecentCast(index);
}
