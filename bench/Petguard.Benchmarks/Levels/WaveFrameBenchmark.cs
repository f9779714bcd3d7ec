using BenchmarkDotNet.Attributes;
using Petguard.Catalogue;
using Petguard.Content.Actors;
using Petguard.Content.Art;
using Petguard.Content.Maps;
using Petguard.Core;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Levels;

/// <summary>
/// One frame of a survival wave on the graveyard: 120 enemies alive in the arena, the spawner,
/// the wave manager and the level running. The enemies have the game's bodies (rigid body,
/// capsule, locomotion, health, animator and model) standing where they spawned, but no chase,
/// combat or controller: what the levels and the crowd's bodies cost, without the fighting.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class WaveFrameBenchmark
{
    private const int Enemies = 120;
    private EngineScene scene = null!;
    private string dataDir = null!;

    /// <summary>An enemy as the levels see it: its death leaves the spawner's list.</summary>
    private sealed class Listed : Component
    {
        protected internal override void OnCreate()
        {
            DynamicObject soul = GetComponent<DynamicObject>()!;
            soul.OnDeath += () => SpawnManager.i?.RemoveActiveFromList(soul);
        }
    }

    private static readonly Template Enemy = new("BenchEnemy", static () =>
    {
        SceneObject root = ActorParts.Body("BenchEnemy", ModelCatalog.Enemy(EnemyIDs.Basic), 0.4f, 1.8f, 2.2f, 40f, "EnemyWeapon");
        root.AddComponent(new Listed());
        return root;
    });

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        scene = new EngineScene(seed: 5);
        scene.CreateObject("Hub").AddComponent(new CustomEventManager());
        scene.CreateObject("Game").AddComponent(new GameManager());
        scene.CreateObject("Pools").AddComponent(new PoolManager
        {
            enemyPoolConfig = [new EnemyPoolConfig { id = EnemyIDs.Basic, size = Enemies, template = Enemy }],
        });
        scene.CreateObject("Maps").AddComponent(new MapManager
        {
            mapTemplates = [new MapTemplate { id = MapIDs.Graveyard, template = new Template("Graveyard", () => ArenaTemplates.Build(MapIDs.Graveyard)) }],
        });
        var levels = new LevelManager { levelDB = new LevelDatabank() };
        scene.CreateObject("Levels").AddComponent(levels);
        scene.CreateObject("Score").AddComponent(new ScoreManager());
        scene.CreateObject("Spawner").AddComponent(new SpawnManager());
        scene.CreateObject("Waves").AddComponent(new WaveManager());
        scene.Step(0.02f);
        // Survival plays the map of the survival screen; only the graveyard is built here.
        MapManager.i!.LoadMap(MapIDs.Graveyard);

        levels.SetLevel(new LevelSO
        {
            survival = true,
            enemies = new GrowthSettings { enemies = [new EnemyGrowthConfig { id = EnemyIDs.Basic, startAmount = Enemies, growthFactor = 1f, interval = 1 }] },
        });
        GameManager.i!.StartGame();
        SpawnManager.i!.InstantSpawn();
        // Warm: first-frame steps and list growth happen here, not in the measured frames.
        for (int k = 0; k < 30; k++) scene.Step(0.02f);
        // A frame of an empty arena costs next to nothing: refuse to measure one.
        int alive = SpawnManager.i.activeEnemies.Count;
        if (alive != Enemies) throw new InvalidOperationException($"the wave holds {alive} enemies, not {Enemies}");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scene.TearDown();
        ManagerRegistry.ClearAll();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Benchmark]
    public void Frame() => scene.Step(0.02f);
}
