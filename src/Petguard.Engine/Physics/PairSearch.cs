using System.Numerics;
using System.Runtime.Intrinsics;

namespace Petguard.Engine.Physics;

/// <summary>
/// Finds the pairs whose bounds meet for a run of moving colliders, in slot order, from the step's
/// hashes and per-slot arrays, which it only reads: two searches over two runs can go at once, and
/// their pairs put one after the other are the pairs one search over both runs finds.
/// </summary>
internal sealed class PairSearch
{
    private StepView view = null!;
    private int[] marks = new int[1024];
    private int markStamp;

    public PairCandidate[] Candidates = new PairCandidate[1024];
    public int Count;

    /// <summary>Room for the pairs of so many colliders and marks for their slots, made before a step rather than in it.</summary>
    public void EnsureRoom(int slots, int pairs)
    {
        if (marks.Length < slots) Array.Resize(ref marks, slots);
        if (Candidates.Length < pairs) Array.Resize(ref Candidates, pairs);
    }

    /// <summary>The pairs kept by the moving colliders in slots [from, to); with <paramref name="append"/>, after those already found.</summary>
    public void Run(StepView step, int from, int to, bool append = false)
    {
        view = step;
        if (!append) Count = 0;
        if (marks.Length < step.Colliders.Count) Array.Resize(ref marks, step.Colliders.Count * 2);
        List<Collider> colliders = step.Colliders;
        for (int i = from; i < to; i++)
        {
            Collider a = colliders[i];
            if (a.IsStatic) continue;
            NextMark();
            marks[a.slot] = markStamp;
            // The step's rebuild has just worked out the collider's cells, and both hashes share one cell size.
            CollectPartners(a, step.StaticHash, a.indexedCells, moving: false);
            CollectPartners(a, step.DynamicHash, a.indexedCells, moving: true);
        }
    }

    private void CollectPartners(Collider a, SpatialHash hash, CellRange cells, bool moving)
    {
        ref readonly WorldShape s = ref a.shape;
        Vector3 min = s.Min, max = s.Max;
        // A huge moving collider is itself in the oversize list and walks no cells: it meets moving
        // colliders through their look at the oversize list, another huge one from the lower slot.
        bool huge = SpatialHash.IsOversize(cells);
        List<(int item, int tag)> big = hash.Oversize;
        for (int i = 0; i < big.Count; i++)
        {
            (int item, int tag) = big[i];
            if (moving && huge && item < a.slot) continue;
            ConsiderPartner(a, item, tag, min, max, boundsChecked: false);
        }
        if (huge)
        {
            // Too many cells to walk: the still colliders are few enough to look at one by one.
            if (!moving)
            {
                List<Collider> colliders = view.Colliders;
                int[] tags = view.SlotTags;
                for (int k = 0; k < colliders.Count; k++)
                {
                    if (colliders[k].IsStatic) ConsiderPartner(a, k, tags[k], min, max, boundsChecked: false);
                }
            }
            return;
        }
        int slot = a.slot;
        // Freshly rebuilt, a cell's chain runs from the highest slot down, so the partners a lower slot
        // keeps all come before the first entry at or below this one.
        bool sorted = moving && hash.ChainsDescending;
        for (int x = cells.X0; x <= cells.X1; x++)
            for (int y = cells.Y0; y <= cells.Y1; y++)
                for (int z = cells.Z0; z <= cells.Z1; z++)
                    for (int e = hash.First(x, y, z); e >= 0;)
                    {
                        ref readonly HashEntry entry = ref hash.Entry(e);
                        e = entry.Next;
                        // Moving pairs are found from both sides; the lower slot keeps them. The
                        // entries' bounds are this step's: both hashes are current inside the step.
                        if (moving && entry.Item <= slot)
                        {
                            if (sorted) break;
                            continue;
                        }
                        if (!AabbOverlap(min, max, entry.Min, entry.Max)) continue;
                        ConsiderPartner(a, entry.Item, entry.Tag, min, max, boundsChecked: true);
                    }
    }

    /// <summary>
    /// Keeps a partner the first time it is met, if its bounds meet (an entry of a cell carries this
    /// step's bounds, so its test stands), it is not part of the same body and the layers collide.
    /// </summary>
    private void ConsiderPartner(Collider a, int slot, int tag, Vector3 min, Vector3 max, bool boundsChecked)
    {
        StepView v = view;
        if (slot >= v.Colliders.Count || marks[slot] == markStamp || v.SlotTags[slot] != tag) return;
        marks[slot] = markStamp;
        if (!boundsChecked && !AabbOverlap(min, max, v.SlotMin[slot], v.SlotMax[slot])) return;
        ref readonly SlotFacts fa = ref v.Facts[a.slot];
        ref readonly SlotFacts fb = ref v.Facts[slot];
        // Parts of one body never meet.
        if (fb.Body >= 0 && fb.Body == fa.Body) return;
        if ((v.LayerMatrix[fa.Layer] & (1u << fb.Layer)) == 0) return;
        if (Count == Candidates.Length) Array.Resize(ref Candidates, Candidates.Length * 2);
        bool trigger = fa.Trigger || fb.Trigger;
        bool aMoves = fa.Moves, bMoves = fb.Moves;
        Candidates[Count++] = new PairCandidate
        {
            A = a,
            B = v.Colliders[slot],
            SlotA = a.slot,
            SlotB = slot,
            BodyA = fa.Body,
            BodyB = fb.Body,
            SerialA = fa.Serial,
            SerialB = fb.Serial,
            AMoves = aMoves,
            BMoves = bMoves,
            Trigger = trigger,
            Pushes = !trigger && (aMoves || bMoves),
        };
    }

    private void NextMark()
    {
        if (++markStamp == int.MaxValue)
        {
            Array.Clear(marks);
            markStamp = 1;
        }
    }

    /// <summary>
    /// The three axes at once, without a branch an axis: in a crowd most of the bounds the broad
    /// phase looks at miss, and at no pattern a branch could learn. Lane by lane it is the same
    /// sums and comparisons as one axis at a time.
    /// </summary>
    internal static bool AabbOverlap(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax)
    {
        Vector128<float> tolerance = Vector128.Create(PhysicsWorld.TouchTolerance);
        Vector128<float> meet = Vector128.LessThanOrEqual(aMin.AsVector128Unsafe(), bMax.AsVector128Unsafe() + tolerance)
            & Vector128.GreaterThanOrEqual(aMax.AsVector128Unsafe() + tolerance, bMin.AsVector128Unsafe());
        return (meet.ExtractMostSignificantBits() & 7) == 7;
    }
}
