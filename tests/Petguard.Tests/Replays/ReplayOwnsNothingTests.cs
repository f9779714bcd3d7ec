using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Hosting;
using Petguard.Ui;

namespace Petguard.Tests.Replays;

/// <summary>A replay changes nothing the player owns: the save, the settings and the bests stay byte for byte, and its end pays nothing.</summary>
[Collection(Core.SingletonCollection.Name)]
public sealed class ReplayOwnsNothingTests : Road.RoadSceneTest
{
    [Fact]
    public void AReplayedLossLeavesTheSaveTheSettingsAndTheBestsAsTheyWere()
    {
        // A HARD game: its best goes to the records file, its cookies to the save.
        // The pilot joins as --autoplay adds it, right after the scene is built; the player starts the game.
        Launch(new SaveState { showedTutorial = true });
        AutoplayPilot.Attach(Host.Scene, startGames: false);
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Survival");
        while (GameSettings.Current.challenge != GameChallenge.Hard) PressButton(UIWindowIDs.SurvivalScreen, "Challenge");
        PressButton(UIWindowIDs.SurvivalScreen, "Start");
        Assert.True(Host.StepUntil(() => !Game.GameInProgress(), 60 * 60 * 40), "the pilot's game ends");
        Host.StepFrames(5);
        ReplayFile kept = ReplayManager.i!.LastGame!;
        Assert.True(ShopManager.i!.currentCookies > 0, "the game paid cookies");
        CloseScene();

        string[] files = ["SaveState.sav", "settings.json", "records.json"];
        Dictionary<string, byte[]> before = files.ToDictionary(f => f, f => File.ReadAllBytes(Path.Combine(DataDir, f)));
        string[] keptBefore = Directory.GetFiles(Path.Combine(DataDir, ReplayFolder.FolderName));

        ReplayManager.Pending = kept;
        var scene = SceneBuilder.Build(seed: kept.Header.seed);
        ReplayManager.Pending = null;
        var host = new HeadlessHost(scene);
        ReplayManager.AttachPilot(scene, kept);
        int cookiesAtStart = -1;
        while (ReplayManager.i!.NextFrameDelta() is float dt)
        {
            host.Step(dt);
            if (cookiesAtStart < 0) cookiesAtStart = ShopManager.i!.currentCookies;
        }
        host.StepFrames(120);
        Assert.Equal(UIWindowIDs.LosingScreen, UIManager.i!.currentWindow);
        // The end shows no reward and pays none.
        Assert.False(UIManager.i!.windows[UIWindowIDs.LosingScreen].window!.GetComponent<LosingScreen>()!.rewardPopUp!.ActiveSelf);
        Assert.Equal(cookiesAtStart, ShopManager.i!.currentCookies);
        Assert.Equal(kept.Header.result, ReplayManager.i!.LastResult);
        scene.TearDown();

        foreach (string f in files) Assert.Equal(before[f], File.ReadAllBytes(Path.Combine(DataDir, f)));
        Assert.Equal(keptBefore, Directory.GetFiles(Path.Combine(DataDir, ReplayFolder.FolderName)));
    }
}
