using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Levels;

[Collection(SingletonCollection.Name)]
public sealed class LevelManagerTests : LevelSceneTest
{
    private int wins;

    private void StartCampaign(int waves = 2, int levelCount = 3)
    {
        var db = new LevelDatabank { levels = new LevelSO[levelCount] };
        for (int k = 0; k < levelCount; k++) db.levels[k] = Level(survival: false, waveAmount: waves, coolDown: 2, enemies: Grow(EnemyIDs.Basic, 2, 1.5f));
        db.levels[0].map = MapIDs.Graveyard;
        BuildScene(db);
        CustomEventManager.i!.WinGame += () => wins++;
        Levels.SetLevel(0);
        Game.StartGame();
    }

    private void PlayWave()
    {
        StepUntilFullySpawned();
        Host.Step();
        KillAll();
        Host.Step();
    }

    [Fact]
    public void ACampaignLevelIsClearedOneSecondAfterItsLastEnemyUnlockingTheNextAndWinning()
    {
        StartCampaign();
        Assert.Equal(MapIDs.Graveyard, Maps.currentMap);
        Assert.Equal([true, false, false], Levels.unlocked!);

        PlayWave();
        Assert.True(Waves.coolDown, "the first wave is followed by a cool-down");
        Host.StepSeconds(2.1f);
        PlayWave();
        Assert.Equal(2, Waves.currentWave);
        Assert.False(Waves.coolDown);

        Host.StepSeconds(0.9f);
        Assert.Equal(0, wins);
        Host.StepSeconds(0.2f);
        Assert.Equal(1, wins);
        Assert.False(Game.gameActive);
        Assert.Equal([true, true, false], Levels.unlocked!);
        Assert.Equal([true, true, false], ReadSave(SavePath)!.unlockedLevels!);
    }

    [Fact]
    public void AGameLostWhileTheClearIsPendingIsNotWonAfterwards()
    {
        StartCampaign(waves: 1);
        PlayWave();
        Game.LoseGame();
        Host.StepSeconds(2f);
        Assert.Equal(0, wins);
        Assert.Equal([true, false, false], Levels.unlocked!);
    }

    [Fact]
    public void ClearingTheLastLevelUnlocksNothingMore()
    {
        StartCampaign(waves: 1, levelCount: 2);
        Levels.SetLevel(1);
        Levels.ClearLevel();
        Assert.Equal([true, false], Levels.unlocked!);
        Assert.Equal(1, wins);
    }

    [Fact]
    public void ASurvivalLevelKeepsTheChosenMap()
    {
        BuildScene(new LevelDatabank { levels = [Level(survival: false)] });
        Maps.LoadMap(MapIDs.Graveyard);
        LevelSO survival = Level(survival: true);
        survival.map = MapIDs.Playgrounds;
        Levels.SetLevel(survival);
        Assert.Equal(MapIDs.Graveyard, Maps.currentMap);
    }

    [Theory]
    [InlineData(new[] { true, true }, new[] { true, true })]
    [InlineData(new[] { true, false, true, true }, new[] { true, false })]
    // A save whose flags were all lost still leaves the first level open.
    [InlineData(new[] { false, false }, new[] { true, false })]
    [InlineData(new bool[0], new[] { true, false })]
    public void UnlocksComeFromTheSave(bool[] stored, bool[] expected)
    {
        WriteSave(SavePath, new Petguard.Core.SaveState { unlockedLevels = stored });
        BuildScene(new LevelDatabank { levels = [Level(false), Level(false)] });
        Assert.Equal(expected, Levels.unlocked!);
    }

    [Fact]
    public void UnlockingEveryLevelEarnsTheAdFreeRewardOnTheWayHome()
    {
        StartCampaign(levelCount: 2);
        AdManager ads = Host.Scene.CreateObject("AdManager").AddComponent(new AdManager());

        Game.ExitGame();
        Assert.False(ads.adFree);
        Levels.unlocked![1] = true;
        Game.ExitGame();
        Assert.True(ads.adFree && Game.gamePaused);
        Assert.True(ReadSave(SavePath)!.adFree);
        Assert.True(UIManager.i!.elements[UIElementIDs.AdfreeMessage].ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StartingALevelSetsItsCoinsItsFountainAndItsMessage(bool fountain)
    {
        BuildScene();
        LevelSO level = Level(survival: true);
        level.startCoins = 25;
        level.fountain = fountain;
        Levels.SetLevel(level);
        Petguard.Economy.ShopManager.i!.GetCoins(99);

        Game.StartGame();
        Assert.Equal(25, Petguard.Economy.ShopManager.i.currentCoins);
        Assert.Equal(fountain, Maps.GetCurrentMap()!.fountain!.SceneObject.ActiveSelf);
        Assert.Equal("GO!", LogLine.text);
    }
}
