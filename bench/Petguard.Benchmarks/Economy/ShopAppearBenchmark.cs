using BenchmarkDotNet.Attributes;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Levels;
using Petguard.Pools;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Economy;

/// <summary>
/// The frames in which a pop-up shop appears (drawn, placed, woken with its effect and its arrow)
/// and goes again, against a plain frame of the same game: the difference is what a shop costs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShopAppearBenchmark
{
    private EngineScene scene = null!;
    private string dataDir = null!;
    private ShopProbabilityTable table = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        scene = GameBench.StartPlayedGame(seed: 7, firstFrame: 1f / 60f, survival: true);
        table = LevelManager.i!.currentLevel!.shopProbabilityTable;
        for (int k = 0; k < 120; k++) scene.Step(1f / 60f);
        for (int k = 0; k < 20; k++) AppearAndGo();
    }

    [Benchmark(Baseline = true)]
    public void PlainFrame() => scene.Step(1f / 60f);

    /// <summary>Two frames: the one in which a shop appears and the one in which it goes.</summary>
    [Benchmark]
    public void AppearAndGo()
    {
        PopUpStoreManager.i!.SpawnRandomShop(table);
        scene.Step(1f / 60f);
        for (var id = (ShopIDs)0; id < ShopIDs.nIDs; id++)
        {
            if (PoolManager.i!.shops[id] is not { } pool) continue;
            foreach (Petguard.Entities.DynamicObject shop in pool.objects)
            {
                if (shop.SceneObject.ActiveSelf) shop.Die();
            }
        }
        scene.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => GameBench.End(scene, dataDir);
}
