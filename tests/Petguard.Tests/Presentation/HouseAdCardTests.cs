using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Economy;
using Petguard.Ui;

namespace Petguard.Tests.Presentation;

/// <summary>The stand-in intermission shows the house's card, and the service still answers as a service does.</summary>
[Collection(SingletonCollection.Name)]
public sealed class HouseAdCardTests : GameSceneTest
{
    private static StandInAdService Service => (StandInAdService)AdManager.i!.service!;
    private static HouseAdCard Card => Service.panel!.GetComponent<HouseAdCard>()!;
    private static string Text(string path) => Find(path).GetComponent<Label>()!.text;

    private static Engine.Scene.SceneObject Find(string path)
    {
        Engine.Scene.SceneObject at = Service.panel!;
        foreach (string name in path.Split('/')) at = at.FindChild(name)!;
        return at;
    }

    /// <summary>Plays games until the interstitial is up (every third), so the card is showing.</summary>
    private void UntilTheInterstitial()
    {
        for (int game = 0; game < 3 && Service.Showing == null; game++) Game.ResetGame();
        Assert.Equal("video", Service.Showing);
    }

    [Fact]
    public void TheCardTakesTurnsBetweenAPetForSaleAndATipWhileTheServiceKeepsItsResults()
    {
        Start();
        var notes = new Listener();
        UntilTheInterstitial();

        // A pet the player does not have, with its shop price.
        Assert.True(Card.ShowsPet);
        PetSO pet = DatabankManager.i!.petsDB.pets[Card.Pet];
        Assert.False(PetManager.i!.PetUnlocked(pet.id));
        Assert.True(Find("Card/Pet").ActiveSelf);
        Assert.False(Find("Card/Tip").ActiveSelf);
        Assert.Equal(pet.registeredName, Text("Card/Pet/PetName"));
        Assert.Equal(pet.price.ToString(System.Globalization.CultureInfo.InvariantCulture), Text("Card/Pet/PetPrice"));
        Assert.Equal("3", Text("Card/Ring/Countdown"));

        // The service: nothing is ready while one shows, play holds, and the end frees it.
        Assert.False(Service.IsReady("video"));
        Assert.False(Game.gameActive);
        Host.StepSeconds(Service.intermissionSeconds * 0.5f);
        Assert.Equal("video", Service.Showing);
        Host.StepSeconds(Service.intermissionSeconds * 0.5f + 0.1f);
        Assert.Null(Service.Showing);
        Assert.True(Service.IsReady("video"));
        Assert.True(Game.gameActive);

        // The next intermission is a tip from the game's tips.
        Service.Register(notes);
        UntilTheInterstitial();
        Assert.False(Card.ShowsPet);
        Assert.True(Find("Card/Tip").ActiveSelf);
        Assert.False(Find("Card/Pet").ActiveSelf);
        // Worded for the keys in use, like the tip line: no braces left.
        Assert.Contains(Text("Card/Tip/TipText"), SceneBuilderContentTips().Select(static t => TipWording.Word(t, keys: true)));
        Assert.DoesNotContain('{', Text("Card/Tip/TipText"));
        Host.StepSeconds(Service.intermissionSeconds + 0.1f);
        Assert.Equal(["ready video", "ready rewardedVideo", "started video", "finished video Finished"], notes.Heard);
        // The manager hears the service again, as before the test listened in.
        Service.Register(AdManager.i!);
    }

    [Fact]
    public void WithEveryPetOwnedTheCardAlwaysGivesATip()
    {
        Start(new SaveState { showedTutorial = true, unlockedPets = Enumerable.Repeat(true, (int)PetIDs.nIDs).ToArray() });
        string[] tips = SceneBuilderContentTips();
        for (int round = 0; round < 2; round++)
        {
            UntilTheInterstitial();
            Assert.False(Card.ShowsPet);
            // The tips in turn, worded as the tip line words them: the second names the reload key.
            Assert.Equal(TipWording.Word(tips[round], keys: true), Text("Card/Tip/TipText"));
            Host.StepSeconds(Service.intermissionSeconds + 0.1f);
        }
    }

    private static string[] SceneBuilderContentTips() => Content.SceneBuilder.LoadContent().Tips.tips;

    private sealed class Listener : IAdvertisingListener
    {
        public List<string> Heard { get; } = [];

        public void OnAdReady(string placementId) => Heard.Add("ready " + placementId);

        public void OnAdError(string message) => Heard.Add("error");

        public void OnAdStarted(string placementId) => Heard.Add("started " + placementId);

        public void OnAdFinished(string placementId, AdShowResult result) => Heard.Add("finished " + placementId + " " + result);
    }
}
