using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>The settings' rows say what holds now, also when it changed from outside the window, and what the window chose for itself.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SettingsRowsTests : RoadSceneTest
{
    private static string Row(string name) => Ui.windows[UIWindowIDs.Settings].window!.FindChild("Card")!.FindChild(name)!.FindChild("Caption")!.GetComponent<Label>()!.text;

    private void OpenSettingsFromHome()
    {
        Launch(new SaveState { showedTutorial = true });
        PressPastTitle();
        Press(FindButton(UIWindowIDs.HomeScreen, "Settings"));
        Assert.Equal(UIWindowIDs.Settings, Ui.currentWindow);
    }

    private static Engine.Scene.SceneObject FindButton(UIWindowIDs window, string name)
    {
        var buttons = new List<Button>();
        Ui.windows[window].window!.GetComponentsInChildren(buttons);
        return buttons.First(b => b.SceneObject.Name == name).SceneObject;
    }

    /// <summary>F11 switches fullscreen by changing the settings while the window is open: the row follows in the next frame.</summary>
    [Fact]
    public void TheScreenRowFollowsAFullscreenSwitchMadeWhileItIsOpen()
    {
        OpenSettingsFromHome();
        Assert.Equal("SCREEN: WINDOWED", Row("ScreenMode"));
        GameSettings.Current.fullscreen = true;
        GameSettings.Current.Changed();
        Host.Step();
        Assert.Equal("SCREEN: FULLSCREEN", Row("ScreenMode"));
        GameSettings.Current.fullscreen = false;
        GameSettings.Current.Changed();
        Host.Step();
        Assert.Equal("SCREEN: WINDOWED", Row("ScreenMode"));
    }

    [Theory]
    // setting, what the window chose → row
    [InlineData(true, false, "ANTI-ALIASING: AUTO (OFF)")]
    [InlineData(true, true, "ANTI-ALIASING: AUTO (ON)")]
    [InlineData(true, null, "ANTI-ALIASING: AUTO")]
    [InlineData(false, false, "ANTI-ALIASING: OFF")]
    public void TheAntiAliasingRowSaysWhatTheWindowChose(bool setting, bool? inUse, string row)
    {
        bool? before = GameSettings.AntiAliasingInUse;
        try
        {
            GameSettings.AntiAliasingInUse = inUse;
            OpenSettingsFromHome();
            GameSettings.Current.antiAliasing = setting;
            GameSettings.Current.Changed();
            Host.Step();
            Assert.Equal(row, Row("AntiAliasing"));
        }
        finally
        {
            GameSettings.AntiAliasingInUse = before;
        }
    }
}
