using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Physics;

/// <summary>
/// Where the world's colliders are: static ones in their own spatial hash, rebuilt only when one
/// of them is added, removed or moved; moving ones in a second hash the step re-indexes every time.
/// Between steps only the colliders under transforms that reported a change are refreshed, so many
/// bodies each moving and casting in turn cost little. Each slot's bounds and index tag sit in
/// arrays by slot, so a pair search turns most partners down without touching the collider.
/// </summary>
internal sealed class ColliderIndex
{
    private readonly List<Collider> colliders;
    private readonly List<Transform> movedTransforms = new(1024);
    private int[] slotTags = new int[1024];
    private Vector3[] slotMin = new Vector3[1024];
    private Vector3[] slotMax = new Vector3[1024];
    private int nextTag;
    private bool staticDirty;
    private bool dynamicStale;
    private Vector3 staticMin, staticMax, dynamicMin, dynamicMax;

    public ColliderIndex(List<Collider> colliders)
    {
        this.colliders = colliders;
        StaticHash = new SpatialHash(4f, 1024);
        DynamicHash = new SpatialHash(4f, 4096);
    }

    public SpatialHash StaticHash { get; }

    public SpatialHash DynamicHash { get; }

    public int[] SlotTags => slotTags;

    public Vector3[] SlotMin => slotMin;

    public Vector3[] SlotMax => slotMax;

    /// <summary>The box around everything indexed; empty (min above max) when nothing is.</summary>
    public Vector3 BoundsMin => Vector3.Min(staticMin, dynamicMin);

    public Vector3 BoundsMax => Vector3.Max(staticMax, dynamicMax);

    public void SetCellSize(float size)
    {
        StaticHash.SetCellSize(size);
        DynamicHash.SetCellSize(size);
        MarkStale();
    }

    /// <summary>Everything is indexed afresh at the next look.</summary>
    public void MarkStale()
    {
        staticDirty = true;
        dynamicStale = true;
    }

    public void GrowSlots(int size)
    {
        Array.Resize(ref slotTags, size);
        Array.Resize(ref slotMin, size);
        Array.Resize(ref slotMax, size);
    }

    /// <summary>Between two looks a crowd notes every transform that carries a collider, and their parents too.</summary>
    public void MakeRoomForMoved(int forColliders) => movedTransforms.EnsureCapacity(forColliders * 2);

    /// <summary>A transform changed; its colliders (and its children's) are refreshed at the next look.</summary>
    public void NoteMoved(Transform t)
    {
        t.queuedForPhysics = true;
        movedTransforms.Add(t);
    }

    /// <summary>Puts a collider that came or took another slot where it belongs: a static one marks its hash for a rebuild.</summary>
    public void Place(Collider c)
    {
        if (c.IsStatic) staticDirty = true;
        else IndexAgain(c);
    }

    /// <summary>A slot left empty by a removal keeps no tag a search could match.</summary>
    public void ClearSlot(int slot) => slotTags[slot] = 0;

    /// <summary>
    /// Brings poses and the two hashes up to date. Between steps only what moved is refreshed; the
    /// step itself re-indexes every moving collider so stale entries never pile up.
    /// </summary>
    public void Update(bool rebuildMoving)
    {
        bool rebuild = rebuildMoving || dynamicStale || DynamicHash.EntryCount > 8 * colliders.Count + 4096;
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
        if (staticDirty) RebuildHash(StaticHash, statics: true, ref staticMin, ref staticMax);
        if (rebuild) RebuildHash(DynamicHash, statics: false, ref dynamicMin, ref dynamicMax);
        staticDirty = false;
        dynamicStale = false;
    }

    public void ForgetMoved()
    {
        for (int i = 0; i < movedTransforms.Count; i++) movedTransforms[i].queuedForPhysics = false;
        movedTransforms.Clear();
    }

    /// <summary>Puts a moving collider's new shape into the dynamic hash, unless it still covers the same cells.</summary>
    public void Reindex(Collider c)
    {
        dynamicMin = Vector3.Min(dynamicMin, c.shape.Min);
        dynamicMax = Vector3.Max(dynamicMax, c.shape.Max);
        slotMin[c.slot] = c.shape.Min;
        slotMax[c.slot] = c.shape.Max;
        CellRange cells = DynamicHash.Range(c.shape.Min, c.shape.Max);
        if (cells == c.indexedCells) return;
        SetTag(c, ++nextTag);
        c.indexedCells = cells;
        DynamicHash.Insert(c.slot, c.indexTag, cells, c.shape.Min, c.shape.Max);
    }

    public void SetTag(Collider c, int tag)
    {
        c.indexTag = tag;
        slotTags[c.slot] = tag;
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

    /// <summary>Puts a moving collider into the dynamic hash under its current slot, whatever it was indexed under before.</summary>
    private void IndexAgain(Collider c)
    {
        c.indexedCells = new CellRange(1, 1, 1, 0, 0, 0);
        Reindex(c);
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
            SetTag(c, ++nextTag);
            slotMin[c.slot] = c.shape.Min;
            slotMax[c.slot] = c.shape.Max;
            c.indexedCells = hash.Range(c.shape.Min, c.shape.Max);
            hash.Insert(c.slot, c.indexTag, c.indexedCells, c.shape.Min, c.shape.Max);
            min = Vector3.Min(min, c.shape.Min);
            max = Vector3.Max(max, c.shape.Max);
        }
    }
}
