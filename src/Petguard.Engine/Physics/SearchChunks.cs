namespace Petguard.Engine.Physics;

/// <summary>
/// A crowded step's pair search cut into runs of slots that the step's thread and the helper take
/// one at a time, whoever is free, so neither waits long on the other however late the helper
/// wakes or however slowly it runs; each run's pairs are noted where they lie, and put together
/// in slot order they are the pairs one search over all the slots finds.
/// </summary>
internal sealed class SearchChunks
{
    /// <summary>Runs a search is cut into, at most: enough for the two to end close together.</summary>
    public const int MaxChunks = 32;
    private const int LeastChunk = 64;

    private readonly int[] owner = new int[MaxChunks];
    private readonly int[] start = new int[MaxChunks];
    private readonly int[] length = new int[MaxChunks];
    private int next;
    private int size;
    private int slots;

    /// <summary>How many runs this step's search is cut into.</summary>
    public int Count { get; private set; }

    /// <summary>Cuts the slots [0, <paramref name="slotCount"/>) into runs for a new step.</summary>
    public void Plan(int slotCount)
    {
        slots = slotCount;
        size = Math.Max(LeastChunk, (slotCount + MaxChunks - 1) / MaxChunks);
        Count = (slotCount + size - 1) / size;
        Volatile.Write(ref next, 0);
    }

    /// <summary>The next run not yet taken, below <paramref name="limit"/>; -1 when there is none.</summary>
    public int Claim(int limit)
    {
        while (true)
        {
            int c = Volatile.Read(ref next);
            if (c >= limit) return -1;
            if (Interlocked.CompareExchange(ref next, c + 1, c) == c) return c;
        }
    }

    /// <summary>Searches run <paramref name="chunk"/> with <paramref name="search"/>, after the pairs it holds, and notes where they lie.</summary>
    public void Search(int chunk, PairSearch search, StepView view, int who)
    {
        int from = chunk * size;
        int to = Math.Min(slots, from + size);
        int before = search.Count;
        search.Run(view, from, to, append: true);
        owner[chunk] = who;
        start[chunk] = before;
        length[chunk] = search.Count - before;
    }

    /// <summary>Whether searcher <paramref name="who"/> took any of this step's runs.</summary>
    public bool AnySearchedBy(int who)
    {
        for (int c = 0; c < Count; c++)
        {
            if (owner[c] == who) return true;
        }
        return false;
    }

    /// <summary>
    /// Puts the runs' pairs together in slot order into <paramref name="into"/>: <paramref name="own"/>
    /// held the runs of searcher 0, <paramref name="helper"/> those of searcher 1.
    /// </summary>
    public void Gather(PairSearch own, PairSearch helper, PairSearch into)
    {
        int total = own.Count + helper.Count;
        if (into.Candidates.Length < total) Array.Resize(ref into.Candidates, Math.Max(total, into.Candidates.Length * 2));
        int at = 0;
        for (int c = 0; c < Count; c++)
        {
            PairSearch from = owner[c] == 0 ? own : helper;
            Array.Copy(from.Candidates, start[c], into.Candidates, at, length[c]);
            at += length[c];
        }
        into.Count = at;
    }
}
