using System.Globalization;
using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

[Collection(SingletonCollection.Name)]
public sealed class ScreenButtonTests : UiSceneTest
{
    [Theory]
    [InlineData(1, "Number: one", "No Tips Available...")]
    [InlineData(0, null, "No Tips Available...")]
    public void TheTipLineShowsItsTipWithoutANumber(int tipCount, string? tip, string withoutDatabank)
    {
        var obj = new SceneObject("Tips");
        obj.SetActive(false);
        RandomTipDisplay tips = obj.AddComponent(new RandomTipDisplay
        {
            display = new Label(),
            db = new RandomTipDatabank { tips = tipCount == 1 ? [tip!] : [] },
        });
        Host.Scene.Add(obj);
        obj.SetActive(true);
        Assert.Equal(tipCount == 1 ? tip : "No Tips Available...", tips.display!.text);
        tips.db = null;
        Assert.Equal(withoutDatabank, tips.GetRandomTip());
    }

    [Theory]
    [InlineData(1f, 0f, "previous")]
    [InlineData(-1f, 0f, "next")]
    [InlineData(0f, 1f, "next")]
    public void ASwipeStepsTheMapAndSaves(float x, float y, string step)
    {
        MapManager.i!.LoadMap(MapIDs.Lot);
        int[] best = ScoreManager.i!.hiScores;
        (best[(int)MapIDs.Area420], best[(int)MapIDs.Christopharious]) = (420, 2);
        Ui.SetWindow(UIWindowIDs.SurvivalScreen);
        SurvivalScreen screen = Window(UIWindowIDs.SurvivalScreen).GetComponent<SurvivalScreen>()!;
        Assert.Equal("Lot", screen.mapName!.text);
        screen.inputRegion!.swipe = new Vector2(x, y) * 300;
        screen.inputRegion.OnSwipe!();
        MapIDs map = step == "next" ? MapIDs.Area420 : MapIDs.Christopharious;
        Assert.Equal((map, map.ToString()), (MapManager.i.currentMap, screen.mapName.text));
        Assert.Equal(best[(int)map].ToString(CultureInfo.InvariantCulture), Element(UIElementIDs.HiScoreDisplay).GetComponent<Label>()!.text);
        Assert.Equal(map, ReadSave(SavePath)!.lastMap);
    }

    [Theory]
    [InlineData(true, "skip")]
    [InlineData(false, "spawn")]
    public void TheWaveButtonSkipsTheBreakOrCallsTheNextEnemies(bool coolDown, string expected)
    {
        LevelManager.i!.SetLevel(LevelManager.i.levelDB!.survivalLevelConfig);
        GameManager.i!.StartGame();
        // A first game opens with the tutorial, which holds play until it is closed.
        Element(UIElementIDs.TutorialVideo).FindChild("Close")!.GetComponent<Button>()!.Click();
        WaveManager waves = WaveManager.i!;
        if (coolDown) waves.StartCoolDown(30f);
        else Assert.True(SpawnManager.i!.active);
        int listed = SpawnManager.i!.activeEnemies.Count;

        Window(UIWindowIDs.InGame).GetComponent<InGameScreen>()!.WaveInfo();
        Host.Step();

        if (expected == "skip") Assert.False(waves.coolDown);
        else Assert.True(SpawnManager.i.activeEnemies.Count > listed + 1, "the rest of the wave comes at once");
    }

    /// <summary>The game's own tips name the keys of the scheme in use, as bound, not the touch gestures.</summary>
    [Theory]
    [InlineData(DesktopControlScheme.KeyboardMouse, "To reload, press K. To throw your equipment, right-click.")]
    [InlineData(DesktopControlScheme.TouchStyleMouse, "To reload, tap the right side. To throw your equipment, swipe on the right side.")]
    public void TipsSpeakTheSchemeInUse(DesktopControlScheme scheme, string shown)
    {
        InputManager.i!.GetComponent<DesktopControls>()!.SetScheme(scheme);
        GameSettings.Current.Rebind(GameAction.Reload, Engine.Input.Key.K);
        var obj = new SceneObject("Tips");
        obj.SetActive(false);
        RandomTipDisplay tips = obj.AddComponent(new RandomTipDisplay { display = new Label(), db = new RandomTipDatabank { tips = ["To reload, {reload}. To throw your equipment, {throw}."] } });
        Host.Scene.Add(obj);
        obj.SetActive(true);
        Assert.Equal(shown, tips.display!.text);
    }

    /// <summary>In the words of the scheme in use: a right click with keys and mouse, a swipe on the touch regions.</summary>
    [Theory]
    [InlineData(DesktopControlScheme.KeyboardMouse, "RIGHT-CLICK TO USE!")]
    [InlineData(DesktopControlScheme.TouchStyleMouse, "SWIPE TO USE!")]
    public void TappingTheEquipmentOnlySaysHowToUseIt(DesktopControlScheme scheme, string said)
    {
        InputManager.i!.GetComponent<DesktopControls>()!.SetScheme(scheme);
        Ui.SetWindow(UIWindowIDs.InGame);
        Element(UIElementIDs.CurrentTacticalEquipmentDisplay).GetComponent<Button>()!.Click();
        Assert.Equal(said, Element(UIElementIDs.LogText).GetComponent<Label>()!.text);
    }

    [Fact]
    public void TheHomeButtonsOpenTheirWindows()
    {
        Ui.SetWindow(UIWindowIDs.HomeScreen);
        LevelManager.i!.SetLevel(0);
        SceneObject menu = Window(UIWindowIDs.HomeScreen).FindChild("Menu")!;
        (string button, UIWindowIDs window)[] table =
        [
            ("Survival", UIWindowIDs.SurvivalScreen), ("Campaign", UIWindowIDs.CampaignScreen), ("PetShop", UIWindowIDs.PetCustomizer),
            ("Settings", UIWindowIDs.Settings), ("About", UIWindowIDs.About),
        ];
        foreach ((string button, UIWindowIDs window) in table)
        {
            Ui.SetWindow(UIWindowIDs.HomeScreen);
            menu.FindChild(button)!.GetComponent<Button>()!.Click();
            Assert.Equal(window, Ui.currentWindow);
        }
        Assert.True(LevelManager.i.currentLevel!.survival);
    }

    [Fact]
    public void AClickAnywhereOnTheTitleGoesHome()
    {
        Host.Click(new Vector2(300, 900));
        Host.Step();
        Assert.Equal([UIWindowIDs.HomeScreen], ActiveWindows());
    }

    [Fact]
    public void PauseExitsUnpauseFirst()
    {
        GameManager game = GameManager.i!;
        game.StartGame();
        game.PauseGame();
        Window(UIWindowIDs.PauseScreen).GetComponent<PauseScreen>()!.GoHome();
        Assert.False(game.gamePaused);
        Assert.Equal(1f, Host.Scene.Clock.TimeScale);
        Assert.Equal([UIWindowIDs.HomeScreen], ActiveWindows());
    }
}
