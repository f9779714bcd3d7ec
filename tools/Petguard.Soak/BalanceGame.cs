using System.Globalization;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Levels;

namespace Petguard.Soak;

/// <summary>
/// One game played by the pilot on a fresh scene: a campaign level by its index, or survival on
/// one map. It counts the waves finished, whether the level was cleared, the coins picked up and
/// spent (the start coins are neither) and the game time, and answers in one line.
/// </summary>
internal sealed class BalanceGame
{
    /// <summary>A survival game that reaches this wave has shown what it needed to; it is ended there.</summary>
    public const int SurvivalWaveCap = 25;
    /// <summary>Game minutes after which any game is ended, so a stuck one cannot hold the run.</summary>
    private const float MinutesCap = 30f;

    private readonly int? level;
    private readonly MapIDs map;
    private readonly int seed;
    private readonly GameChallenge challenge;

    private bool ended;
    private bool won;
    private int lastCoins;
    private int earned;
    private int spent;

    public BalanceGame(int? level, MapIDs map, int seed, GameChallenge challenge = GameChallenge.Normal)
    {
        this.challenge = challenge;
        this.level = level;
        this.map = map;
        this.seed = seed;
    }

    /// <summary>The result line: level (or -1 for survival), map, seed, waves, cleared (0/1), earned, spent, seconds.</summary>
    public string Play()
    {
        using var world = new GameWorld(seed, GameWorld.NewDataDir("balance"));
        AutoplayPilot.Attach(world.Scene, startGames: false);
        world.Host.Step();
        // A player who has played before: the tutorial would hold the first game still.
        if (Presentation.TutorialManager.i is { } tutorial) tutorial.showedTutorial = true;
        if (CustomEventManager.i is { } hub)
        {
            hub.GameEnd += () => ended = true;
            hub.WinGame += () => won = true;
        }
        if (LevelManager.i is not { levelDB: { } levels } manager || GameManager.i is not { } game) throw new InvalidOperationException("the scene has no level or game manager");
        if (level is { } index) manager.SetLevel(index);
        else
        {
            manager.SetLevel(levels.survivalLevelConfig);
            MapManager.i?.LoadMap(map);
        }
        game.ChooseChallenge(challenge);
        game.StartGame();
        lastCoins = ShopManager.i?.currentCoins ?? 0;
        float began = world.Scene.Clock.Time;
        while (!ended)
        {
            world.Host.Step();
            CountCoins();
            if (level == null && world.Waves >= SurvivalWaveCap) break;
            if (world.Scene.Clock.Time - began > MinutesCap * 60f)
            {
                Console.Error.WriteLine($"balance: level {level}, map {map}, seed {seed} held at the cap in wave {world.Waves + 1}: {Left()}");
                break;
            }
        }
        float seconds = world.Scene.Clock.Time - began;
        // The wave count is taken at each wave end: the game end resets the wave manager.
        int waves = world.Waves;
        MapIDs played = MapManager.i?.currentMap ?? map;
        return string.Join(' ', (level ?? -1).ToString(CultureInfo.InvariantCulture), ((int)played).ToString(CultureInfo.InvariantCulture),
            seed.ToString(CultureInfo.InvariantCulture), waves.ToString(CultureInfo.InvariantCulture), won ? "1" : "0",
            earned.ToString(CultureInfo.InvariantCulture), spent.ToString(CultureInfo.InvariantCulture), seconds.ToString("F1", CultureInfo.InvariantCulture));
    }

    /// <summary>The enemies still up, by kind, place and health: what held a capped game.</summary>
    private static string Left()
    {
        if (SpawnManager.i is not { } spawner) return "no spawner";
        var parts = new List<string>();
        foreach (Entities.DynamicObject e in spawner.activeEnemies)
        {
            Entities.Health? h = e.GetHealth();
            parts.Add($"{e.SceneObject.Name} at {e.Transform.Position} ({h?.currentHealth:F0}/{h?.maxHealth:F0})");
        }
        var me = PlayerController.player?.playerCharacter;
        var pet = PetManager.i?.GetCurrentPet();
        return $"{parts.Count} left, spawning {spawner.active}: {string.Join("; ", parts)}; player at {me?.Transform.Position} with {me?.combat?.CurrentWeapon?.GetID()} {me?.combat?.CurrentWeapon?.magazine}/{me?.combat?.CurrentWeapon?.ammo}, pet at {pet?.Transform.Position}";
    }

    private void CountCoins()
    {
        if (ended || ShopManager.i is not { } wallet) return;
        int now = wallet.currentCoins;
        if (now > lastCoins) earned += now - lastCoins;
        else spent += lastCoins - now;
        lastCoins = now;
    }
}
