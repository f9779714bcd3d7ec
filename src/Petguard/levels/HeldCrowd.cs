using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Presentation;

namespace Petguard.Levels;

/// <summary>
/// A survival game played by the pilot with a fixed crowd of enemies that stays in the arena: the
/// spawner's own waves are held, the enemy pools are grown where the authored sizes are too small,
/// and the player, the pet and every enemy of the crowd are too tough to fall, so the number alive
/// is the same from the first measured frame to the last. The frame benchmarks in the window and
/// headless measure on it.
/// </summary>
public static class HeldCrowd
{
    public static readonly EnemyIDs[] Kinds = [EnemyIDs.Basic, EnemyIDs.Medium, EnemyIDs.Large, EnemyIDs.Knight];

    /// <summary>Starts the game and puts <paramref name="enemies"/> in; call once the scene's start-up frame ran. Returns how many are alive.</summary>
    public static int Start(Scene scene, int enemies)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (TutorialManager.i is { } tutorial) tutorial.showedTutorial = true;
        AutoplayPilot.Attach(scene, startGames: false);
        if (LevelManager.i is { levelDB: { } levels } level) level.SetLevel(levels.survivalLevelConfig);
        GameManager.i?.StartGame();
        Toughen(PlayerController.player?.playerCharacter);
        Toughen(PetManager.i?.GetCurrentPet());
        if (SpawnManager.i is not { } spawner || MapManager.i?.GetCurrentMap() is not { } map || PoolManager.i is not { } pools) return 0;
        spawner.active = false;
        spawner.DespawnWave();
        int perKind = (enemies + Kinds.Length - 1) / Kinds.Length;
        foreach (EnemyPoolConfig config in pools.enemyPoolConfig)
        {
            if (Array.IndexOf(Kinds, config.id) < 0 || pools.enemies[config.id] is not { } pool) continue;
            int missing = perKind - pool.objects.Count;
            if (missing > 0) pool.Init(config.template, missing);
        }
        for (int k = 0; k < enemies; k++) spawner.SpawnEnemy(Kinds[k % Kinds.Length], map.GetRandomEnemySpawnPosition(8f) + Vector3.UnitY);
        for (int k = 0; k < spawner.activeEnemies.Count; k++) Toughen(spawner.activeEnemies[k]);
        return spawner.activeEnemies.Count;
    }

    /// <summary>How many enemies are alive now.</summary>
    public static int Alive => SpawnManager.i?.activeEnemies.Count ?? 0;

    private static void Toughen(DynamicObject? who)
    {
        if (who?.GetHealth() is not { } health) return;
        health.SetMaxHealth(1e9f);
        health.ResetHealth();
    }
}
