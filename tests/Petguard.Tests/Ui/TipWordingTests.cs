using Petguard.Catalogue;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Tests.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

/// <summary>The tip line puts the actions a tip names into the words of the control scheme in use.</summary>
[Collection(SingletonCollection.Name)]
public sealed class TipWordingTests : RoadSceneTest
{
    [Theory]
    [InlineData("To reload, {reload}.", true, "To reload, press R.")]
    [InlineData("To reload, {reload}.", false, "To reload, tap the right side.")]
    [InlineData("{Skip} to end the break.", true, "Press N to end the break.")]
    [InlineData("{Skip} to end the break.", false, "Tap the wave display to end the break.")]
    [InlineData("Throw: {throw}; switch: {switch}.", true, "Throw: right-click; switch: press TAB.")]
    [InlineData("No actions here.", true, "No actions here.")]
    // Unknown words and a brace left open are left as written.
    [InlineData("{jump} and {reload", true, "{jump} and {reload")]
    public void AnActionWordReadsAsTheSchemesPhrase(string tip, bool keys, string expected)
        => Assert.Equal(expected, TipWording.Word(tip, keys));

    /// <summary>In a game on the desktop the tip line speaks of keys; after switching the mouse to touch-style, of taps.</summary>
    [Fact]
    public void TheTipLineFollowsTheControlSchemeChosenInTheSettings()
    {
        Launch(new Petguard.Core.SaveState { showedTutorial = true }, content => (content.Tips.tips, content.Tips.moments) = (["To reload, {reload}."], []));
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Host.Step();
        RandomTipDisplay line = Ui.windows[UIWindowIDs.InGame].window!.GetComponentInChildren<RandomTipDisplay>(includeInactive: true)!;
        Assert.Equal("To reload, press R.", line.GetRandomTip());

        InputManager.i!.GetComponent<DesktopControls>()!.SetScheme(DesktopControlScheme.TouchStyleMouse);
        Assert.Equal("To reload, tap the right side.", line.GetRandomTip());
    }
}
