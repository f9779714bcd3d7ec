using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Presentation;
using Petguard.Ui;

namespace Petguard.Tests.Core;

[Collection(SingletonCollection.Name)]
public sealed class CustomEventManagerTests : CoreSceneTest
{
    [Fact]
    public void RaisingWithoutHandlersDoesNothing()
    {
        StartScene();
        CustomEventManager hub = CustomEventManager.i!;
        GameManager game = GameManager.i!;

        hub.Accept();
        hub.Decline();
        hub.Buy();
        hub.Shop();
        game.StartGame();
        game.ResetGame();
        game.ExitGame();

        Assert.False(game.gameActive);
    }

    /// <summary>Each of the menus' raisers reaches the listeners of its own signal, once, and no others'.</summary>
    [Theory]
    [InlineData("Accept")]
    [InlineData("Decline")]
    [InlineData("Buy")]
    [InlineData("Shop")]
    public void EachRaiserRaisesItsOwnSignalOnceAndNoOther(string raiser)
    {
        var hub = new CustomEventManager();
        var heard = new List<string>();
        hub.OnAccept += () => heard.Add("Accept");
        hub.OnDecline += () => heard.Add("Decline");
        hub.BuyCallback += () => heard.Add("Buy");
        hub.ShopCallback += () => heard.Add("Shop");

        Action raise = raiser switch
        {
            "Accept" => hub.Accept,
            "Decline" => hub.Decline,
            "Buy" => hub.Buy,
            _ => hub.Shop,
        };
        raise();

        Assert.Equal([raiser], heard);
    }

    [Fact]
    public void ASecondHubRemovesItsOwnObjectAndTheFirstKeepsTheSubscriptions()
    {
        var host = StartScene();
        CustomEventManager first = CustomEventManager.i!;
        int begun = 0;
        first.GameBegin += () => begun++;

        var duplicate = new SceneObject("SecondHub");
        duplicate.AddComponent(new CustomEventManager());
        host.Scene.Add(duplicate);
        host.Step();

        Assert.Same(first, CustomEventManager.i);
        Assert.True(duplicate.IsDestroyed);
        GameManager.i!.StartGame();
        Assert.Equal(1, begun);
    }

    [Fact]
    public void ASecondGameManagerDoesNotStartUpAgain()
    {
        var host = StartScene(runFirstFrame: false);
        int startUps = 0;
        CustomEventManager.i!.OnStartUp += () => startUps++;
        var duplicate = new SceneObject("SecondGameManager");
        duplicate.AddComponent(new GameManager());
        host.Scene.Add(duplicate);

        host.StepFrames(2);

        Assert.Equal(1, startUps);
        Assert.True(duplicate.IsDestroyed);
    }

    [Fact]
    public void TearingTheSceneDownClearsEveryStaticReference()
    {
        var host = StartScene();
        object?[] before = Singletons();
        Assert.All(before, Assert.NotNull);

        host.Scene.TearDown();

        Assert.All(Singletons(), Assert.Null);
        Assert.Null(SaveStateManager.currentSaveState);
    }

    /// <summary>Every manager's single instance, as the game's code reaches it.</summary>
    private static object?[] Singletons() =>
    [
        CustomEventManager.i, GameManager.i, DatabankManager.i, PoolManager.i, UIManager.i, InputManager.i,
        PlayerController.player, PetManager.i, ShopManager.i, MapManager.i, LevelManager.i, ScoreManager.i,
        SpawnManager.i, WaveManager.i, CameraManager.i, SoundManager.i, PostProcessingManager.i, AdManager.i,
        TutorialManager.i,
    ];
}
