namespace Petguard.Engine.Physics;

/// <summary>
/// The step's broad phase: the pairs whose bounds meet, in slot order. A crowd's search is cut into
/// runs of slots that this thread and a helper on another core take one at a time
/// (<see cref="SearchChunks"/>); the pairs come out as one search gives them.
/// </summary>
internal sealed class PairFinder
{
    private readonly List<Collider> colliders;
    private readonly ColliderIndex index;
    private readonly uint[] layerMatrix;
    private readonly PairSearch search = new();
    // Where a shared search's runs are put together in slot order.
    private readonly PairSearch gathered = new();
    private readonly SearchChunks chunks = new();
    private PairSearch result;
    private readonly StepView stepView = new();
    private SlotFacts[] slotFacts = new SlotFacts[1024];

    public PairFinder(List<Collider> colliders, ColliderIndex index, uint[] layerMatrix)
    {
        this.colliders = colliders;
        this.index = index;
        this.layerMatrix = layerMatrix;
        result = search;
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
    public PairSearch Pairs => result;

    public void GrowSlots(int size) => Array.Resize(ref slotFacts, size);

    /// <summary>Room for so many pairs, made before a step rather than in it.</summary>
    public void MakeRoom(int pairs)
    {
        search.EnsureRoom(slotFacts.Length, pairs);
        gathered.EnsureRoom(0, pairs);
    }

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
        result = search;
        PairSearchWorker? worker = n >= ParallelSearchFrom ? PairSearchWorker.TryTake() : null;
        if (worker == null)
        {
            search.Run(stepView, 0, n);
            return;
        }
        try
        {
            chunks.Plan(n);
            worker.Start(stepView, chunks, slotFacts.Length, search.Candidates.Length);
            search.Count = 0;
            // Left to itself, the worker is given the last run at least, so a test can be sure it searched.
            int ownLimit = TakeBackLateRuns ? chunks.Count : chunks.Count - 1;
            for (int c = chunks.Claim(ownLimit); c >= 0; c = chunks.Claim(ownLimit)) chunks.Search(c, search, stepView, 0);
            PairSearch? helped = TakeBackLateRuns ? worker.TryFinish() : worker.Finish();
            // Not up before every run was taken: this side searched them all, in order.
            if (helped == null || !chunks.AnySearchedBy(1)) return;
            SharedSearches++;
            // Runs the helper found nothing in leave this side's pairs in order as they are.
            if (helped.Count == 0) return;
            chunks.Gather(search, helped, gathered);
            result = gathered;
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
