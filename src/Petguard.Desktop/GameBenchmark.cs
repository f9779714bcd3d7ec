using System.Diagnostics;
using System.Globalization;
using Petguard.Desktop.Rendering;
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

    private long simulationTicks;
    private long sceneParts, sceneTriangles, sceneDraws;
    private int alive;
    private int crowdAtEnd;
    private FrameSamples? title;
    private FrameSamples? play;
    private FrameSamples? measuring;
    private int phaseFrame;
    private long lastFrameEnd;
    private long phaseStart;
    private long phaseBytes;

    /// <summary>Starts the game and puts the crowd in; call once the scene's start-up frame ran.</summary>
    public void Start(Scene scene) => alive = HeldCrowd.Start(scene, enemies);

    /// <summary>
    /// Counts a drawn frame: first the title screen's frames, then the game's with the crowd, each
    /// after a warm-up. Each frame's parts (the scene's step, the renderer's passes, the whole frame)
    /// and the managed bytes the measured frames take, and of them the drawing's, are kept. True once both are done.
    /// </summary>
    public bool Frame(Scene scene, FrameRenderer renderer, long stepTicks, long drawBytes)
    {
        long now = Stopwatch.GetTimestamp();
        long frameTicks = lastFrameEnd == 0 ? 0 : now - lastFrameEnd;
        lastFrameEnd = now;
        title ??= new FrameSamples(renderer.PartNames, frames);
        phaseFrame++;
        if (measuring == null)
        {
            // The frame that ends the warm-up starts the measuring from the next one.
            if (phaseFrame == WarmFrames) BeginMeasuring(play ?? title);
            return false;
        }
        measuring.Add(frameTicks, stepTicks, renderer.PartTicks, drawBytes);
        if (measuring == play)
        {
            simulationTicks += stepTicks;
            sceneParts += renderer.ScenePass.DrawnParts;
            sceneTriangles += renderer.ScenePass.DrawnTriangles;
            sceneDraws += renderer.ScenePass.DrawCalls;
        }
        if (!measuring.Full) return false;
        measuring.Finish(Stopwatch.GetTimestamp() - phaseStart, GameThreadsAllocatedBytes() - phaseBytes);
        if (measuring == title)
        {
            measuring = null;
            Start(scene);
            play = new FrameSamples(renderer.PartNames, frames);
            phaseFrame = 0;
            return false;
        }
        crowdAtEnd = HeldCrowd.Alive;
        return true;
    }

    private void BeginMeasuring(FrameSamples samples)
    {
        measuring = samples;
        phaseStart = Stopwatch.GetTimestamp();
        phaseBytes = GameThreadsAllocatedBytes();
    }

    public string Report()
    {
        if (play is not { Full: true } || title == null) return "game benchmark: ended before its frames were measured";
        double seconds = play.Seconds;
        double simulationMs = simulationTicks * 1000.0 / Stopwatch.Frequency / frames;
        string size = string.Create(CultureInfo.InvariantCulture, $"{Raylib_cs.Raylib.GetScreenWidth()}x{Raylib_cs.Raylib.GetScreenHeight()}");
        return string.Create(CultureInfo.InvariantCulture,
            $"game benchmark: {alive} enemies at the start, {crowdAtEnd} at the end, {frames} frames in {seconds:F2} s: {frames / seconds:F1} fps ({seconds * 1000.0 / frames:F2} ms a frame, {simulationMs:F2} of it simulating); the scene {sceneParts / frames} parts and {sceneTriangles / frames} triangles a frame in {sceneDraws / frames} draws")
            + Environment.NewLine + title.Report($"title, {size}") + Environment.NewLine + play.Report($"in play, {size}");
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
