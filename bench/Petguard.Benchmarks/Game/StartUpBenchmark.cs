using BenchmarkDotNet.Attributes;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Platform;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Game;

/// <summary>
/// From nothing to the title screen in a warm process: loading and checking the content, building the
/// whole scene with its pools, and the start-up frame that shows the title. A cold launch, with the
/// runtime's own start, is <see cref="ColdLaunchBenchmark"/>.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StartUpBenchmark
{
    private string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Benchmark]
    public bool ToTheTitleScreen()
    {
        EngineScene scene = SceneBuilder.Build(seed: 1);
        scene.Step(1f / 60f);
        bool title = Petguard.Ui.UIManager.i?.currentWindow == Petguard.Catalogue.UIWindowIDs.TitleScreen;
        scene.TearDown();
        ManagerRegistry.ClearAll();
        return title;
    }
}
