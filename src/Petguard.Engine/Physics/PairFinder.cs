using System.Diagnostics;

namespace Petguard.Engine.Physics;

/// <summary>
/// The step's broad phase: the pairs whose bounds meet, in slot order. A crowd's search is split in
/// two runs of slots, the second searched on another core at the same time; the pairs come out as
/// one search gives them.
/// </summary>
internal sealed class PairFinder
{
    private const float SplitStep = 0.005f;

    private readonly List<Collider> colliders;
    private readonly ColliderIndex index;
    private readonly uint[] layerMatrix;
    private readonly PairSearch search = new();
    private readonly StepView stepView = new();
    private SlotFacts[] slotFacts = new SlotFacts[1024];
    // The share of the slots the step's own thread searches when a second core helps.
    private float searchSplit = 0.4f;

    public PairFinder(List<Collider> colliders, ColliderIndex index, uint[] layerMatrix)
    {
        this.colliders = colliders;
        this.index = index;
        this.layerMatrix = layerMatrix;
    }

    /// <summary>
    /// From how many colliders a step's pair search is shared with a second core. Below some two and
    /// a half thousand, one core searches as fast as two and its steps keep a steadier length; above,
    /// sharing pays.
    /// </summary>
    public int ParallelSearchFrom { get; set; } = 2500;

    /// <summary>How many steps had their pair search shared with the second core.</summary>
    public int SharedSearches { get; private set; }

    /// <summary>Whether a run the worker has not begun in time is taken back; tests turn it off to be sure the search is shared.</summary>
    public bool TakeBackLateRuns { get; set; } = true;

    /// <summary>The last step's pairs; the narrow phase fills in their contact facts.</summary>
    public PairSearch Pairs => search;

    public void GrowSlots(int size) => Array.Resize(ref slotFacts, size);

    /// <summary>Room for so many pairs, made before a step rather than in it.</summary>
    public void MakeRoom(int pairs) => search.EnsureRoom(slotFacts.Length, pairs);

    /// <summary>A step is on its way: a crowd's helper is woken now, so it is up when its run is handed over.</summary>
    public void Prepare()
    {
        if (colliders.Count >= ParallelSearchFrom) PairSearchWorker.WakeEarly();
    }

    public void Find()
    {
        GatherFacts();
        stepView.Colliders = colliders;
        stepView.StaticHash = index.StaticHash;
        stepView.DynamicHash = index.DynamicHash;
        stepView.SlotTags = index.SlotTags;
        stepView.SlotMin = index.SlotMin;
        stepView.SlotMax = index.SlotMax;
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
            worker.Start(stepView, split, n, slotFacts.Length, search.Candidates.Length);
            long started = Stopwatch.GetTimestamp();
            search.Run(stepView, 0, split);
            long ownTicks = Stopwatch.GetTimestamp() - started;
            PairSearch? rest = TakeBackLateRuns ? worker.TryFinish() : worker.Finish();
            if (rest == null)
            {
                // The worker was not up in time: searching its run here is sooner than waiting for it.
                search.Run(stepView, split, n, append: true);
                return;
            }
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
}
