using System.Diagnostics;
using System.Globalization;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Desktop;

/// <summary>
/// The developer's in-window game benchmark: a survival game played by the pilot with a fixed
/// crowd of enemies held alive (<see cref="HeldCrowd"/>).
/// </summary>
public sealed class GameBenchmark(int enemies, int frames)
{
    public const int DefaultFrames = 600;
    private const int WarmFrames = 60;
    private const int HeadlessWarmFrames = 240;
    // Long enough for the hot paths to be compiled at their final tier: the figure is the steady frame's.
    private const double HeadlessWarmSeconds = 3.0;
    private const float HeadlessFrame = 0.02f;

    private readonly Stopwatch clock = new();
    private long simulationTicks;
    private int stepped;
    private int alive;

    /// <summary>Starts the game and puts the crowd in; call once the scene's start-up frame ran.</summary>
    public void Start(Scene scene) => alive = HeldCrowd.Start(scene, enemies);

    /// <summary>Counts a drawn frame and the part of it the scene's step took; true once the measured frames are done.</summary>
    public bool Frame(long stepTicks)
    {
        stepped++;
        if (stepped > WarmFrames) simulationTicks += stepTicks;
        if (stepped == WarmFrames) clock.Restart();
        return stepped >= WarmFrames + frames;
    }

    public string Report()
    {
        double seconds = clock.Elapsed.TotalSeconds;
        double simulationMs = simulationTicks * 1000.0 / Stopwatch.Frequency / frames;
        return string.Create(CultureInfo.InvariantCulture,
            $"game benchmark: {alive} enemies at the start, {HeldCrowd.Alive} at the end, {frames} frames in {seconds:F2} s: {frames / seconds:F1} fps ({seconds * 1000.0 / frames:F2} ms a frame, {simulationMs:F2} of it simulating)");
    }

    /// <summary>
    /// The same game without a window: frames of 0.02 s (one physics step each) on the fixed clock,
    /// reporting the time and the managed bytes a frame takes on the game's threads: its own and the
    /// one a crowd's pair search shares (the runtime's own threads are not the game's frame).
    /// </summary>
    public string RunHeadless(Scene scene)
    {
        scene.Step(HeadlessFrame);
        Start(scene);
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < HeadlessWarmFrames || Stopwatch.GetElapsedTime(warmStart).TotalSeconds < HeadlessWarmSeconds; i++) scene.Step(HeadlessFrame);
        int warmed = HeldCrowd.Alive;
        var steps = new long[frames];
        long bytesBefore = GameThreadsAllocatedBytes();
        int collections = GC.CollectionCount(0);
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            long stepStart = Stopwatch.GetTimestamp();
            scene.Step(HeadlessFrame);
            steps[i] = Stopwatch.GetTimestamp() - stepStart;
        }
        TimeSpan elapsed = Stopwatch.GetElapsedTime(start);
        long bytes = GameThreadsAllocatedBytes() - bytesBefore;
        collections = GC.CollectionCount(0) - collections;
        double ms = elapsed.TotalMilliseconds / frames;
        Array.Sort(steps);
        return string.Create(CultureInfo.InvariantCulture,
            $"game benchmark (headless): {alive} enemies at the start, {warmed} after warming, {HeldCrowd.Alive} at the end, {frames} frames: {ms:F3} ms a frame ({ms * 1000.0 / Math.Max(1, warmed):F2} µs an enemy), step median {StepMs(steps, 50):F3} ms, p95 {StepMs(steps, 95):F3}, p99 {StepMs(steps, 99):F3}, {bytes / (double)frames:F0} bytes a frame, {collections} collections");
    }

    /// <summary>The step at <paramref name="percent"/> of the sorted steps, in milliseconds.</summary>
    private static double StepMs(long[] sorted, int percent)
        => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)] * 1000.0 / Stopwatch.Frequency;

    private static long GameThreadsAllocatedBytes() => GC.GetAllocatedBytesForCurrentThread() + PhysicsWorld.HelperThreadAllocatedBytes;
}
