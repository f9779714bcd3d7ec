using System.Numerics;
using BenchmarkDotNet.Attributes;
using Petguard.Catalogue;
using Petguard.Levels;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Actors;

/// <summary>
/// One frame of the whole game in a fight: the player played by the pilot through the touch
/// regions, the pet roaming, and 60 enemies of four kinds chasing and biting, all from their
/// pools. The player and the pet are made too tough to fall, so the fight goes on while measured.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ArenaFightBenchmark
{
    private const int PerKind = 15;
    private static readonly EnemyIDs[] Kinds = [EnemyIDs.Basic, EnemyIDs.Medium, EnemyIDs.Large, EnemyIDs.Knight];
    private EngineScene scene = null!;
    private string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        scene = GameBench.StartPlayedGame(seed: 9, firstFrame: 0.02f, survival: false);
        // No waves of their own: the fight is the fixed crowd below.
        SpawnManager.i!.active = false;
        MapController map = MapManager.i!.GetCurrentMap()!;
        foreach (EnemyIDs kind in Kinds)
        {
            for (int k = 0; k < PerKind; k++) SpawnManager.i.SpawnEnemy(kind, map.GetRandomEnemySpawnPosition(6f) + Vector3.UnitY);
        }
        // Warm: first-frame steps and list growth happen here, not in the measured frames.
        for (int k = 0; k < 120; k++) scene.Step(0.02f);
    }


    [GlobalCleanup]
    public void Cleanup() => GameBench.End(scene, dataDir);

    [Benchmark]
    public void Frame() => scene.Step(0.02f);
}
