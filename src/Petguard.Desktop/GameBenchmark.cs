using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Presentation;
using Petguard.Engine.Scene;

namespace Petguard.Desktop;

/// <summary>
/// The developer's in-window game benchmark: a survival game played by the pilot with a fixed
/// crowd of enemies alive (the player and the pet too tough to fall, the spawner's own waves
/// held), the enemy pools grown for it where the authored sizes are too small.
/// </summary>
public sealed class GameBenchmark(int enemies, int frames)
{
    public const int DefaultFrames = 600;
    private const int WarmFrames = 60;
    private static readonly EnemyIDs[] Kinds = [EnemyIDs.Basic, EnemyIDs.Medium, EnemyIDs.Large, EnemyIDs.Knight];

    private readonly Stopwatch clock = new();
    private int stepped;
    private int alive;

    /// <summary>Starts the game and puts the crowd in; call once the scene's start-up frame ran.</summary>
    public void Start(Scene scene)
    {
        if (TutorialManager.i is { } tutorial) tutorial.showedTutorial = true;
        AutoplayPilot.Attach(scene, startGames: false);
        if (LevelManager.i is { levelDB: { } levels } level) level.SetLevel(levels.survivalLevelConfig);
        GameManager.i?.StartGame();
        Toughen(PlayerController.player?.playerCharacter);
        Toughen(PetManager.i?.GetCurrentPet());
        if (SpawnManager.i is not { } spawner || MapManager.i?.GetCurrentMap() is not { } map || PoolManager.i is not { } pools) return;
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
        alive = spawner.activeEnemies.Count;
    }

    /// <summary>Counts a drawn frame; true once the measured frames are done.</summary>
    public bool Frame()
    {
        stepped++;
        if (stepped == WarmFrames) clock.Restart();
        return stepped >= WarmFrames + frames;
    }

    public string Report()
    {
        double seconds = clock.Elapsed.TotalSeconds;
        int now = SpawnManager.i?.activeEnemies.Count ?? 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"game benchmark: {alive} enemies at the start, {now} at the end, {frames} frames in {seconds:F2} s: {frames / seconds:F1} fps ({seconds * 1000.0 / frames:F2} ms a frame)");
    }

    private static void Toughen(DynamicObject? who)
    {
        if (who?.GetHealth() is not { } health) return;
        health.SetMaxHealth(1e9f);
        health.ResetHealth();
    }
}
