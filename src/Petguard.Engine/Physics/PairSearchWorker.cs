using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Petguard.Engine.Physics;

/// <summary>
/// A second thread that takes runs of a crowded step's pair search while the step's own thread
/// takes the others. One serves the whole process: a world that finds it busy (another scene
/// stepping at the same time) searches on its own.
/// <para>
/// Woken from its sleep, a thread can start a good part of a millisecond late on a busy machine,
/// longer than the run it was to search. So the world wakes it as the step begins
/// (<see cref="WakeEarly"/>) and it spins, for a while, until its share is offered; the step's thread
/// takes runs itself meanwhile, and once every run is taken a worker that has not begun is told not
/// to (<see cref="TryFinish"/>), so a late wake-up never holds the step.
/// </para>
/// </summary>
internal sealed class PairSearchWorker
{
    // A job's word: its number times four plus its phase, changed only by compare-and-swap, so a
    // worker waking late for a job taken back (or for one of an earlier step) cannot claim it.
    private const int Pending = 0, Running = 1, TakenBack = 2, PhaseMask = 3;

    private static readonly object Gate = new();
    private static readonly long SpinTicks = Stopwatch.Frequency / 500;
    private static PairSearchWorker? shared;
    private static bool taken;
    private static long allocatedBytes;

    /// <summary>The managed bytes the worker's thread has allocated so far, as of its last search.</summary>
    public static long AllocatedBytes => Interlocked.Read(ref allocatedBytes);

    private readonly ManualResetEventSlim go = new(false);
    // Set while the worker is idle: from the start, and again at the end of every search.
    private readonly ManualResetEventSlim finished = new(true);
    private readonly PairSearch search = new();
    private StepView view = null!;
    private SearchChunks chunks = null!;
    private int job = TakenBack;
    private ExceptionDispatchInfo? failure;

    private PairSearchWorker()
    {
        var thread = new Thread(Loop) { IsBackground = true, Name = "Pair search" };
        thread.Start();
    }

    /// <summary>The worker, if there is a second core and no other world is using it; give it back with <see cref="Release"/>.</summary>
    public static PairSearchWorker? TryTake()
    {
        if (Environment.ProcessorCount < 2) return null;
        lock (Gate)
        {
            if (taken) return null;
            taken = true;
            return shared ??= new PairSearchWorker();
        }
    }

    public static void Release()
    {
        lock (Gate) taken = false;
    }

    /// <summary>A crowded step is on its way: the worker gets up now, so it is awake when its run comes.</summary>
    public static void WakeEarly()
    {
        if (Environment.ProcessorCount < 2) return;
        shared?.go.Set();
    }

    /// <summary>Offers a share of the search's runs, with room for so many pairs; the worker takes runs until none is left.</summary>
    public void Start(StepView step, SearchChunks runs, int slots, int pairs)
    {
        search.EnsureRoom(slots, pairs);
        view = step;
        chunks = runs;
        failure = null;
        finished.Reset();
        Volatile.Write(ref job, (job & ~PhaseMask) + 4 + Pending);
        go.Set();
    }

    /// <summary>
    /// The worker's pairs once it is done, a failure on the worker being thrown here; or null when it
    /// had not begun, in which case it is told not to, and it searched nothing.
    /// </summary>
    public PairSearch? TryFinish()
    {
        int offered = Volatile.Read(ref job) & ~PhaseMask;
        if (Interlocked.CompareExchange(ref job, offered + TakenBack, offered + Pending) == offered + Pending)
        {
            finished.Set();
            return null;
        }
        finished.Wait();
        failure?.Throw();
        return search;
    }

    /// <summary>Waits for the worker's pairs, however late it begins; a failure on the worker is thrown here.</summary>
    public PairSearch Finish()
    {
        finished.Wait();
        failure?.Throw();
        return search;
    }

    /// <summary>Waits until the worker is idle, without giving its result or its failure.</summary>
    public void WaitIdle() => finished.Wait();

    private void Loop()
    {
        while (true)
        {
            go.Wait();
            go.Reset();
            // The reset must land before the job is read, or an offer made in between would sleep unseen.
            Interlocked.MemoryBarrier();
            long giveUp = Stopwatch.GetTimestamp() + SpinTicks;
            while (true)
            {
                int word = Volatile.Read(ref job);
                if ((word & PhaseMask) == Pending && Interlocked.CompareExchange(ref job, word - Pending + Running, word) == word)
                {
                    RunClaimed();
                    break;
                }
                if (Stopwatch.GetTimestamp() > giveUp) break;
                Thread.SpinWait(32);
            }
        }
    }

    private void RunClaimed()
    {
        // The offer's wake-up is spent: the next look waits for the next step.
        go.Reset();
        search.Count = 0;
        try
        {
            for (int c = chunks.Claim(chunks.Count); c >= 0; c = chunks.Claim(chunks.Count)) chunks.Search(c, search, view, 1);
        }
        catch (Exception e)
        {
            failure = ExceptionDispatchInfo.Capture(e);
        }
        Interlocked.Exchange(ref allocatedBytes, GC.GetAllocatedBytesForCurrentThread());
        finished.Set();
    }
}
