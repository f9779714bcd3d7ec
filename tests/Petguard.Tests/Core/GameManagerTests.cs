using Petguard.Core;

namespace Petguard.Tests.Core;

[Collection(SingletonCollection.Name)]
public sealed class GameManagerTests : CoreSceneTest
{
    [Fact]
    public void ResetGameRaisesItsSignalsInOrderWithTheGameFlag()
    {
        StartScene();
        GameManager game = GameManager.i!;
        CustomEventManager hub = CustomEventManager.i!;
        var seen = new List<string>();
        hub.GameEnd += () => seen.Add($"GameEnd {game.gameActive}");
        hub.ExitGame += () => seen.Add($"ExitGame {game.gameActive}");
        hub.GameBegin += () => seen.Add($"GameBegin {game.gameActive}");
        hub.Reset += () => seen.Add($"Reset {game.gameActive} saved={File.Exists(SavePath)}");
        game.StartGame();
        seen.Clear();

        game.ResetGame();

        Assert.Equal(["GameEnd False", "ExitGame False", "GameBegin True", "Reset True saved=False"], seen);
        Assert.True(game.gameActive);
        Assert.True(File.Exists(SavePath));
    }

    [Theory]
    [InlineData(nameof(GameManager.LoseGame), true)]
    [InlineData(nameof(GameManager.WinGame), true)]
    [InlineData(nameof(GameManager.ExitGame), false)]
    public void EndingAGameSavesWhatTheHandlersLeftOnlyWithAResult(string operation, bool saves)
    {
        StartScene();
        GameManager game = GameManager.i!;
        CustomEventManager hub = CustomEventManager.i!;
        var seen = new List<string>();
        // The score manager keeps its high score on GameEnd; the save must see it.
        hub.GameEnd += () => { seen.Add("GameEnd"); Petguard.Economy.ShopManager.i!.currentCookies = 42; };
        hub.LoseGame += () => seen.Add("LoseGame");
        hub.WinGame += () => seen.Add("WinGame");
        hub.ExitGame += () => seen.Add("ExitGame");
        game.StartGame();

        typeof(GameManager).GetMethod(operation)!.Invoke(game, null);

        Assert.False(game.gameActive);
        Assert.Equal(["GameEnd", operation], seen);
        Assert.Equal(saves, File.Exists(SavePath));
        if (saves) Assert.Equal(42, ReadSave(SavePath)!.nCookies);
    }

    [Fact]
    public void PauseFreezesTimeAndEndingAGameLeavesThePauseAsItWas()
    {
        // A player past the tutorial, whose first game would otherwise open held by its panel.
        WriteSave(SavePath, new SaveState { showedTutorial = true });
        var host = StartScene();
        GameManager game = GameManager.i!;
        game.StartGame();
        Assert.True(game.UpdateReady());

        game.PauseGame();
        float frozenAt = host.Scene.Clock.Time;
        host.StepFrames(5);

        Assert.False(game.UpdateReady());
        Assert.Equal(0f, host.Scene.Clock.TimeScale);
        Assert.Equal(frozenAt, host.Scene.Clock.Time);

        game.EndGame();
        Assert.True(game.gamePaused);
        game.StartGame();
        Assert.False(game.UpdateReady());

        game.UnpauseGame();
        Assert.Equal(1f, host.Scene.Clock.TimeScale);
        Assert.True(game.UpdateReady());
    }

    [Fact]
    public void AFirstLaunchRunsOnTheDefaultsAppliesThemAndWritesNothing()
    {
        var host = StartScene(runFirstFrame: false);
        int startUps = 0;
        int frameRateAtStartUp = 0;
        CustomEventManager.i!.OnStartUp += () => { startUps++; frameRateAtStartUp = host.Scene.Clock.TargetFrameRate; };

        host.StepFrames(3);

        Assert.Equal(1, startUps);
        Assert.Equal(60, frameRateAtStartUp);
        Assert.NotNull(SaveStateManager.currentSaveState);
        Assert.False(File.Exists(SavePath));
    }

    [Fact]
    public void TheStoredFrameRateIsAppliedAtLaunchAndGatheredBackOnSave()
    {
        WriteSave(SavePath, new SaveState { targetFrameRate = 30, nCookies = 9 });
        var host = StartScene();
        Assert.Equal(30, host.Scene.Clock.TargetFrameRate);

        host.Scene.Clock.TargetFrameRate = -1;
        GameManager.i!.SaveGame();

        SaveState saved = ReadSave(SavePath)!;
        Assert.Equal(-1, saved.targetFrameRate);
        Assert.Equal(9, saved.nCookies);
    }
}
