using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

/// <summary>Every window with the keyboard alone: a focus walked by the arrows, pressed with Enter, left with Escape.</summary>
[Collection(SingletonCollection.Name)]
public sealed class KeyboardWalkTests : RoadSceneTest
{
    private string? Focused => Host.Scene.Ui.Focus.Focused?.SceneObject.Name;

    /// <summary>Presses the keys named in <paramref name="script"/>, one a frame with a quiet frame after each.</summary>
    private void Keys(string script)
    {
        foreach (string name in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Host.PressKey(Enum.Parse<Key>(name));
            Host.Step();
        }
    }

    /// <summary>From the title, by the keys only: which window is up and which button has the focus.</summary>
    [Theory]
    [InlineData("", UIWindowIDs.TitleScreen, "TitleScreen")]
    [InlineData("Enter", UIWindowIDs.HomeScreen, "Survival")]
    [InlineData("Enter Down Down", UIWindowIDs.HomeScreen, "PetShop")]
    [InlineData("Enter Down Down Down Right", UIWindowIDs.HomeScreen, "About")]
    [InlineData("Enter Down Down Down Right Enter", UIWindowIDs.About, "Back")]
    [InlineData("Enter Down Down Down Right Enter Escape", UIWindowIDs.HomeScreen, "About")]
    [InlineData("Enter Down Down Down Enter", UIWindowIDs.Settings, "Music")]
    // A focused slider takes left and right for its level; from the row below, right crosses over.
    [InlineData("Enter Down Down Down Enter Right", UIWindowIDs.Settings, "Music")]
    [InlineData("Enter Down Down Down Enter Down Down Right", UIWindowIDs.Settings, "ScreenShake")]
    [InlineData("Enter Down Down Down Enter Down Down Down Down Down Down Down Down", UIWindowIDs.Settings, "Accessibility")]
    [InlineData("Enter Down Down Down Enter Down Down Down Down Down Down Down Down Right", UIWindowIDs.Settings, "Back")]
    [InlineData("Enter Down Down Down Enter Down Down Down Down Down Down Down Down Enter", UIWindowIDs.Settings, "AttackMode")]
    [InlineData("Enter Down Down Down Enter Down Down Down Down Down Down Down Down Enter Down Enter", UIWindowIDs.Settings, "AimAssist")]
    [InlineData("Enter Down Down Down Enter Down Down Down Down Down Down Down Down Enter Escape", UIWindowIDs.Settings, "Accessibility")]
    [InlineData("Enter Down Down Down Enter Down Down Down Down Down Down Down Down Enter Right Down Down Down", UIWindowIDs.Settings, "InterfaceScale")]
    [InlineData("Enter Down Down Down Enter Escape", UIWindowIDs.HomeScreen, "Settings")]
    [InlineData("Enter Enter", UIWindowIDs.SurvivalScreen, "Start")]
    [InlineData("Enter Enter Escape", UIWindowIDs.HomeScreen, "Survival")]
    [InlineData("Enter Down Enter", UIWindowIDs.CampaignScreen, "level-selection-icon")]
    [InlineData("Enter Down Enter Up", UIWindowIDs.CampaignScreen, "Back")]
    [InlineData("Enter Down Enter Up Enter", UIWindowIDs.HomeScreen, "Campaign")]
    // The companion has no button on its card; the arrows take no focus.
    [InlineData("Enter Down Down Enter", UIWindowIDs.PetCustomizer, "Back")]
    // Here the arrows step the pets, as the shortcuts say, and the focus lands on the next pet's BUY.
    [InlineData("Enter Down Down Enter Right", UIWindowIDs.PetCustomizer, "Buy")]
    [InlineData("Enter Enter Enter Escape", UIWindowIDs.PauseScreen, "Resume")]
    [InlineData("Enter Enter Enter Escape Down Down", UIWindowIDs.PauseScreen, "Challenge")]
    [InlineData("Enter Enter Enter Escape Down Down Down", UIWindowIDs.PauseScreen, "Settings")]
    [InlineData("Enter Enter Enter Escape Down Down Down Enter Escape", UIWindowIDs.PauseScreen, "Settings")]
    [InlineData("Enter Enter Enter Escape Escape", UIWindowIDs.InGame, null)]
    public void EachWindowIsWalkedWithTheArrowsPressedWithEnterAndLeftWithEscape(string keys, UIWindowIDs window, string? focused)
    {
        Launch(new SaveState { showedTutorial = true });
        Keys(keys);
        Assert.Equal((window, focused), (Ui.currentWindow, Focused));
    }

