using System.Diagnostics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Entities;
using Petguard.Levels;

namespace Petguard.Soak;

/// <summary>
/// The pilot plays survival games one after another on the fixed clock for the given game time,
/// on one map or on each map in turn, while the invariants are checked every few seconds.
/// </summary>
internal sealed class SoakRun(SoakCommandLine options, Tally tally)
{
    /// <summary>Seconds of game time between two rounds of checks.</summary>
    private const float CheckEvery = 5f;
    /// <summary>After a game ends, the menus settle this long before the scene and the heap are measured.</summary>
    private const float SettleSeconds = 1f;
    /// <summary>A game running this long is ended by letting the pet fall, so a tough pilot still plays many games.</summary>
    private const float GameCap = 12f * 60f;
    private const float Toughness = 1e9f;

    private readonly Invariants invariants = new(tally);
    private readonly GrowthWatch growth = new(tally);
    private readonly ProgressWatch progress = new();
    private GameWorld? world;
    private float earlierWorlds;
    private int games;
    private int bestWave;
    private string? endedBy;
    private bool capped;

    private float GameTime => earlierWorlds + (world?.Time ?? 0f);

    public void Run()
    {
        float total = (float)(options.Minutes * 60.0);
        string map = options.Map is { } m ? $"map {(int)m} ({m})" : "each map in turn";
        Console.WriteLine($"soak: seed {options.Seed}, {options.Minutes:0.##} game minutes, {map}{(options.Tough ? ", tough" : "")}");
        var wall = Stopwatch.StartNew();
        int launches = 0;
        while (GameTime < total)
        {
            if (!Launch(options.Seed + 7919 * launches++)) break;
            Play(total);
            earlierWorlds += world!.Time;
            world.Dispose();
            world = null;
        }
        double seconds = wall.Elapsed.TotalSeconds;
        Console.WriteLine($"soak: {GameTime / 60f:F1} game minutes in {seconds:F1} s of wall time ({GameTime / Math.Max(seconds, 0.001):F0}x), {games} games, best wave {bestWave}");
        Console.WriteLine($"soak: rerun with: soak --seed {options.Seed} --minutes {options.Minutes:0.##}{(options.Map is { } k ? $" --map {(int)k}" : "")}{(options.Tough ? " --tough" : "")}");
    }

    /// <summary>A fresh scene (the first one, or one after an exception) with the pilot, past its start-up frame.</summary>
    private bool Launch(int seed)
    {
        tally.Where = $"seed {options.Seed} launch";
        try
        {
            world = new GameWorld(seed, GameWorld.NewDataDir("soak"));
            AutoplayPilot.Attach(world.Scene);
            world.Host.Step();
            if (options.Map is { } map) MapManager.i?.LoadMap(map);
            invariants.TakeCensus();
            return true;
        }
        catch (Exception e)
        {
            tally.Fail(Exceptions.Key(e), "at start-up: " + Exceptions.Describe(e));
            world?.Dispose();
            world = null;
            return false;
        }
    }

    private void Play(float total)
    {
        GameWorld w = world!;
        int begun = 0, ended = 0;
        float nextCheck = w.Time + CheckEvery;
        float settleAt = float.PositiveInfinity;
        while (GameTime < total)
        {
            try
            {
                w.Host.Step();
            }
            catch (Exception e)
            {
                tally.Where = $"seed {options.Seed}, game {games} on {w.Map}, {GameTime:F1} s";
                tally.Fail(Exceptions.Key(e), Exceptions.Describe(e));
                // The scene may be half-way through a frame; the run goes on in a fresh one.
                return;
            }
            if (w.GamesBegun > begun)
            {
                begun = w.GamesBegun;
                games++;
                endedBy = null;
                capped = false;
                progress.Reset(Clock());
                Toughen();
            }
            if (w.GamesEnded > ended)
            {
                ended = w.GamesEnded;
                settleAt = w.Time + SettleSeconds;
                bestWave = Math.Max(bestWave, w.Waves + 1);
            }
            if (!w.InProgress && w.Time >= settleAt)
            {
                settleAt = float.PositiveInfinity;
                AfterGame(w);
            }
            if (w.InProgress && !capped && w.Time - w.BeganAt > GameCap) EndAtTheCap();
            if (w.Time < nextCheck) continue;
            nextCheck += CheckEvery;
            tally.Where = $"seed {options.Seed}, game {games} on {MapManager.i?.currentMap}, {GameTime:F1} s";
            // No exception since the last round.
            tally.Pass();
            invariants.CheckAll(w.Scene, w.InProgress);
            if (w.InProgress) WatchProgress();
            Toughen();
        }
    }

    private float Clock() => world!.Scene.Clock.Time;

    private void WatchProgress()
    {
        bool running = GameManager.i?.UpdateReady() == true;
        if (!progress.Stalled(Clock(), running))
        {
            tally.Pass();
            return;
        }
        progress.Report(tally, invariants);
        // The stalled game would never end; leaving it lets the pilot go on with a new one.
        endedBy = "left after the stall";
        GameManager.i?.ExitGame();
    }

    /// <summary>The game's line, the growth measure, and the next map when stepping through them.</summary>
    private void AfterGame(GameWorld w)
    {
        tally.Where = $"seed {options.Seed}, after game {games} on {w.Map}, {GameTime:F1} s";
        invariants.NoEnemiesBetweenGames();
        growth.Measure(w.Scene, games);
        float played = w.Scene.Clock.UnscaledTime - w.BeganAt;
        Console.WriteLine($"game {games} on {w.Map}: {endedBy ?? "lost"} in wave {w.Waves + 1}, score {w.Score}, {played / 60f:F1} min; "
            + $"{growth.Objects} scene objects, heap {GrowthWatch.Megabytes(growth.Heap)}");
        tally.FlushRepeats();
        if (MapManager.i is not { } maps) return;
        if (options.Map is { } fixedMap)
        {
            if (maps.currentMap != fixedMap) maps.LoadMap(fixedMap);
        }
        else maps.NextMap();
    }

    private void EndAtTheCap()
    {
        capped = true;
        endedBy = "ended at the game cap";
        PetManager.i?.GetCurrentPet()?.GetHealth()?.EmptyHealth();
    }

    private void Toughen()
    {
        if (!options.Tough || capped || world?.InProgress != true) return;
        Toughen(PlayerController.player?.playerCharacter);
        Toughen(PetManager.i?.GetCurrentPet());
    }

    private static void Toughen(DynamicObject? who)
    {
        if (who?.GetHealth() is not { } health) return;
        if (health.maxHealth < Toughness) health.SetMaxHealth(Toughness);
        if (health.currentHealth < Toughness * 0.5f) health.ResetHealth();
    }
}
