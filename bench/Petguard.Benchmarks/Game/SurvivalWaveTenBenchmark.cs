using BenchmarkDotNet.Attributes;
using Petguard.Levels;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Game;

/// <summary>
/// A frame of the real game in survival at wave 10, played by the pilot: the waves before are run
/// through quickly with the wave manager's and the spawner's own operations (call the rest in,
/// kill the wave, skip the break), then the whole of wave 10 is called in. The player, the pet and
/// the wave's enemies are made too tough to fall, so the whole wave is still there while measured
/// (the pilot would otherwise clear it during the run and the last frames would measure an empty
/// arena); the counts before and after are printed.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class SurvivalWaveTenBenchmark
{
    private const int TargetWave = 10;
    private const float Step = 1f / 60f;
    private EngineScene scene = null!;
    private string dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        scene = GameBench.StartPlayedGame(seed: 11, firstFrame: Step, survival: true);

        SpawnManager spawner = SpawnManager.i!;
        WaveManager waves = WaveManager.i!;
        for (int guard = 0; waves.currentWave < TargetWave && guard < 100_000; guard++)
        {
            if (waves.coolDown) waves.SkipCoolDown();
            else if (spawner.active) spawner.InstantSpawn();
            else spawner.DespawnWave();
            scene.Step(Step);
        }
        if (waves.currentWave != TargetWave) throw new InvalidOperationException($"stuck at wave {waves.currentWave}");
        while (waves.coolDown || !spawner.active)
        {
            waves.SkipCoolDown();
            scene.Step(Step);
        }
        spawner.InstantSpawn();
        for (int k = 0; k < spawner.activeEnemies.Count; k++) GameBench.Toughen(spawner.activeEnemies[k]);
        // Warm: first-frame steps and list growth happen here, not in the measured frames.
        for (int k = 0; k < 120; k++) scene.Step(Step);
        Console.WriteLine($"// wave {waves.currentWave + 1}: {spawner.activeEnemies.Count} enemies alive");
    }


    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// at the end: wave {WaveManager.i!.currentWave + 1}, {SpawnManager.i!.activeEnemies.Count} enemies alive");
        GameBench.End(scene, dataDir);
    }

    [Benchmark]
    public void Frame() => scene.Step(Step);
}