    [Fact]
    public void EnterOnALockedLevelSaysSoAndOnTheFirstStartsIt()
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Down Enter Right Enter");
        Assert.Equal((UIWindowIDs.CampaignScreen, "UNLOCK IT FIRST!"), (Ui.currentWindow, MessageLine()));
        Keys("Left Enter");
        Assert.True(Game.UpdateReady());
    }

    [Fact]
    public void OnTheResultScreensEnterReplaysAndEscapeGoesHome()
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Enter Enter");
        Kill(Pet);
        Host.Step();
        // The offer is up: the no key declines it.
        Keys("Q");
        Assert.Equal((UIWindowIDs.LosingScreen, "Replay"), (Ui.currentWindow, Focused));
        Keys("Escape");
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
    }

    /// <summary>The first game's tutorial: while it is up, only its key acts; Enter closes it and play goes on.</summary>
    [Fact]
    public void BehindTheTutorialTheGamesKeysDoNothingAndEnterClosesIt()
    {
        Launch();
        Keys("Enter Enter Enter");
        Assert.True(Element(UIElementIDs.TutorialVideo).ActiveSelf);
        Assert.Equal("Close", Focused);
        int weapon = PlayerCharacter.combat!.CurrentWeaponIndex;
        int wave = Waves.currentWave;
        Keys("Tab N F T G");
        Assert.Equal((weapon, wave, UIWindowIDs.InGame), (PlayerCharacter.combat.CurrentWeaponIndex, Waves.currentWave, Ui.currentWindow));

        Keys("Enter");
        Assert.False(Element(UIElementIDs.TutorialVideo).ActiveSelf);
        Assert.True(Game.UpdateReady());
    }

    [Theory]
    [InlineData("Enter", false)]
    [InlineData("Q", true)]
    public void TheOfferTakesEnterForWatchingAndTheNoKeyForDeclining(string key, bool lost)
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Enter Enter");
        Kill(Pet);
        Host.Step();
        Assert.Equal("Watch", Focused);
        int weapon = PlayerCharacter.combat!.CurrentWeaponIndex;
        Keys("Tab");
        Assert.Equal(weapon, PlayerCharacter.combat.CurrentWeaponIndex);
        Keys(key);
        Assert.False(Element(UIElementIDs.RewardedAd).ActiveSelf);
        Assert.Equal(lost, Ui.currentWindow == UIWindowIDs.LosingScreen);
    }

    /// <summary>The yes/no menu: Enter answers its focus (yes first), the arrows move it, Escape says no.</summary>
    [Theory]
    [InlineData("Enter", "accept")]
    [InlineData("Right Enter", "decline")]
    [InlineData("Escape", "decline")]
    [InlineData("E", "accept")]
    [InlineData("Q", "decline")]
    public void TheYesNoMenuAnswersWithEnterTheArrowsAndEscape(string keys, string answer)
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Enter Enter");
        var heard = new List<string>();
        CustomEventManager.i!.OnAccept += () => heard.Add("accept");
        CustomEventManager.i.OnDecline += () => heard.Add("decline");
        Ui.ShowYesNoMenu();
        Host.Step();
        Keys(keys);
        Assert.Equal([answer], heard);
        Assert.Equal(UIWindowIDs.InGame, Ui.currentWindow);
    }

    [Fact]
    public void EnterConfirmsTheBuyMenu()
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Enter Enter");
        int bought = 0;
        CustomEventManager.i!.BuyCallback += () => bought++;
        Ui.ShowBuyMenu("Summon", 20);
        Host.Step();
        Keys("Enter");
        Assert.Equal(1, bought);
    }

    /// <summary>The music level is a slider: left and right step it by a tenth, and the game's music follows at once.</summary>
    [Fact]
    public void TheMusicSliderStepsWithTheArrowsAndTheMusicFollows()
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Enter Enter Escape Down Down Down Enter");
        // Paused, the game's mix holds still, so the music's level changes only with the slider.
        float before = SoundManager.i!.bgMusic!.volume;
        Keys("Left Left Left");
        Assert.Equal(0.7f, GameSettings.Current.musicVolume, 3);
        Assert.Equal("70%", Screen<SettingsScreen>(UIWindowIDs.Settings).musicText!.text);
        Assert.True(before > 0f, "the game's music plays under the pause");
        Assert.Equal(0.7f * before, SoundManager.i.bgMusic.volume, 3);
    }

    /// <summary>The key bindings panel: Enter on a row waits for a key, which becomes the action's, on the HUD's cap as well.</summary>
    [Fact]
    public void ARowOfTheKeysPanelTakesTheNextKeyAndTheGameUsesIt()
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Down Down Down Enter Down Down Down Down Down Down Down Right Enter");
        Assert.Equal("MoveUp", Focused);
        // Down to the weapon row: move up, left, down, right, reload, throw, next weapon.
        Keys("Down Down Down Down Down Down Enter");
        var panel = Screen<KeyBindingsPanel>(UIWindowIDs.Settings);
        Assert.True(panel.Waiting);
        Assert.Equal(KeyBindingsPanel.WaitingText, panel.keyTexts[(int)Petguard.Input.GameAction.NextWeapon]!.text);
        Keys("K");
        Assert.Equal((Key.K, "K", false), (GameSettings.Current.KeyFor(Petguard.Input.GameAction.NextWeapon), panel.keyTexts[(int)Petguard.Input.GameAction.NextWeapon]!.text, panel.Waiting));
        // Enter belongs to the menus: it is refused, and Escape gives up waiting without leaving.
        Keys("Enter Enter");
        Assert.Equal(Key.K, GameSettings.Current.KeyFor(Petguard.Input.GameAction.NextWeapon));
        Keys("Enter Escape");
        Assert.Equal((UIWindowIDs.Settings, true, Key.K), (Ui.currentWindow, panel.SceneObject.ActiveSelf, GameSettings.Current.KeyFor(Petguard.Input.GameAction.NextWeapon)));
        Keys("Escape Escape Up Up Up Enter Enter");
        Assert.True(Game.UpdateReady());

        Label cap = Ui.windows[UIWindowIDs.InGame].window!.FindChild("CurrentWeapon")!.FindChild("KeyCap")!.FindChild("Key")!.GetComponent<Label>()!;
        Host.Step();
        Assert.Equal("K", cap.text);
        int before = PlayerCharacter.combat!.CurrentWeaponIndex;
        PlayerCharacter.combat.PickUpWeapon(1, WeaponIDs.Axe);
        Keys("Tab");
        Assert.Equal(before, PlayerCharacter.combat.CurrentWeaponIndex);
        Keys("K");
        Assert.NotEqual(before, PlayerCharacter.combat.CurrentWeaponIndex);
    }
}
