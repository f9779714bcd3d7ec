using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Economy;
using Petguard.Ui;

namespace Petguard.Tests.Presentation;

[Collection(SingletonCollection.Name)]
public sealed class AdManagerTests : GameSceneTest
{
    private static AdManager Ads => AdManager.i!;
    private static StandInAdService Service => (StandInAdService)AdManager.i!.service!;
    private static SceneObject Offer => Element(UIElementIDs.RewardedAd);

    private static void Click(SceneObject element, string button) => element.FindChild(button)!.GetComponent<Button>()!.Click();

    private void WatchToTheEnd() => Host.StepSeconds(Service.intermissionSeconds + 0.5f);

    [Fact]
    public void EveryThirdGameOpensWithTheInterstitialThatHoldsPlayUntilItEnds()
    {
        Start();
        var shownAt = new List<int>();
        for (int game = 1; game <= 6; game++)
        {
            Game.ResetGame();
            if (Service.Showing == null) continue;
            shownAt.Add(game);
            Assert.Equal("video", Service.Showing);
            Assert.False(Game.gameActive);
            Assert.True(Service.panel!.ActiveSelf);
            WatchToTheEnd();
            Assert.True(Game.gameActive);
            Assert.False(Service.panel.ActiveSelf);
        }
        Assert.Equal([3, 6], shownAt);
    }

    [Fact]
    public void TheIntermissionRunsOnUnscaledTimeThroughThePause()
    {
        Start();
        Game.StartGame();
        Game.PauseGame();
        Ads.ShowAd(AdManager.AdIDs.Video);
        Assert.Equal(0f, Scene.Clock.TimeScale);

        WatchToTheEnd();

        Assert.Null(Service.Showing);
        Assert.True(Game.gameActive);
    }

    [Fact]
    public void TheRewardedContinueIsOfferedOncePerGame()
    {
        Start();
        int rewards = 0, losses = 0;
        Hub.ObtainReward += () => rewards++;
        Hub.LoseGame += () => losses++;
        Game.StartGame();

        Hub.PetDied!();
        Assert.True(Offer.ActiveSelf);
        Assert.False(Game.gameActive);

        Click(Offer, "Watch");
        Assert.False(Offer.ActiveSelf);
        Assert.Equal(1, rewards);
        Assert.Equal("rewardedVideo", Service.Showing);
        Assert.False(Game.gameActive);
        WatchToTheEnd();
        Assert.True(Game.gameActive);

        Hub.PetDied!();
        Assert.False(Offer.ActiveSelf);
        Assert.Equal(1, losses);
        Assert.Equal(UIWindowIDs.LosingScreen, UIManager.i!.currentWindow);

        // A new game offers it again.
        Game.ResetGame();
        Hub.PetDied!();
        Assert.True(Offer.ActiveSelf);
    }

    [Fact]
    public void DecliningTheOfferLosesTheGame()
    {
        Start();
        int losses = 0, rewards = 0;
        Hub.LoseGame += () => losses++;
        Hub.ObtainReward += () => rewards++;
        Game.StartGame();
        Hub.PetDied!();

        Click(Offer, "Decline");

        Assert.False(Offer.ActiveSelf);
        Assert.Equal((1, 0), (losses, rewards));
        Assert.False(Game.gameActive);
        Assert.Equal(UIWindowIDs.LosingScreen, UIManager.i!.currentWindow);
    }

    [Fact]
    public void AcceptingWithoutAReadyVideoGrantsTheRewardAndResumesAtOnce()
    {
        Start();
        int rewards = 0;
        Hub.ObtainReward += () => rewards++;
        Game.StartGame();
        Service.SetAvailable("rewardedVideo", false);
        Hub.PetDied!();

        Click(Offer, "Watch");

        Assert.Equal(1, rewards);
        Assert.Null(Service.Showing);
        Assert.True(Game.gameActive);
        Assert.True(Ads.alreadyRewarded);
    }

    [Fact]
    public void AnAdFreePlayerSeesNoVideosAndLosesAtOnce()
    {
        Start(new SaveState { showedTutorial = true, adFree = true });
        int losses = 0;
        Hub.LoseGame += () => losses++;
        for (int game = 1; game <= 3; game++) Game.ResetGame();
        Assert.Null(Service.Showing);
        Assert.True(Game.gameActive);

        Hub.PetDied!();

        Assert.False(Offer.ActiveSelf);
        Assert.Equal(1, losses);
    }

    [Fact]
    public void AdFreeOnceSetIsSaved()
    {
        Start();
        Game.StartGame();
        Ads.adFree = true;
        Game.LoseGame();
        Assert.True(ReadSave(SavePath)!.adFree);
    }
}
