using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

[Collection(SingletonCollection.Name)]
public sealed class CampaignRoadTests : RoadSceneTest
{
    /// <summary>
    /// The first campaign level, shortened to two waves, started from its icon and played to the
    /// end by the pilot: one break between the waves, the clear one second after the last enemy
    /// falls, the next level unlocked and saved, the win and its reward.
    /// </summary>
    [Fact]
    public void TheAutoplayPilotClearsATwoWaveLevelWhichUnlocksTheNextAndWins()
    {
        Launch(new SaveState { showedTutorial = true, nCookies = 7 }, content => content.Levels.levels[0].waveAmount = 2);
        AutoplayPilot.Attach(Host.Scene, startGames: false);
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartLevelSelection();
        Assert.Equal(UIWindowIDs.CampaignScreen, Ui.currentWindow);
        LevelSelectionIcon first = Screen<LevelSelectionIcon>(UIWindowIDs.CampaignScreen);
        first.SceneObject.GetComponent<Petguard.Engine.Ui.Button>()!.Click();
        Assert.True(Game.gameActive);
        LevelSO level = LevelManager.i!.currentLevel!;
        Assert.False(level.survival);

        var waveEnds = new List<float>();
        float wonAt = -1f;
        int coolDowns = 0, losses = 0;
        CustomEventManager hub = CustomEventManager.i!;
        hub.WaveEnd += () => waveEnds.Add(Host.Scene.Clock.Time);
        hub.CoolDownBegin += () => coolDowns++;
        hub.WinGame += () => wonAt = Host.Scene.Clock.Time;
        hub.LoseGame += () => losses++;

        Assert.True(Host.StepUntil(() => wonAt >= 0f || losses > 0, 60 * 240), "the level ends within four minutes");

        Assert.Equal(0, losses);
        Assert.Equal(2, waveEnds.Count);
        Assert.Equal(1, coolDowns);
        Assert.InRange(wonAt - waveEnds[1], 1f, 1.05f);
        Assert.Equal(UIWindowIDs.WinningScreen, Ui.currentWindow);
        Assert.True(LevelManager.i.unlocked![1]);
        Assert.Equal(7 + level.reward, ShopManager.i!.currentCookies);

        SaveState saved = ReadSave(SavePath)!;
        Assert.True(saved.unlockedLevels![1]);
        Assert.Equal(7 + level.reward, saved.nCookies);
        Assert.False(saved.adFree);
        Assert.False(AdManager.i!.alreadyRewarded, "the pet never needed the continue");
    }

    /// <summary>
    /// Clearing the last locked level earns the ad-free card when the next game begins: it holds
    /// that game until its button is pressed, and then the game runs.
    /// </summary>
    [Fact]
    public void TheAdFreeCardHoldsTheNextGameUntilItsButtonIsPressed()
    {
        // A campaign of two: clearing the first unlocks the last locked level.
        Launch(new SaveState { showedTutorial = true }, content =>
        {
            content.Levels.levels = content.Levels.levels[..2];
            content.Levels.levels[0].waveAmount = 1;
        });
        AutoplayPilot pilot = AutoplayPilot.Attach(Host.Scene, startGames: false);
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartLevelSelection();
        Press(Screen<LevelSelectionIcon>(UIWindowIDs.CampaignScreen).SceneObject);
        Assert.True(Game.gameActive, $"window {Ui.currentWindow}");
        Assert.True(Host.StepUntil(() => Ui.currentWindow == UIWindowIDs.WinningScreen, 60 * 240), "the level is won");
        pilot.SceneObject.SetActive(false);

        Press(Ui.windows[UIWindowIDs.WinningScreen].window!.FindChild("Card")!.FindChild("Next")!);

        SceneObject card = Element(UIElementIDs.AdfreeMessage);
        Assert.True(card.ActiveSelf);
        Assert.True(AdManager.i!.adFree);
        Assert.False(Game.UpdateReady());
        Host.StepSeconds(2f);
        Assert.Empty(Enemies);

        Press(card.FindChild("Card")!.FindChild("Close")!);

        Assert.False(card.ActiveSelf);
        Assert.True(Game.UpdateReady());
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 120), "the next level's wave comes");
    }
}
