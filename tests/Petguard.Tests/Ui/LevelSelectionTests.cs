using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

[Collection(SingletonCollection.Name)]
public sealed class LevelSelectionTests : UiSceneTest
{
    private readonly bool[] unlocked = [true, true, false, false, false];
    private readonly List<int> levelsSet = [];

    public LevelSelectionTests()
    {
        LevelSO[] levels = [new(), new(), new(), new(), new()];
        UiHooks.CampaignLevels = () => levels;
        ManagerHooks.UnlockedLevels = () => unlocked;
        UiHooks.SetLevel = levelsSet.Add;
    }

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

    [Fact]
    public void ALockedLevelSaysSoAndAnUnlockedOneStarts()
    {
        Ui.SetWindow(UIWindowIDs.CampaignScreen);
        Menu.entries[2].GetComponent<Button>()!.Click();
        Assert.Equal("UNLOCK IT FIRST!", Element(UIElementIDs.LogText).GetComponent<Label>()!.text);
        Assert.Empty(levelsSet);
        Assert.False(GameManager.i!.gameActive);

        Menu.entries[1].GetComponent<Button>()!.Click();
        Assert.Equal([1], levelsSet);
        Assert.True(GameManager.i.gameActive);
        Assert.Equal(UIWindowIDs.InGame, Ui.currentWindow);
    }

    [Fact]
    public void ALevelUnlockedWhileHiddenLosesItsLockOnTheNextShowing()
    {
        Ui.SetWindow(UIWindowIDs.CampaignScreen);
        Ui.SetWindow(UIWindowIDs.HomeScreen);
        unlocked[2] = true;
        Assert.True(Menu.entries[2].locked!.ActiveSelf);
        Ui.SetWindow(UIWindowIDs.CampaignScreen);
        Assert.False(Menu.entries[2].locked!.ActiveSelf);
        Assert.Equal(5, Menu.entries.Count);
    }
}
