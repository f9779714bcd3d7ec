using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>
/// A whole keyboard game has no trap: no key acts behind a card, no key press costs a run by
/// habit, and every button says what it does.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class NoTrapTests : RoadSceneTest
{
    private static readonly bool[] HowardAndRainer = [true, false, false, true, false, false, false, false, false, false, false, false, false];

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

    /// <summary>A key held down for a few frames, as a finger holds it, then let go.</summary>
    private void Hold(Key key, int frames = 6)
    {
        Host.KeyDown(key);
        Host.StepFrames(frames);
        Host.KeyUp(key);
        Host.Step();
    }

    private static SceneObject Card(UIElementIDs id) => Element(id).FindChild("Card")!;

    /// <summary>The pet falls and the offer is declined with the pointer; the losing screen's replay starts the next game.</summary>
    private void LoseAndReplayByPointer()
    {
        Kill(Pet);
        Host.Step();
        Press(Card(UIElementIDs.RewardedAd).FindChild("Decline")!);
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
        PressButton(UIWindowIDs.LosingScreen, "Replay");
    }

    /// <summary>Every third game opens with the intermission card: while it is up, no key of the game acts.</summary>
    [Fact]
    public void UnderTheIntermissionCardTheGamesKeysDoNothing()
    {
        StartSurvivalByHand();
        LoseAndReplayByPointer();
        LoseAndReplayByPointer();
        var service = (StandInAdService)AdManager.i!.service!;
        Assert.Equal("video", service.Showing);
        PlayerCharacter.combat!.PickUpWeapon(1, WeaponIDs.Axe);
        int weapon = PlayerCharacter.combat.CurrentWeaponIndex;
        int enemies = Enemies.Count;

        Keys("N Tab Escape G F T");

        Assert.Equal((weapon, enemies, UIWindowIDs.InGame, false), (PlayerCharacter.combat.CurrentWeaponIndex, Enemies.Count, Ui.currentWindow, Game.gamePaused));
        Host.StepSeconds(service.intermissionSeconds);
        Assert.Null(service.Showing);
        // Once it has gone the keys are the game's again.
        Keys("Tab");
        Assert.NotEqual(weapon, PlayerCharacter.combat.CurrentWeaponIndex);
    }

    /// <summary>
    /// "YOUR PET FELL!": Enter and the yes key watch, the no key and NO THANKS decline, and Escape,
    /// the pause key in play, does nothing, so the continue is never lost by habit.
    /// </summary>
    [Theory]
    [InlineData("Escape", true, false)]
    [InlineData("Escape Escape", true, false)]
    [InlineData("Enter", false, false)]
    [InlineData("E", false, false)]
    [InlineData("Q", false, true)]
    [InlineData("Escape Q", false, true)]
    public void TheFallenPetsOfferIgnoresEscapeAndDeclinesOnlyOnNo(string keys, bool stillOffered, bool lost)
    {
        StartSurvivalByHand();
        Kill(Pet);
        Host.Step();
        Assert.Equal("Watch", Focused);

        Keys(keys);

        Assert.Equal((stillOffered, lost), (Element(UIElementIDs.RewardedAd).ActiveSelf, Ui.currentWindow == UIWindowIDs.LosingScreen));
        Assert.False(Game.gamePaused);
    }

    /// <summary>
    /// The pause card opens on RESUME every time, and RESTART and HOME ask before they end the game:
    /// Enter or Escape on the question stays, LEAVE leaves.
    /// </summary>
    [Theory]
    [InlineData("Down", UIWindowIDs.InGame)]
    [InlineData("Down Down Down Down", UIWindowIDs.HomeScreen)]
    public void ThePauseCardOpensOnResumeAndAsksBeforeLeaving(string toButton, UIWindowIDs leadsTo)
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Enter Enter");
        SceneObject ask = Ui.windows[UIWindowIDs.PauseScreen].window!.FindChild("LeaveDialog")!;
        Keys("Escape");
        Assert.Equal((UIWindowIDs.PauseScreen, "Resume"), (Ui.currentWindow, Focused));

        Keys(toButton + " Enter");
        Assert.True(ask.ActiveSelf);
        Assert.Equal("LEAVE THIS GAME?", ask.FindChild("Card")!.FindChild("Heading")!.GetComponent<Label>()!.text);
        Assert.Equal("Stay", Focused);
        Keys("Enter");
        Assert.False(ask.ActiveSelf);
        Keys("Enter");
        Assert.True(ask.ActiveSelf);
        Keys("Escape");
        Assert.False(ask.ActiveSelf);
        Assert.Equal((UIWindowIDs.PauseScreen, true), (Ui.currentWindow, Game.GameInProgress()));

        Keys("Enter Left Enter");
        Assert.Equal(leadsTo, Ui.currentWindow);
        if (leadsTo == UIWindowIDs.HomeScreen)
        {
            Assert.False(Game.GameInProgress());
            Keys("Enter Enter");
        }
        Assert.True(Game.UpdateReady());

        // The next pause opens on RESUME again, whatever was pressed before, and Enter resumes.
        Keys("Escape");
        Assert.Equal((UIWindowIDs.PauseScreen, "Resume", false), (Ui.currentWindow, Focused, ask.ActiveSelf));
        Keys("Enter");
        Assert.True(Game.UpdateReady());
    }

    /// <summary>The yes/no menu opens on YES each time, wherever the arrows left it the time before.</summary>
    [Fact]
    public void TheYesNoMenuOpensOnYesEveryTime()
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Enter Enter");
        Ui.ShowYesNoMenu();
        Host.Step();
        Keys("Right");
        Assert.Equal("No", Focused);
        Keys("Escape");
        Assert.False(Element(UIElementIDs.YNMenu).ActiveSelf);

        Ui.ShowYesNoMenu();
        Host.Step();
        Assert.Equal("Yes", Focused);
    }

    /// <summary>Held arrows on the survival screen change the map and leave the focus on START: Enter starts.</summary>
    [Theory]
    [InlineData(Key.Right, MapIDs.Lot)]
    [InlineData(Key.Left, MapIDs.Area420)]
    public void HeldArrowsOnTheMapPickerLeaveTheFocusOnStart(Key arrow, MapIDs expected)
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Enter");
        Assert.Equal((UIWindowIDs.SurvivalScreen, "Start"), (Ui.currentWindow, Focused));

        Hold(arrow);
        Hold(arrow);
        Hold(arrow);

        Assert.Equal((expected, "Start"), (MapManager.i!.currentMap, Focused));
        Keys("Enter");
        Assert.True(Game.UpdateReady());
        Assert.Equal(expected, MapManager.i.currentMap);
    }

    /// <summary>An arrow clicked with the pointer changes the map and leaves the focus on START too.</summary>
    [Fact]
    public void AClickedMapArrowLeavesTheFocusOnStart()
    {
        Launch(new SaveState { showedTutorial = true });
        Keys("Enter Enter");
        Press(Ui.windows[UIWindowIDs.SurvivalScreen].window!.FindChild("MapCard")!.FindChild("Next")!);
        Assert.Equal((MapIDs.StGeorge, "Start"), (MapManager.i!.currentMap, Focused));
        Keys("Enter");
        Assert.True(Game.UpdateReady());
    }

    /// <summary>The winning card's first button says what it does: the next level, or on the last level, the same again.</summary>
    [Theory]
    [InlineData(0, "NEXT LEVEL", 1)]
    [InlineData(1, "PLAY AGAIN", 1)]
    public void TheWinningCardsButtonSaysWhereItGoes(int level, string caption, int playedNext)
    {
        Launch(new SaveState { showedTutorial = true, unlockedLevels = [true, true] }, content =>
        {
            content.Levels.levels = content.Levels.levels[..2];
            foreach (LevelSO l in content.Levels.levels) l.waveAmount = 1;
        });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Campaign");
        Press(Screen<LevelSelectionMenu>(UIWindowIDs.CampaignScreen).entries[level].SceneObject);
        Assert.True(Game.UpdateReady());
        Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 3000));
        while (Enemies.Count > 0) Kill(Enemies[^1]);
        Assert.True(Host.StepUntil(() => Ui.currentWindow == UIWindowIDs.WinningScreen, 600));

        SceneObject next = Ui.windows[UIWindowIDs.WinningScreen].window!.FindChild("Card")!.FindChild("Next")!;
        Assert.Equal(caption, next.FindChild("Caption")!.GetComponent<Label>()!.text);
        Press(next);
        Assert.Equal((UIWindowIDs.InGame, playedNext), (Ui.currentWindow, LevelManager.i!.currentLevelIndex));
    }

    /// <summary>A pet picked with Space on the menus is the chosen pet: saved, the pet shop's companion, and kept on leaving it.</summary>
    [Fact]
    public void APetPickedWithSpaceIsTheChosenPetEverywhere()
    {
        Launch(new SaveState { showedTutorial = true, unlockedPets = HowardAndRainer });
        PressPastTitle();
        Keys("Space");
        Assert.Equal(PetIDs.Rainer, Petguard.Actors.PetManager.i!.currentPet);
        Assert.Equal(PetIDs.Rainer, ReadSave(SavePath)!.lastPet);

        PressButton(UIWindowIDs.HomeScreen, "PetShop");
        var shop = Screen<PetShop>(UIWindowIDs.PetCustomizer);
        Assert.Equal((false, true), (shop.chooseButton!.ActiveSelf, shop.companionCaption!.ActiveSelf));
        Keys("Right Right Escape");
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
        Assert.Equal(PetIDs.Rainer, Petguard.Actors.PetManager.i.currentPet);
        Assert.Equal(PetIDs.Rainer, ReadSave(SavePath)!.lastPet);
    }

    /// <summary>
    /// In the pet shop the arrows change the pet and take no focus: Enter presses the card's
    /// button, BUY or CHOOSE, whichever the shown pet has, however the pets were browsed.
    /// </summary>
    [Fact]
    public void InThePetShopEnterPressesTheCardsButtonAndNeverAnArrow()
    {
        Launch(new SaveState { showedTutorial = true, nCookies = 1000 });
        Keys("Enter Down Down Enter");
        Assert.Equal(UIWindowIDs.PetCustomizer, Ui.currentWindow);
        var shop = Screen<PetShop>(UIWindowIDs.PetCustomizer);
        var pets = Petguard.Actors.PetManager.i!;

        // The companion has no button: the focus waits on BACK, and the next pet's BUY takes it.
        Keys("Right");
        Assert.Equal((PetIDs.Momo, "Buy"), (pets.currentPet, Focused));
        Keys("Enter");
        Assert.True(pets.PetUnlocked(PetIDs.Momo));
        Assert.Equal("Choose", Focused);
        Keys("Enter");
        Assert.Equal((PetIDs.Momo, PetIDs.Momo), (pets.currentPet, pets.ChosenPet));

        // Browsing back and forth lands on the shown pet's button each time, never on an arrow.
        Keys("Left");
        Assert.Equal((PetIDs.Howard, "Choose"), (pets.currentPet, Focused));
        Keys("Right Right");
        Assert.Equal("Buy", Focused);
        PetIDs third = pets.currentPet;
        Keys("Enter");
        Assert.True(pets.PetUnlocked(third));
        Assert.Equal((true, false), (shop.chooseButton!.ActiveSelf, shop.buyButton!.ActiveSelf));
    }

    /// <summary>A key the keys panel refuses is said on the message line, drawn over the settings window.</summary>
    [Fact]
    public void ARefusedKeyIsSaidOverTheSettingsWindow()
    {
        Launch(new SaveState { showedTutorial = true });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Settings");
        Press(Ui.windows[UIWindowIDs.Settings].window!.FindChild("Card")!.FindChild("Keys")!);
        Press(Ui.windows[UIWindowIDs.Settings].window!.FindChild("KeysPanel")!.FindChild("Card")!.FindChild("Reload")!);
        Keys("Enter");

        SceneObject line = Element(UIElementIDs.LogText);
        Assert.Equal(("THE MENUS KEEP THAT KEY!", true), (MessageLine(), line.ActiveInHierarchy));
        List<SceneObject> drawn = DrawOrder(Ui.SceneObject);
        SceneObject settings = Ui.windows[UIWindowIDs.Settings].window!;
        Assert.True(drawn.IndexOf(line) > drawn.IndexOf(LastDrawn(settings)), "the message line is drawn after the whole settings window");
    }

    /// <summary>The level's first line, said under the first game's how-to-play card, waits for the card and is then read.</summary>
    [Fact]
    public void AMessageSaidUnderACardInPlayWaitsForTheCard()
    {
        Launch();
        Keys("Enter Enter Enter");
        SceneObject tutorial = Element(UIElementIDs.TutorialVideo);
        Assert.True(tutorial.ActiveSelf);
        Label line = Element(UIElementIDs.LogText).GetComponent<Label>()!;
        string said = MessageLine()!;
        Assert.NotEqual("", said);
        Host.StepSeconds(5f);
        Assert.Equal((true, 0f), (line.SceneObject.ActiveSelf, line.color.A));

        Keys("Enter");
        Assert.False(tutorial.ActiveSelf);
        Assert.Equal((said, true), (MessageLine(), line.color.A > 0.9f));
        Host.StepSeconds(3f);
        Assert.False(line.SceneObject.ActiveSelf);
    }

    /// <summary>The canvas draws its tree in order, parents before children: what comes later lies on top.</summary>
    private static List<SceneObject> DrawOrder(SceneObject root)
    {
        var order = new List<SceneObject>();
        void Walk(SceneObject o)
        {
            order.Add(o);
            foreach (SceneObject c in o.Children) Walk(c);
        }
        Walk(root);
        return order;
    }

    private static SceneObject LastDrawn(SceneObject o) => o.Children.Count == 0 ? o : LastDrawn(o.Children[^1]);
}
