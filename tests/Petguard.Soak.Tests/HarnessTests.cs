using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Presentation;

namespace Petguard.Soak.Tests;

/// <summary>The harness sees what it promises to see, on the real game scene with a survival game under way.</summary>
[Collection(SingletonCollection.Name)]
public sealed class HarnessTests : IDisposable
{
    private readonly GameWorld world = new(seed: 1, GameWorld.NewDataDir("soak-tests"));
    private readonly Tally tally = new();
    private readonly Invariants invariants;

    public HarnessTests()
    {
        invariants = new Invariants(tally);
        world.Host.Step();
        invariants.TakeCensus();
        if (TutorialManager.i is { } tutorial) tutorial.showedTutorial = true;
        LevelManager.i!.SetLevel(LevelManager.i.levelDB!.survivalLevelConfig);
        GameManager.i!.StartGame();
        // Long enough for the first enemies to come in.
        world.Host.StepSeconds(3f);
    }

    public static TheoryData<string, Vector3, string> Escapes() => new()
    {
        { "the pet", new Vector3(31.5f, 0.5f, 0f), "the pet outside the walls" },
        { "the player", new Vector3(0f, -2f, 4f), "the player below the ground" },
        { "an enemy", new Vector3(0f, 0.5f, -33f), "outside the walls" },
    };

    [Theory]
    [MemberData(nameof(Escapes))]
    public void AFigureOutOfTheArenaIsAFault(string who, Vector3 place, string expected)
    {
        invariants.CheckAll(world.Scene, world.InProgress);
        Assert.Equal(0, tally.Failed);

        DynamicObject figure = who switch
        {
            "the pet" => PetManager.i!.GetCurrentPet()!,
            "the player" => PlayerController.player!.playerCharacter!,
            _ => SpawnManager.i!.activeEnemies[0],
        };
        figure.Transform.Position = place;
        invariants.CheckAll(world.Scene, world.InProgress);

        Assert.Equal(1, tally.Failed);
        Assert.Contains(expected, Assert.Single(tally.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void AnEnemyTheSpawnerLostIsAFaultDuringTheGameAndAfterIt()
    {
        DynamicObject lost = SpawnManager.i!.activeEnemies[0];
        SpawnManager.i.activeEnemies.Remove(lost);
        invariants.CheckAll(world.Scene, world.InProgress);
        Assert.Contains(tally.Lines, l => l.Contains("not in the spawner's list", StringComparison.Ordinal));

        // The game's end kills only the listed enemies, so the lost one lives on into the menus.
        GameManager.i!.ExitGame();
        world.Host.Step();
        invariants.CheckAll(world.Scene, world.InProgress);
        Assert.Contains(tally.Lines, l => l.Contains("between games 1 enemies are awake", StringComparison.Ordinal));
    }

    [Fact]
    public void FromThePauseScreenTheHarnessSteersBackToANewGame()
    {
        world.Host.PressKey(Key.Escape);
        world.Host.Step();
        Assert.True(GameManager.i!.gamePaused);

        Assert.True(Steering.BackToANewGame(world, 3600, out string story), story);
        Assert.Equal(2, world.GamesBegun);
        Assert.Contains("click Home", story, StringComparison.Ordinal);
    }

    /// <summary>A tough enemy worn down a little at a time is a game going on; the same game with nothing hurt stalls.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void DamageDealtCountsAsProgress(bool wearDown, bool stalls)
    {
        var watch = new ProgressWatch();
        DynamicObject tough = SpawnManager.i!.activeEnemies[0];
        Health health = tough.GetHealth()!;
        health.currentHealth = 1e6f;
        float now = world.Time;
        watch.Reset(now);
        bool stalled = false;
        for (int second = 1; second <= 100 && !stalled; second++)
        {
            if (wearDown) health.currentHealth -= 0.5f;
            stalled = watch.Stalled(now + second, running: true);
        }
        Assert.Equal(stalls, stalled);
    }

    public void Dispose() => world.Dispose();
}
