using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Petguard.Engine.Physics;

/// <summary>
/// A second thread that searches one run of a crowded step's pairs while the step's own thread
/// searches the other. One serves the whole process: a world that finds it busy (another scene
/// stepping at the same time) searches on its own.
/// </summary>
internal sealed class PairSearchWorker
{
    private static readonly object Gate = new();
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
    private int from, to;
    private ExceptionDispatchInfo? failure;

    /// <summary>How long the last search took on the worker, in stopwatch ticks.</summary>
    public long LastTicks { get; private set; }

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

    /// <summary>Starts the search of slots [from, to) with room for so many pairs.</summary>
    public void Start(StepView step, int fromSlot, int toSlot, int slots, int pairs)
    {
        search.EnsureRoom(slots, pairs);
        view = step;
        from = fromSlot;
        to = toSlot;
        failure = null;
        finished.Reset();
        go.Set();
    }

    /// <summary>Waits for the search and gives its pairs; a failure on the worker is thrown here.</summary>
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
            long started = Stopwatch.GetTimestamp();
            try
            {
                search.Run(view, from, to);
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            LastTicks = Stopwatch.GetTimestamp() - started;
            Interlocked.Exchange(ref allocatedBytes, GC.GetAllocatedBytesForCurrentThread());
            finished.Set();
        }
    }
}
