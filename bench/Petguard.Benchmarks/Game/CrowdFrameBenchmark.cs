using BenchmarkDotNet.Attributes;
using Petguard.Content;
using Petguard.Levels;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Game;

/// <summary>
/// A frame of the real game, headless, with a crowd held alive in the arena: survival played by
/// the pilot, the spawner's waves held and every enemy too tough to fall, so the crowd measured is
/// the crowd set up. Each frame is 0.02 s, one physics step. The count alive is printed before and
/// after, so a run that lost enemies shows it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CrowdFrameBenchmark
{
    private EngineScene scene = null!;
    private string dataDir = null!;

    [Params(100, 300, 1000, 2000, 5000, 10000)]
    public int Enemies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        scene = SceneBuilder.Build(seed: 13);
        scene.Step(0.02f);
        int alive = HeldCrowd.Start(scene, Enemies);
        // Warm: first-frame steps, list growth and the crowd settling happen here, not in the measured frames.
        for (int k = 0; k < 240; k++) scene.Step(0.02f);
        Console.WriteLine($"// {alive} enemies alive at the start, {HeldCrowd.Alive} after warming");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// {HeldCrowd.Alive} enemies alive at the end");
        GameBench.End(scene, dataDir);
    }

    [Benchmark]
    public void Frame() => scene.Step(0.02f);
}
