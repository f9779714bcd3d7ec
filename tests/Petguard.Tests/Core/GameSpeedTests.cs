using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Core;

/// <summary>
/// The game speed in the settings against the game clock: a running game's seconds per real
/// second, while the menus and the pause keep to real time and stopped time.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class GameSpeedTests : RoadSceneTest
{
    private string SettingsPath => Path.Combine(DataDir, SettingsFile.FileName);

    /// <summary>Game seconds per real second over two real seconds.</summary>
    private float Pace()
    {
        float game = Host.Scene.Clock.Time, real = Host.Scene.Clock.UnscaledTime;
        Host.StepSeconds(2f);
        return (Host.Scene.Clock.Time - game) / (Host.Scene.Clock.UnscaledTime - real);
    }

    [Theory]
    // the file's game speed → in play, paused, on the menus after the game
    [InlineData("0.555", 0.56f)]
    [InlineData("1", 1f)]
    [InlineData("0.6", 0.6f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("0.2", 0.5f)]
    [InlineData("3", 1f)]
    public void AGameRunsAtTheChosenSpeedThePauseStopsItAndTheMenusKeepRealTime(string stored, float inPlay)
    {
        File.WriteAllText(SettingsPath, "{ \"gameSpeed\": " + stored + " }");
        StartSurvivalByHand();
        Assert.Equal(1f, Host.Scene.Clock.FixedStep / 0.02f);
        Assert.Equal(inPlay, Pace(), 3);

        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.Equal(UIWindowIDs.PauseScreen, Ui.currentWindow);
        Assert.Equal(0f, Pace());
        PressButton(UIWindowIDs.PauseScreen, "Resume");
        Assert.Equal(inPlay, Pace(), 2);

        Kill(Pet);
        Click(Element(UIElementIDs.RewardedAd), "Decline");
        Host.Step();
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
        Assert.Equal(1f, Pace(), 3);
    }

    /// <summary>
    /// The settings' slider, moved with the keys from the pause, sets the speed in whole fives of
    /// percent; the game takes it up as it resumes and the file keeps it.
    /// </summary>
    [Fact]
    public void TheSliderInTheSettingsSetsTheSpeedTheGameResumesAt()
    {
        StartSurvivalByHand();
        Host.PressKey(Key.Escape);
        Host.Step();
        PressButton(UIWindowIDs.PauseScreen, "Settings");
        Assert.Equal(UIWindowIDs.Settings, Ui.currentWindow);
        var screen = Screen<SettingsScreen>(UIWindowIDs.Settings);
        Press(screen.gameSpeedSlider!.SceneObject);
        for (int n = 0; n < 20; n++)
        {
            Host.PressKey(Key.Left);
            Host.Step();
        }
        Assert.Equal(GameSettings.MinGameSpeed, GameSettings.Current.gameSpeed);
        Assert.Equal("50%", screen.gameSpeedText!.text);
        Host.PressKey(Key.Right);
        Host.Step();
        Host.PressKey(Key.Right);
        Host.Step();
        Assert.Equal("60%", screen.gameSpeedText.text);
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.Equal(UIWindowIDs.PauseScreen, Ui.currentWindow);
        Assert.Equal(0.6f, SettingsFile.Load(SettingsPath).gameSpeed);
        PressButton(UIWindowIDs.PauseScreen, "Resume");
        Assert.Equal(0.6f, Pace(), 2);
    }

    /// <summary>
    /// Clicked with the mouse, the slider's bar sets the speed in whole fives of percent: its ends
    /// are exactly half and full speed, and the figure beside it is the speed the game runs at.
    /// </summary>
    [Theory]
    // where along the bar the click lands (0 its left end, 1 its right), the pixels in from that end → the speed
    [InlineData(0f, 2f, 0.5f)]
    [InlineData(0f, 8f, 0.5f)]
    [InlineData(1f, -2f, 1f)]
    [InlineData(1f, -8f, 1f)]
    [InlineData(0.2f, 0f, 0.6f)]
    [InlineData(0.5f, 0f, 0.75f)]
    public void AClickOnTheSpeedBarSetsAWholeFiveOfPercent(float along, float pixels, float speed)
    {
        File.WriteAllText(SettingsPath, "{ \"gameSpeed\": 0.8 }");
        StartSurvivalByHand();
        Host.PressKey(Key.Escape);
        Host.Step();
        PressButton(UIWindowIDs.PauseScreen, "Settings");
        var screen = Screen<SettingsScreen>(UIWindowIDs.Settings);
        // A frame first, so the window just shown has been laid out.
        Host.Step();
        Engine.Ui.PixelRect bar = screen.gameSpeedSlider!.track!.ComputeScreenRect();
        Host.Click(new System.Numerics.Vector2(bar.X + along * bar.Width + pixels, bar.Y + bar.Height / 2));
        Host.Step();
        Assert.Equal(speed, GameSettings.Current.gameSpeed);
        Assert.Equal((int)MathF.Round(speed * 100f) + "%", screen.gameSpeedText!.text);
        Host.PressKey(Key.Escape);
        Host.Step();
        PressButton(UIWindowIDs.PauseScreen, "Resume");
        Assert.Equal(speed, Pace(), 3);
    }
}
