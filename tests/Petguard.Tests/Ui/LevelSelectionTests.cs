using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

[Collection(SingletonCollection.Name)]
public sealed class LevelSelectionTests : CoreSceneTest
{
    private readonly LevelSO[] levels;

    /// <summary>The game's content with a campaign of five levels, the first two unlocked in the save.</summary>
    public LevelSelectionTests()
    {
        GameContent content = SceneBuilder.LoadContent();
        LevelSO[] authored = content.Levels.levels;
        LevelSO[] more = SceneBuilder.LoadContent().Levels.levels;
        levels = [authored[0], authored[1], more[0], more[1], SceneBuilder.LoadContent().Levels.levels[0]];
        content.Levels.levels = levels;
        WriteSave(SavePath, new SaveState { showedTutorial = true, unlockedLevels = [true, true, false, false, false] });
        StartScene(content: content);
    }

    private static UIManager Ui => UIManager.i!;

    private static SceneObject Element(UIElementIDs id) => Ui.elements[id];

    private static SceneObject Window(UIWindowIDs id) => Ui.windows[id].window!;

    private static LevelSelectionMenu Menu => Window(UIWindowIDs.CampaignScreen).GetComponent<LevelSelection>()!.menu!;

    [Fact]
    public void FiveLevelsGrowTheGridByThreeRowsAndReadOneToFive()
    {
        float before = Menu.scrollViewContent!.sizeDelta.Y;
        Ui.SetWindow(UIWindowIDs.CampaignScreen);
        GridLayout grid = Menu.scrollViewContent!.GetComponent<GridLayout>()!;
        float row = Menu.entries[0].GetComponent<LayoutElement>()!.preferredHeight + grid.spacing.Y;
        Assert.Equal(before + 3 * row, Menu.scrollViewContent.sizeDelta.Y, 3);
        Assert.Equal(["1", "2", "3", "4", "5"], Menu.entries.Select(e => e.levelNumber!.text));
        Assert.Equal([false, false, true, true, true], Menu.entries.Select(e => e.locked!.ActiveSelf));
    }

    /// <summary>Before a level starts its card says how many waves it holds, locked or not.</summary>
    [Fact]
    public void EachLevelCardSaysHowManyWavesItHolds()
    {
        levels[1].waveAmount = 1;
        levels[3].waveAmount = 12;
        Ui.SetWindow(UIWindowIDs.CampaignScreen);
        string[] expected = [.. levels.Select(l => l.waveAmount == 1 ? "1 WAVE" : $"{l.waveAmount} WAVES")];
        Assert.Equal("1 WAVE", expected[1]);
        Assert.Equal("12 WAVES", expected[3]);
        Assert.Equal(expected, Menu.entries.Select(e => e.SceneObject.FindChild("Waves")?.GetComponent<Label>()?.text));
        Assert.True(Menu.entries[4].SceneObject.FindChild("Waves")!.ActiveInHierarchy);
    }

    [Fact]
    public void ALockedLevelSaysSoAndAnUnlockedOneStarts()
    {
        Ui.SetWindow(UIWindowIDs.CampaignScreen);
        Menu.entries[2].GetComponent<Button>()!.Click();
        Assert.Equal("UNLOCK IT FIRST!", Element(UIElementIDs.LogText).GetComponent<Label>()!.text);
        Assert.NotSame(levels[2], LevelManager.i!.currentLevel);
        Assert.False(GameManager.i!.gameActive);

        Menu.entries[1].GetComponent<Button>()!.Click();
        Assert.Same(levels[1], LevelManager.i.currentLevel);
        Assert.True(GameManager.i.gameActive);
        Assert.Equal(UIWindowIDs.InGame, Ui.currentWindow);
    }

    [Fact]
    public void ALevelUnlockedWhileHiddenLosesItsLockOnTheNextShowing()
    {
        Ui.SetWindow(UIWindowIDs.CampaignScreen);
        Ui.SetWindow(UIWindowIDs.HomeScreen);
        LevelManager.i!.unlocked![2] = true;
        Assert.True(Menu.entries[2].locked!.ActiveSelf);
        Ui.SetWindow(UIWindowIDs.CampaignScreen);
        Assert.False(Menu.entries[2].locked!.ActiveSelf);
        Assert.Equal(5, Menu.entries.Count);
    }
}
