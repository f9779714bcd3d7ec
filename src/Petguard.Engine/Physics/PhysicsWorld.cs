using System.Diagnostics;
using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Physics;

/// <summary>
/// The scene's physics world: bodies, colliders, the step (integrate, push out, report contacts)
/// and the queries. Static colliders (no rigid body) live in their own spatial hash, rebuilt only
/// when one of them is added, removed or moved; everything a rigid body carries is re-indexed every
/// step. Between steps, queries refresh only the colliders under transforms that reported a change,
/// so many bodies each moving and casting in turn cost little. Nothing allocates per step once the
/// pools have grown to the scene's size.
/// </summary>
public sealed class PhysicsWorld
{
    public const int LayerCount = 32;
    public const int AllLayers = -1;

    /// <summary>A pair closer than this counts as touching, so a body resting on the ground keeps its contact.</summary>
    public const float TouchTolerance = 0.001f;

    private const int ResolveIterations = 2;
    private const int RecentCastCapacity = 64;
    /// <summary>Pairs a collider is expected to be in at most, on average, in a packed crowd.</summary>
    private const int PairsPerCollider = 6;

    /// <summary>From how many colliders a step's pair search is shared with a second core; tests set it to try both ways.</summary>
    internal int ParallelSearchFrom { get; set; } = 512;

    /// <summary>The managed bytes allocated so far by the thread that helps crowded steps; a benchmark adds it to its own thread's.</summary>
    public static long HelperThreadAllocatedBytes => PairSearchWorker.AllocatedBytes;

    /// <summary>How many steps had their pair search shared with the second core.</summary>
    internal int SharedSearches { get; private set; }

    private const float SplitStep = 0.005f;
    // The share of the slots the step's own thread searches when a second core helps (see FindCandidates).
    private float searchSplit = 0.4f;

    private readonly Scene.Scene scene;
    private readonly List<Collider> colliders = new(1024);
    private readonly List<Rigidbody> bodies = new(512);
    private readonly uint[] layerMatrix = new uint[LayerCount];
    private readonly SpatialHash staticHash;
    private readonly SpatialHash dynamicHash;
    private readonly List<PhysicsEvent> events = new(256);
    private readonly List<Component> deliverTo = new(16);
    private readonly RayCastRecord[] recentCasts = new RayCastRecord[RecentCastCapacity];
    private readonly List<Transform> movedTransforms = new(1024);
    // The step's push-out works on these, by collider slot and by body slot (see Resolve).
    private WorldShape[] stepShapes = new WorldShape[1024];
    private int[] bodyPushes = new int[512];
    private int[] bodyPushStamps = new int[512];
    private Vector3[] bodyPositions = new Vector3[512];
    private Vector3[] bodyVelocities = new Vector3[512];
    private int[] bodySinglePart = new int[512];
    private int[] pushedBodies = new int[512];
    private int pushedCount;
    private int pushStamp;
    private PairSet previousPairs = new();
    private PairSet currentPairs = new();
    // The touching trigger pairs of each step in the order found, so exits are looked for among them alone.
    private List<PairRecord> previousTriggerPairs = new(256);
    private List<PairRecord> currentTriggerPairs = new(256);
    private readonly PairSearch search = new();
    private readonly StepView stepView = new();
    private int pairRoomFor;
    private int[] marks = new int[1024];
    // Per collider slot, what the broad phase tests first, so most partners are turned down without touching the collider.
    private int[] slotTags = new int[1024];
    private SlotFacts[] slotFacts = new SlotFacts[1024];
    private Vector3[] slotMin = new Vector3[1024];
    private Vector3[] slotMax = new Vector3[1024];
    /// <summary>Bumped when a component joins or leaves an object or an object changes parent: who hears a collider's contacts may have changed.</summary>
    private int wiringVersion = 1;
    private int markStamp;
    private int nextSerial;
    private int nextTag;
    private bool structureDirty;
    private bool staticDirty;
    private bool dynamicStale;
    private bool pushesCoverSubtrees = true;
    private Vector3 staticMin, staticMax, dynamicMin, dynamicMax;
    private int recentCastCount;
    private int recentCastNext;

    internal PhysicsWorld(Scene.Scene scene)
    {
        this.scene = scene;
        Array.Fill(layerMatrix, uint.MaxValue);
        staticHash = new SpatialHash(4f, 1024);
        dynamicHash = new SpatialHash(4f, 4096);
    }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Whether ray casts and overlap queries hit trigger volumes unless asked otherwise; false by default.</summary>
    public bool QueriesHitTriggers { get; set; }

