using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

[Collection(SingletonCollection.Name)]
public sealed class WindowSwitchingTests : UiSceneTest
{
    [Fact]
    public void StartUpShowsTheTitleAloneAndRemembersHome()
    {
        Assert.Equal([UIWindowIDs.TitleScreen], ActiveWindows());
        Assert.Equal([UIWindowIDs.HomeScreen], Ui.PreviousWindows);
    }

    [Fact]
    public void EveryWindowAndElementIsAuthoredOnce()
    {
        for (var id = (UIWindowIDs)0; id < UIWindowIDs.nIDs; id++) Assert.True(Ui.windows.ContainsKey(id), $"window {id} missing");
        for (var id = (UIElementIDs)0; id < UIElementIDs.nIDs; id++) Assert.True(Ui.elements.ContainsKey(id), $"element {id} missing");
        Assert.Equal(Ui.elements.Count, Ui.elementConfig.Length);
        Assert.Equal(Ui.windows.Count, Ui.windowConfig.Length);
    }

    [Theory]
    [InlineData(UIWindowIDs.HomeScreen, CameraManager.CameraPresetIDs.HomeScreen)]
    [InlineData(UIWindowIDs.PauseScreen, CameraManager.CameraPresetIDs.BasicInGame)]
    public void SettingsGoesBackToWhicheverWindowOpenedIt(UIWindowIDs opener, CameraManager.CameraPresetIDs framing)
    {
        CameraManager camera = CameraManager.i!;
        // The pause keeps the framing of play.
        Ui.SetWindow(UIWindowIDs.InGame);
        Ui.SetWindow(opener);
        Ui.SetWindow(UIWindowIDs.Settings);
        Ui.BackToPreviousWindow();
        Assert.Equal([opener], ActiveWindows());
        Assert.Equal(opener, Ui.currentWindow);
        Assert.Same(camera.presets[framing], camera.mainCam!.settings);
    }

    [Fact]
    public void ShowingTheShownWindowRunsItsActivationAgainAndPushesIt()
    {
        var counter = Window(UIWindowIDs.TitleScreen).AddComponent(new ActivationCounter());
        int before = Ui.PreviousWindows.Count;
        Ui.SetWindow(UIWindowIDs.TitleScreen);
        Assert.Equal(2, counter.enables);
        Assert.Equal([UIWindowIDs.TitleScreen], ActiveWindows());
        Assert.Equal(before + 1, Ui.PreviousWindows.Count);
        Assert.Equal(UIWindowIDs.TitleScreen, Ui.PreviousWindows.First());
    }

    [Fact]
    public void BackWithAnEmptyHistoryKeepsTheWindow()
    {
        Ui.BackToPreviousWindow();
        Assert.Equal([UIWindowIDs.HomeScreen], ActiveWindows());
        Ui.BackToPreviousWindow();
        Assert.Equal([UIWindowIDs.HomeScreen], ActiveWindows());
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
    }

    public static TheoryData<string, UIWindowIDs> Signals => new()
    {
        { nameof(GameManager.StartGame), UIWindowIDs.InGame },
        { nameof(GameManager.LoseGame), UIWindowIDs.LosingScreen },
        { nameof(GameManager.WinGame), UIWindowIDs.WinningScreen },
        { nameof(GameManager.ExitGame), UIWindowIDs.HomeScreen },
        { nameof(GameManager.PauseGame), UIWindowIDs.PauseScreen },
        { nameof(GameManager.ResetGame), UIWindowIDs.InGame },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void TheLifecycleSwitchesWindows(string operation, UIWindowIDs shown)
    {
        GameManager game = GameManager.i!;
        game.StartGame();
        typeof(GameManager).GetMethod(operation)!.Invoke(game, null);
        Assert.Equal([shown], ActiveWindows());
    }

    [Fact]
    public void ARestartPassesThroughHome()
    {
        GameManager.i!.StartGame();
        GameManager.i.ResetGame();
        Assert.Equal([UIWindowIDs.HomeScreen, UIWindowIDs.InGame], Ui.PreviousWindows.Take(2));
    }

    [Fact]
    public void ADuplicateWindowIsLeftAsAuthored()
    {
        var first = new Engine.Scene.SceneObject("First");
        var second = new Engine.Scene.SceneObject("Second");
        Host.Scene.Add(first);
        Host.Scene.Add(second);
        UIManager.i = null;
        var manager = new UIManager
        {
            windowConfig =
            [
                new UIWindow { id = UIWindowIDs.About, window = first },
                new UIWindow { id = UIWindowIDs.About, window = second },
            ],
        };
        Host.Scene.CreateObject("Second manager").AddComponent(manager);
        Assert.False(first.ActiveSelf);
        Assert.True(second.ActiveSelf);
        Assert.Same(first, manager.windows[UIWindowIDs.About].window);
        manager.SetWindow(UIWindowIDs.About);
        Assert.True(first.ActiveSelf);
    }
}
