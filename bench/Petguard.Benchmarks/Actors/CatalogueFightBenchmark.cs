using System.Numerics;
using BenchmarkDotNet.Attributes;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Levels;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Actors;

/// <summary>
/// One frame of a fight against the whole bestiary: three of every enemy kind from their pools
/// (spitting, sending ghosts, drawing circles, breathing fire, splitting when they fall), and the
/// pilot fighting with one of the weapons that does the most per shot: freezing, poisoning,
/// cleaving, rockets, a wall of fire, thunder. The player and the pet are made too tough to fall.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CatalogueFightBenchmark
{
    private const int PerKind = 3;
    private EngineScene scene = null!;
    private string dataDir = null!;

    [Params(WeaponIDs.FreezeOMatic, WeaponIDs.Venom, WeaponIDs.IronClaws, WeaponIDs.RocketMaster, WeaponIDs.HellsKey, WeaponIDs.Thundergun)]
    public WeaponIDs Weapon { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        scene = GameBench.StartPlayedGame(seed: 11, firstFrame: 0.02f, survival: false);
        SpawnManager.i!.active = false;
        PlayerController.player!.playerCharacter!.combat!.PickUpWeapon(Weapon);
        Spawn();
        // Warm: first-frame steps, list growth and the first splits happen here, not in the measured frames.
        for (int k = 0; k < 300; k++) scene.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup() => GameBench.End(scene, dataDir);

    [Benchmark]
    public void Frame()
    {
        scene.Step(0.02f);
        // The crowd is kept up: the fallen come back from their pools (a wave's spawning does the same).
        if (SpawnManager.i!.activeEnemies.Count < PerKind * (int)EnemyIDs.nIDs / 2) Spawn();
    }

    private static void Spawn()
    {
        MapController map = MapManager.i!.GetCurrentMap()!;
        for (var kind = (EnemyIDs)0; kind < EnemyIDs.nIDs; kind++)
        {
            for (int k = 0; k < PerKind; k++) SpawnManager.i!.SpawnEnemy(kind, map.GetRandomEnemySpawnPosition(6f) + Vector3.UnitY);
        }
    }
}