    /// <summary>The layers a ray cast or overlap query looks at when no mask is given.</summary>
    public int DefaultRaycastLayers { get; set; } = AllLayers;

    /// <summary>Edge length of the broad phase's cells; about twice the size of a typical moving body.</summary>
    public float CellSize
    {
        get => dynamicHash.CellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "The cell size must be a positive number.");
            staticHash.SetCellSize(value);
            dynamicHash.SetCellSize(value);
            staticDirty = true;
            dynamicStale = true;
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
        if (marks.Length < colliders.Count) GrowSlotArrays(colliders.Count * 2);
        if (colliders.Count > pairRoomFor) MakePairRoom(colliders.Count * 2);
        SetIndexTag(c, 0);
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
        slotTags[last] = 0;
        // Its contacts go silently: the stored pairs no longer match its registration. The collider
        // that took its slot is indexed again under that slot.
        if (moved != c && !structureDirty)
        {
            if (moved.IsStatic) staticDirty = true;
            else IndexAgain(moved);
        }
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
        if (c.IsStatic) staticDirty = true;
        else IndexAgain(c);
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.slot >= 0) return;
        rb.slot = bodies.Count;
        bodies.Add(rb);
        if (bodyPushes.Length < bodies.Count) GrowBodyArrays(bodies.Count * 2);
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
        wiringVersion++;
    }

    /// <summary>A component joined or left an object: the lists of who hears contacts are made again when next needed.</summary>
    internal void MarkWiringChanged() => wiringVersion++;

    /// <summary>A transform of this scene changed; its colliders (and its children's) are refreshed by the next query or step.</summary>
    internal void NoteMoved(Transform t)
    {
        t.queuedForPhysics = true;
        movedTransforms.Add(t);
    }

    // ---- the step ----

    /// <summary>One physics step: integrate, push dynamic bodies out, then report contacts.</summary>
    internal void Step(float dt)
    {
        Integrate(dt);
        EnsureIndex(rebuildMoving: true);
        FindCandidates();
        Resolve();
        // Pushes keep their bodies' shapes and cells current themselves; no need to look at them again.
        if (pushesCoverSubtrees) ForgetMoved();
        CollectEvents();
        Dispatch();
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

    /// <summary>
    /// The pairs whose bounds meet, in slot order. A crowd's search is split in two runs of slots,
    /// the second searched on another core at the same time; the pairs come out as one search gives them.
    /// </summary>
    private void FindCandidates()
    {
        GatherFacts();
        stepView.Colliders = colliders;
        stepView.StaticHash = staticHash;
        stepView.DynamicHash = dynamicHash;
        stepView.SlotTags = slotTags;
        stepView.SlotMin = slotMin;
        stepView.SlotMax = slotMax;
        stepView.Facts = slotFacts;
        stepView.LayerMatrix = layerMatrix;
        int n = colliders.Count;
        PairSearchWorker? worker = n >= ParallelSearchFrom ? PairSearchWorker.TryTake() : null;
        if (worker == null)
        {
            search.Run(stepView, 0, n);
            return;
        }
        try
        {
            int split = (int)(n * searchSplit);
            worker.Start(stepView, split, n, marks.Length, search.Candidates.Length);
            long started = Stopwatch.GetTimestamp();
            search.Run(stepView, 0, split);
            long ownTicks = Stopwatch.GetTimestamp() - started;
            PairSearch rest = worker.Finish();
            // Lower slots keep more of the pairs, so an even split is not an even share of the work:
            // the split follows whichever run took longer, so both end together.
            searchSplit = Math.Clamp(searchSplit + (worker.LastTicks > ownTicks ? SplitStep : -SplitStep), 0.1f, 0.9f);
            int total = search.Count + rest.Count;
            if (search.Candidates.Length < total) Array.Resize(ref search.Candidates, Math.Max(total, search.Candidates.Length * 2));
            Array.Copy(rest.Candidates, 0, search.Candidates, search.Count, rest.Count);
            search.Count = total;
            SharedSearches++;
        }
        finally
        {
            // Handed back idle even when this side's search failed, so no other world finds it mid-run.
            worker.WaitIdle();
            PairSearchWorker.Release();
        }
    }

    /// <summary>Layers can change at any time and bodies with the structure: the facts are taken afresh each step.</summary>
    private void GatherFacts()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            Rigidbody? rb = c.body;
            slotFacts[i] = new SlotFacts
            {
                Layer = c.SceneObject.Layer & 31,
                Body = rb?.slot ?? -1,
                Serial = c.serial,
                Trigger = c.isTrigger,
                Moves = rb != null && rb.IsDynamic,
            };
        }
    }

    /// <summary>
    /// Pushes the dynamic bodies out of what they overlap, pair by pair, twice where crowds need it.
    /// The shapes, the bodies' positions and velocities and their push counts are worked on in
    /// arrays by slot, so the passes read contiguous memory; the colliders, transforms and bodies
    /// take the results once at the end (<see cref="ApplyPushes"/>).
    /// </summary>
    private void Resolve()
    {
        for (int i = 0; i < colliders.Count; i++) stepShapes[i] = colliders[i].shape;
        // Every dynamic body's start, read in slot order before the passes, which meet bodies in no order.
        for (int b = 0; b < bodies.Count; b++)
        {
            Rigidbody rb = bodies[b];
            if (!rb.IsDynamic) continue;
            bodyPositions[b] = rb.Transform.Position;
            bodyVelocities[b] = rb.velocity;
            bodySinglePart[b] = rb.colliders.Count == 1 ? rb.colliders[0].slot : -1;
        }
        Array.Clear(bodyPushes, 0, bodies.Count);
        if (++pushStamp == int.MaxValue)
        {
            Array.Clear(bodyPushStamps);
            pushStamp = 1;
        }
        for (int iteration = 0; iteration < ResolveIterations; iteration++)
        {
            for (int i = 0; i < search.Count; i++)
            {
                ref PairCandidate p = ref search.Candidates[i];
                if (iteration > 0 && (!p.Pushes || (PushCount(p.BodyA) <= 1 && PushCount(p.BodyB) <= 1))) continue;
                float depth = ShapeTests.Penetration(stepShapes[p.SlotA], stepShapes[p.SlotB], out Vector3 normal, out Vector3 point);
                if (iteration == 0)
                {
                    p.Touching = p.Trigger ? depth >= 0f : depth >= -TouchTolerance;
                    p.Depth = depth;
                    p.Normal = normal;
                    p.Point = point;
                }
                if (!p.Pushes || depth <= 0f) continue;
                bool aMoves = p.AMoves, bMoves = p.BMoves;
                float shareA = aMoves && bMoves ? 0.5f : aMoves ? 1f : 0f;
                if (iteration == 0)
                {
                    // A body pushed by a single pair is already exactly out; only crowds need another pass.
                    if (aMoves) bodyPushes[p.BodyA]++;
                    if (bMoves) bodyPushes[p.BodyB]++;
                }
                if (aMoves) PushBody(p.BodyA, normal, depth * shareA);
                if (bMoves) PushBody(p.BodyB, -normal, depth * (1f - shareA));
            }
        }
        ApplyPushes();
    }

    private int PushCount(int body) => body >= 0 ? bodyPushes[body] : 0;

    /// <summary>Moves a body's shapes out along the normal and takes away its velocity into the surface.</summary>
    private void PushBody(int body, Vector3 normal, float distance)
    {
        Vector3 delta = normal * distance;
        if (bodyPushStamps[body] != pushStamp)
        {
            bodyPushStamps[body] = pushStamp;
            pushedBodies[pushedCount++] = body;
        }
        bodyPositions[body] += delta;
        int single = bodySinglePart[body];
        if (single >= 0) stepShapes[single].Translate(delta);
        else
        {
            List<Collider> parts = bodies[body].colliders;
            for (int i = 0; i < parts.Count; i++) stepShapes[parts[i].slot].Translate(delta);
        }
        Vector3 velocity = bodyVelocities[body];
        float into = Vector3.Dot(velocity, normal);
        if (into < 0f) bodyVelocities[body] = velocity - normal * into;
    }

    /// <summary>The pushed bodies take their positions, velocities and moved shapes; the shapes are exact, so queries after the step need not rebuild them.</summary>
    private void ApplyPushes()
    {
        for (int k = 0; k < pushedCount; k++)
        {
            int b = pushedBodies[k];
            Rigidbody body = bodies[b];
            body.Transform.Position = bodyPositions[b];
            body.velocity = bodyVelocities[b];
            List<Collider> parts = body.colliders;
            for (int i = 0; i < parts.Count; i++)
            {
                Collider part = parts[i];
                part.shape = stepShapes[part.slot];
                part.poseVersion = part.ChainVersion();
                Reindex(part);
            }
        }
        pushedCount = 0;
    }

    private void CollectEvents()
    {
        events.Clear();
        currentPairs.Clear();
        currentTriggerPairs.Clear();
        for (int i = 0; i < search.Count; i++)
        {
            ref PairCandidate p = ref search.Candidates[i];
            if (!p.Touching) continue;
            currentPairs.Set(PairRecord.Key(p.SerialA, p.SerialB), p.Trigger);
            if (p.Trigger) currentTriggerPairs.Add(new PairRecord(p.A, p.B, p.SerialA, p.SerialB, true));
        }
        // Exits go first, so an object passing from one volume into the next leaves before it enters.
        for (int i = 0; i < previousTriggerPairs.Count; i++)
        {
            PairRecord pair = previousTriggerPairs[i];
            if (!pair.StillValid) continue;
            if (currentPairs.TryGet(PairRecord.Key(pair.SerialA, pair.SerialB), out bool nowTrigger) && nowTrigger) continue;
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair, default, default, 0f));
        }
        for (int i = 0; i < search.Count; i++)
        {
            ref PairCandidate p = ref search.Candidates[i];
            if (!p.Touching) continue;
            var pair = new PairRecord(p.A, p.B, p.SerialA, p.SerialB, p.Trigger);
            bool lasting = previousPairs.TryGet(PairRecord.Key(p.SerialA, p.SerialB), out bool wasTrigger) && wasTrigger == p.Trigger;
            if (p.Trigger)
            {
                if (!lasting) events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, pair, p.Point, p.Normal, p.Depth));
            }
            else if (!lasting)
            {
                events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, pair, p.Point, p.Normal, p.Depth));
            }
            else if (HearsStays(p.A) || HearsStays(p.B))
            {
                // A crowd standing on the ground is thousands of lasting touches that nobody listens to.
                events.Add(new PhysicsEvent(PhysicsEventKind.CollisionStay, pair, p.Point, p.Normal, p.Depth));
            }
        }
        (previousPairs, currentPairs) = (currentPairs, previousPairs);
        (previousTriggerPairs, currentTriggerPairs) = (currentTriggerPairs, previousTriggerPairs);
    }

    private void Dispatch()
    {
        for (int i = 0; i < events.Count; i++)
        {
            PhysicsEvent ev = events[i];
            PairRecord pair = ev.Pair;
            // A handler earlier in this list may have switched either object off.
            if (!pair.StillValid) continue;
            Deliver(ev, pair.A, pair.B, ev.Normal);
            if (!pair.StillValid) continue;
            Deliver(ev, pair.B, pair.A, -ev.Normal);
        }
        events.Clear();
    }

    /// <summary>
    /// Whether a lasting touch of this collider has anyone to tell. Asked when the step's events are
    /// collected, so a listener for lasting touches added by a contact callback hears them from the next step.
    /// </summary>
    private bool HearsStays(Collider c)
    {
        EnsureListeners(c);
        return (c.listenerKinds & (1 << (int)PhysicsEventKind.CollisionStay)) != 0;
    }

    private void Deliver(in PhysicsEvent ev, Collider self, Collider other, Vector3 normal)
    {
        EnsureListeners(self);
        int kind = 1 << (int)ev.Kind;
        if ((self.listenerKinds & kind) == 0) return;
        // A copy: a handler may add components, which makes the collider's list anew.
        deliverTo.Clear();
        ContactListener[] listeners = self.listeners;
        for (int i = 0; i < self.listenerCount; i++)
        {
            if ((listeners[i].Kinds & kind) != 0) deliverTo.Add(listeners[i].Component);
        }
        for (int i = 0; i < deliverTo.Count; i++)
        {
            Component c = deliverTo[i];
            if (!c.IsActive) continue;
            switch (ev.Kind)
            {
                case PhysicsEventKind.TriggerEnter: c.OnTriggerEnter(other); break;
                case PhysicsEventKind.TriggerExit: c.OnTriggerExit(other); break;
                case PhysicsEventKind.CollisionEnter: c.OnCollisionEnter(new Contact(self, other, ev.Point, normal, ev.Depth)); break;
                case PhysicsEventKind.CollisionStay: c.OnCollisionStay(new Contact(self, other, ev.Point, normal, ev.Depth)); break;
            }
        }
        deliverTo.Clear();
    }

    /// <summary>
    /// The components that hear a collider's contacts, in the order they are told: those of its own
    /// object, then those of its contact owner; only the ones that override a contact method.
    /// </summary>
    private void EnsureListeners(Collider c)
    {
        if (c.listenersVersion == wiringVersion) return;
        c.listenersVersion = wiringVersion;
        c.listenerCount = 0;
        c.listenerKinds = 0;
        AddListeners(c, c.SceneObject);
        SceneObject? owner = ContactOwner(c);
        if (owner != null && owner != c.SceneObject) AddListeners(c, owner);
    }

    private static void AddListeners(Collider c, SceneObject from)
    {
        IReadOnlyList<Component> components = from.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component component = components[i];
            if (component.destroyed) continue;
            int kinds = ComponentTraits.ContactKinds(component.GetType());
            if (kinds == 0) continue;
            if (c.listenerCount == c.listeners.Length) Array.Resize(ref c.listeners, Math.Max(4, c.listeners.Length * 2));
            c.listeners[c.listenerCount++] = new ContactListener(component, kinds);
            c.listenerKinds |= kinds;
        }
    }

    /// <summary>
    /// Who hears a collider's contacts besides its own object: the body it is part of, unless an
    /// object on the way up to that body owns its contacts (a thing carried by the body), in which
    /// case that object does. A bare trigger hung below a body (a sensor, a reach) is no part of
    /// that body's shape: its overlaps are its own, not touches of the body. Static colliders have
    /// no such owner.
    /// </summary>
    private static SceneObject? ContactOwner(Collider c)
    {
        if (c.body == null) return null;
        SceneObject bodyObject = c.body.SceneObject;
        for (SceneObject? o = c.SceneObject; o != null && o != bodyObject; o = o.Parent)
        {
            if (o.OwnsContacts) return o;
        }
        return c.isTrigger && c.SceneObject != bodyObject ? null : bodyObject;
    }

    // ---- the index ----

    /// <summary>
    /// Brings poses and the two hashes up to date. Between steps only what moved is refreshed; the
    /// step itself re-indexes every moving collider so stale entries never pile up.
    /// </summary>
    private void EnsureIndex(bool rebuildMoving)
    {
        if (structureDirty) Reattach();
        bool rebuild = rebuildMoving || dynamicStale || dynamicHash.EntryCount > 8 * colliders.Count + 4096;
        if (rebuild || movedTransforms.Count > colliders.Count)
        {
            // A full pass sees every moved pose; the list of moved transforms is no longer needed.
            ForgetMoved();
            for (int i = 0; i < colliders.Count; i++)
            {
                Collider c = colliders[i];
                if (rebuild && !c.IsStatic)
                {
                    // Shapes of moving colliders are rebuilt every step, so edits to their size take effect.
                    c.poseVersion = c.ChainVersion();
                    c.RefreshShape();
                }
                else RefreshIfMoved(c);
            }
        }
        else if (movedTransforms.Count > 0) RefreshMoved();
        if (staticDirty) RebuildHash(staticHash, statics: true, ref staticMin, ref staticMax);
        if (rebuild) RebuildHash(dynamicHash, statics: false, ref dynamicMin, ref dynamicMax);
        staticDirty = false;
        dynamicStale = false;
    }

    /// <summary>Refreshes the colliders at and below every transform that changed since the last look.</summary>
    private void RefreshMoved()
    {
        for (int i = 0; i < movedTransforms.Count; i++)
        {
            Transform t = movedTransforms[i];
            t.queuedForPhysics = false;
            RefreshBelow(t.SceneObject);
        }
        movedTransforms.Clear();
    }

    /// <summary>
    /// Walks down only where the counts say registered colliders are: it looks at an object's
    /// components until it has met as many as sit on it, and at its children only when some sit below.
    /// </summary>
    private void RefreshBelow(SceneObject o)
    {
        if (o.collidersBelow == 0) return;
        int onSelf = o.collidersOnSelf;
        if (onSelf > 0)
        {
            IReadOnlyList<Component> components = o.Components;
            int met = 0;
            for (int k = 0; k < components.Count && met < onSelf; k++)
            {
                if (components[k] is not Collider c || !c.IsRegistered) continue;
                met++;
                if (ReferenceEquals(colliders[c.slot], c)) RefreshIfMoved(c);
            }
        }
        if (o.collidersBelow == onSelf) return;
        IReadOnlyList<SceneObject> children = o.Children;
        for (int k = 0; k < children.Count; k++) RefreshBelow(children[k]);
    }

    private void ForgetMoved()
    {
        for (int i = 0; i < movedTransforms.Count; i++) movedTransforms[i].queuedForPhysics = false;
        movedTransforms.Clear();
    }

    /// <summary>
    /// A collider whose pose changed gets its shape again: a static one marks its hash for a
    /// rebuild, a moving one is added to its hash under a new tag (the old entries go stale).
    /// </summary>
    private void RefreshIfMoved(Collider c)
    {
        int chain = c.ChainVersion();
        if (chain == c.poseVersion) return;
        c.poseVersion = chain;
        c.RefreshShape();
        if (c.IsStatic)
        {
            staticDirty = true;
            return;
        }
        Reindex(c);
    }

    /// <summary>Puts a moving collider's new shape into the dynamic hash, unless it still covers the same cells.</summary>
    private void Reindex(Collider c)
    {
        dynamicMin = Vector3.Min(dynamicMin, c.shape.Min);
        dynamicMax = Vector3.Max(dynamicMax, c.shape.Max);
        slotMin[c.slot] = c.shape.Min;
        slotMax[c.slot] = c.shape.Max;
        CellRange cells = dynamicHash.Range(c.shape.Min, c.shape.Max);
        if (cells == c.indexedCells) return;
        SetIndexTag(c, ++nextTag);
        c.indexedCells = cells;
        dynamicHash.Insert(c.slot, c.indexTag, cells, c.shape.Min, c.shape.Max);
    }

    /// <summary>Puts a moving collider into the dynamic hash under its current slot, whatever it was indexed under before.</summary>
    private void IndexAgain(Collider c)
    {
        c.indexedCells = new CellRange(1, 1, 1, 0, 0, 0);
        Reindex(c);
    }

    private void SetIndexTag(Collider c, int tag)
    {
        c.indexTag = tag;
        slotTags[c.slot] = tag;
    }

    /// <summary>
    /// Room for the pairs (and the moved transforms) of so many colliders, made when colliders are registered (a pool filled, a
    /// crowd spawned) rather than when a packed crowd first touches, so steady steps allocate nothing.
    /// </summary>
    private void MakePairRoom(int forColliders)
    {
        pairRoomFor = forColliders;
        int pairs = forColliders * PairsPerCollider;
        search.EnsureRoom(marks.Length, pairs);
        previousPairs.EnsureCapacity(pairs);
        currentPairs.EnsureCapacity(pairs);
        events.EnsureCapacity(pairs);
        // Trigger volumes are few (hit boxes, coins, zones): one touch a collider is plenty.
        previousTriggerPairs.EnsureCapacity(forColliders);
        currentTriggerPairs.EnsureCapacity(forColliders);
        // Between two looks a crowd notes every transform that carries a collider, and their parents too.
        movedTransforms.EnsureCapacity(forColliders * 2);
    }

    private void GrowBodyArrays(int size)
    {
        Array.Resize(ref bodyPushes, size);
        Array.Resize(ref bodyPushStamps, size);
        Array.Resize(ref bodyPositions, size);
        Array.Resize(ref bodyVelocities, size);
        Array.Resize(ref bodySinglePart, size);
        Array.Resize(ref pushedBodies, size);
    }

    private void GrowSlotArrays(int size)
    {
        Array.Resize(ref stepShapes, size);
        Array.Resize(ref marks, size);
        Array.Resize(ref slotTags, size);
        Array.Resize(ref slotFacts, size);
        Array.Resize(ref slotMin, size);
        Array.Resize(ref slotMax, size);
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
        wiringVersion++;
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
        staticDirty = true;
        dynamicStale = true;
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

    private void RebuildHash(SpatialHash hash, bool statics, ref Vector3 min, ref Vector3 max)
    {
        hash.Clear();
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.IsStatic != statics) continue;
            SetIndexTag(c, ++nextTag);
            slotMin[c.slot] = c.shape.Min;
            slotMax[c.slot] = c.shape.Max;
            c.indexedCells = hash.Range(c.shape.Min, c.shape.Max);
            hash.Insert(c.slot, c.indexTag, c.indexedCells, c.shape.Min, c.shape.Max);
            min = Vector3.Min(min, c.shape.Min);
            max = Vector3.Max(max, c.shape.Max);
        }
    }

    private void NextMark()
    {
        if (++markStamp == int.MaxValue)
        {
            Array.Clear(marks);
            markStamp = 1;
        }
    }

    // ---- queries ----

    /// <summary>The nearest collider along a ray, within <paramref name="maxDistance"/> (unlimited by default).</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
    {
        hit = default;
        Vector3 dir = MathUtil.Normalized(direction);
        if (dir == Vector3.Zero || !(maxDistance > 0f))
        {
            Remember(origin, origin, false);
            return false;
        }
        int mask = layerMask ?? DefaultRaycastLayers;
        bool withTriggers = HitsTriggers(triggers);
        EnsureIndex(rebuildMoving: false);
        NextMark();
        Collider? best = null;
        float bestDistance = maxDistance;
        Vector3 bestNormal = default;
        TestOversize(staticHash, origin, dir, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
        TestOversize(dynamicHash, origin, dir, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
        WalkCells(origin, dir, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
        if (best == null)
        {
            Remember(origin, origin + dir * (float.IsPositiveInfinity(maxDistance) ? 100f : maxDistance), false);
            return false;
        }
        hit = new RaycastHit(best, origin + dir * bestDistance, bestNormal, bestDistance);
        Remember(origin, hit.Point, true);
        return true;
    }

    /// <summary>Whether a ray meets any collider; the form without hit information.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>Every collider touching a sphere, written into the caller's buffer; returns how many (at most its length).</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
        => OverlapSphere(center, radius, results.AsSpan(), layerMask, triggers);

    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
    {
        int count = 0;
        Overlap(center, center, radius, null, results, ref count, layerMask ?? DefaultRaycastLayers, HitsTriggers(triggers));
        return count;
    }

    /// <summary>Every collider touching a sphere, appended to the caller's list; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
    {
        int count = 0;
        Overlap(center, center, radius, results, Span<Collider>.Empty, ref count, layerMask ?? DefaultRaycastLayers, HitsTriggers(triggers));
        return count;
    }

    /// <summary>Every collider touching the capsule around the segment from <paramref name="p0"/> to <paramref name="p1"/>, written into the caller's buffer; returns how many (at most its length).</summary>
    public int OverlapCapsule(Vector3 p0, Vector3 p1, float radius, Span<Collider> results, int? layerMask = null, TriggerInteraction triggers = TriggerInteraction.UseGlobal)
    {
        int count = 0;
        Overlap(p0, p1, radius, null, results, ref count, layerMask ?? DefaultRaycastLayers, HitsTriggers(triggers));
        return count;
    }

    private void Overlap(Vector3 p0, Vector3 p1, float radius, List<Collider>? list, Span<Collider> span, ref int count, int mask, bool withTriggers)
    {
        if (!(radius >= 0f)) return;
        EnsureIndex(rebuildMoving: false);
        NextMark();
        WorldShape probe = WorldShape.Swept(p0, p1, radius);
        for (int h = 0; h < 2; h++)
        {
            SpatialHash hash = h == 0 ? staticHash : dynamicHash;
            IReadOnlyList<(int item, int tag)> big = hash.Oversize;
            for (int i = 0; i < big.Count; i++) OverlapOne(big[i].item, big[i].tag, probe, list, span, ref count, mask, withTriggers);
            int x0 = hash.Cell(probe.Min.X), y0 = hash.CellY(probe.Min.Y), z0 = hash.Cell(probe.Min.Z);
            int x1 = hash.Cell(probe.Max.X), y1 = hash.CellY(probe.Max.Y), z1 = hash.Cell(probe.Max.Z);
            for (int x = x0; x <= x1; x++)
                for (int y = y0; y <= y1; y++)
                    for (int z = z0; z <= z1; z++)
                        for (int e = hash.First(x, y, z); e >= 0; e = hash.Next(e)) OverlapOne(hash.Item(e), hash.Tag(e), probe, list, span, ref count, mask, withTriggers);
        }
    }

    private void OverlapOne(int slot, int tag, in WorldShape probe, List<Collider>? list, Span<Collider> span, ref int count, int mask, bool withTriggers)
    {
        if (list == null && count >= span.Length) return;
        Collider? c = Accept(slot, tag, mask, withTriggers);
        if (c == null || !AabbOverlap(probe, c.shape)) return;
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
        if (c.indexTag != tag) return null;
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
        Vector3 min = Vector3.Min(staticMin, dynamicMin), max = Vector3.Max(staticMax, dynamicMax);
        if (!(min.X <= max.X)) return;
        float tEnter = 0f, tExit = bestDistance;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < min[i] || o[i] > max[i]) return;
                continue;
            }
            float t1 = (min[i] - o[i]) / d[i], t2 = (max[i] - o[i]) / d[i];
            if (t1 > t2) (t1, t2) = (t2, t1);
            tEnter = MathF.Max(tEnter, t1);
            tExit = MathF.Min(tExit, t2);
        }
        if (tEnter > tExit) return;
        float size = dynamicHash.CellSize;
        Vector3 start = o + d * tEnter;
        int x = dynamicHash.Cell(start.X), y = dynamicHash.CellY(start.Y), z = dynamicHash.Cell(start.Z);
        int stepX = d.X > 0 ? 1 : -1, stepY = d.Y > 0 ? 1 : -1, stepZ = d.Z > 0 ? 1 : -1;
        // The layers are shifted (SpatialHash.CellY), so the ray's height is measured in their frame.
        float nextX = NextBoundary(o.X, d.X, x, stepX, size), nextY = NextBoundary(o.Y + dynamicHash.YOffset, d.Y, y, stepY, size), nextZ = NextBoundary(o.Z, d.Z, z, stepZ, size);
        float deltaX = d.X != 0 ? size / MathF.Abs(d.X) : float.PositiveInfinity;
        float deltaY = d.Y != 0 ? size / MathF.Abs(d.Y) : float.PositiveInfinity;
        float deltaZ = d.Z != 0 ? size / MathF.Abs(d.Z) : float.PositiveInfinity;
        while (true)
        {
            for (int e = staticHash.First(x, y, z); e >= 0; e = staticHash.Next(e)) TestRay(staticHash.Item(e), staticHash.Tag(e), o, d, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
            for (int e = dynamicHash.First(x, y, z); e >= 0; e = dynamicHash.Next(e)) TestRay(dynamicHash.Item(e), dynamicHash.Tag(e), o, d, mask, withTriggers, ref best, ref bestDistance, ref bestNormal);
            float cellExit = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            if ((best != null && bestDistance <= cellExit) || cellExit > tExit) return;
            if (nextX <= nextY && nextX <= nextZ) { x += stepX; nextX += deltaX; }
            else if (nextY <= nextZ) { y += stepY; nextY += deltaY; }
            else { z += stepZ; nextZ += deltaZ; }
        }
    }

    private static float NextBoundary(float o, float d, int cell, int step, float size)
    {
        if (d == 0) return float.PositiveInfinity;
        float boundary = (step > 0 ? cell + 1 : cell) * size;
        return (boundary - o) / d;
    }

    private bool HitsTriggers(TriggerInteraction triggers)
        => triggers == TriggerInteraction.Collide || (triggers == TriggerInteraction.UseGlobal && QueriesHitTriggers);

    private static bool AabbOverlap(in WorldShape a, in WorldShape b) => PairSearch.AabbOverlap(a.Min, a.Max, b.Min, b.Max);

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    // ---- recent casts for the debug view ----

    private void Remember(Vector3 origin, Vector3 end, bool hit)
    {
        recentCasts[recentCastNext] = new RayCastRecord(origin, end, hit, scene.Clock.FrameCount);
        recentCastNext = (recentCastNext + 1) % RecentCastCapacity;
        if (recentCastCount < RecentCastCapacity) recentCastCount++;
    }

    /// <summary>How many recent casts are kept (the newest 64).</summary>
    public int RecentCastCount => recentCastCount;

    /// <summary>A recent cast, 0 being the newest.</summary>
    public RayCastRecord RecentCast(int index)
    {
        if ((uint)index >= (uint)recentCastCount) throw new ArgumentOutOfRangeException(nameof(index));
        return recentCasts[(recentCastNext - 1 - index + RecentCastCapacity) % RecentCastCapacity];
    }
}
