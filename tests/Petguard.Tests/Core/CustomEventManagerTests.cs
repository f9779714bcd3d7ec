using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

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
    public void AHandlerAddedDuringARaiseWaitsForTheNextRaise()
    {
        StartScene();
        CustomEventManager hub = CustomEventManager.i!;
        int late = 0;
        hub.OnAccept += () => hub.OnAccept += () => late++;

        hub.Accept();
        Assert.Equal(0, late);
        hub.Accept();
        Assert.Equal(1, late);
    }

    [Fact]
    public void AnOfferReturnsTheLastHandlersAnswer()
    {
        StartScene();
        CustomEventManager hub = CustomEventManager.i!;
        var seen = new List<PowerUpIDs>();
        hub.OnPowerUpPickUp += (_, id) => { seen.Add(id); return true; };
        hub.OnPowerUpPickUp += (_, id) => { seen.Add(id); return false; };

        bool taken = hub.OnPowerUpPickUp(new DynamicObject(), PowerUpIDs.Pepper);

        Assert.False(taken);
        Assert.Equal([PowerUpIDs.Pepper, PowerUpIDs.Pepper], seen);
    }

    [Fact]
    public void TearingTheSceneDownClearsEveryStaticReference()
    {
        var host = StartScene();
        ManagerHooks.AdFree = static () => true;

        host.Scene.TearDown();

        Assert.Null(CustomEventManager.i);
        Assert.Null(GameManager.i);
        Assert.Null(SaveStateManager.currentSaveState);
        Assert.Null(ManagerHooks.AdFree);
    }
}
