using System.Numerics;
using Petguard.Catalogue;
using Petguard.Levels;
using Petguard.Tests.Core;

namespace Petguard.Tests.Levels;

[Collection(SingletonCollection.Name)]
public sealed class SpawnManagerTests : LevelSceneTest
{
    private static WaveSettings Wave(params (EnemyIDs id, float amount)[] entries)
    {
        var wave = new WaveSettings { enemyWaves = new EnemyWave[entries.Length] };
        for (int k = 0; k < entries.Length; k++) wave.enemyWaves[k] = new EnemyWave { id = entries[k].id, amount = entries[k].amount };
        return wave;
    }

    private int Spawned(EnemyIDs id) => Petguard.Pools.PoolManager.i!.enemies[id]!.objects.Count(o => o.SceneObject.ActiveSelf);

    [Fact]
    public void ChunksSpawnOnePerKindAQuarterSecondApartAtTheSpawnPoints()
    {
        BuildScene();
        Game.StartGame();
        Spawner.SpawnWave(Wave((EnemyIDs.Basic, 2), (EnemyIDs.Medium, 1.9f)));

        Host.Step();
        Assert.Equal((1, 0), (Spawned(EnemyIDs.Basic), Spawned(EnemyIDs.Medium)));
        Host.StepSeconds(0.27f);
        Assert.Equal((1, 1), (Spawned(EnemyIDs.Basic), Spawned(EnemyIDs.Medium)));
        Assert.True(Spawner.active, "the second Basic is still to come");

        // The next chunk starts once the half-second interval has run out; 1.9 counts as 1.
        Host.StepSeconds(0.3f);
        Assert.Equal((2, 1), (Spawned(EnemyIDs.Basic), Spawned(EnemyIDs.Medium)));
        Host.StepSeconds(1f);
        Assert.False(Spawner.active);
        Assert.Equal(3, Spawner.activeEnemies.Count);

        foreach (var enemy in Spawner.activeEnemies)
        {
            Vector3 p = enemy.Transform.Position;
            Assert.Contains(SpawnPoints, s => p.X >= s.X && p.X <= s.X + 5 && p.Y >= s.Y && p.Y <= s.Y + 5 && p.Z >= s.Z && p.Z <= s.Z + 5);
        }
    }

    [Fact]
    public void NothingSpawnsWhileTheGameIsNotRunning()
    {
        BuildScene();
        Spawner.SpawnWave(Wave((EnemyIDs.Basic, 3)));
        Host.StepSeconds(2f);
        Assert.Empty(Spawner.activeEnemies);
    }

    [Fact]
    public void AFullPoolIsNotCountedAndIsTriedAgainLater()
    {
        BuildScene(poolSize: 2);
        Game.StartGame();
        // A stray enemy holds one copy, so every other request meets a busy copy.
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, Vector3.Zero));
        Spawner.SpawnWave(Wave((EnemyIDs.Basic, 2)));
        Host.StepSeconds(3f);
        Assert.Equal(2, Spawner.activeEnemies.Count);
        Assert.True(Spawner.active, "one Basic of the wave still waits for a free copy");

        Spawner.activeEnemies[0].Die();
        Host.StepSeconds(3f);
        Assert.False(Spawner.active);
        Assert.Equal(2, Spawner.activeEnemies.Count);
    }

    [Fact]
    public void InstantSpawnPutsTheRestOfTheWaveInAtOnce()
    {
        BuildScene(poolSize: 16);
        Game.StartGame();
        Spawner.SpawnWave(Wave((EnemyIDs.Basic, 12)));
        Assert.True(Host.StepUntil(() => Spawner.activeEnemies.Count == 5));

        Spawner.InstantSpawn();
        Assert.Equal(12, Spawner.activeEnemies.Count);
        Assert.Equal(12, Spawner.waveCounters[0]);
        Host.Step();
        Assert.False(Spawner.active);
    }

    [Fact]
    public void GameEndDespawnsEveryEnemyAndStopsSpawning()
    {
        BuildScene();
        Game.StartGame();
        Spawner.SpawnWave(Wave((EnemyIDs.Basic, 6)));
        Host.StepSeconds(1.2f);
        Assert.NotEmpty(Spawner.activeEnemies);

        Game.LoseGame();
        Assert.Empty(Spawner.activeEnemies);
        Assert.False(Spawner.active);
        Assert.Equal(0, Spawned(EnemyIDs.Basic));
        Assert.Equal(0, ScoreManager.i!.currentScore);
    }

    /// <summary>A game that ends while a chunk waits between its kinds leaves no one behind.</summary>
    [Fact]
    public void AGameEndingInTheMiddleOfAChunkSpawnsNoMore()
    {
        BuildScene();
        Game.StartGame();
        Spawner.SpawnWave(Wave((EnemyIDs.Basic, 4), (EnemyIDs.Medium, 4)));
        Assert.True(Host.StepUntil(() => Spawned(EnemyIDs.Basic) > 0, 200));
        Assert.Equal(0, Spawned(EnemyIDs.Medium));

        Game.LoseGame();
        Host.StepSeconds(2f);

        Assert.Empty(Spawner.activeEnemies);
        Assert.Equal(0, Spawned(EnemyIDs.Basic) + Spawned(EnemyIDs.Medium));
    }
}
