using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>The message line reads over whichever window says something, not only over the game.</summary>
[Collection(SingletonCollection.Name)]
public sealed class MessageLineTests : RoadSceneTest
{
    private static SceneObject Line => Element(UIElementIDs.LogText);

    /// <summary>On a first start the level's message is logged under the how-to-play card; it is still there, whole, when the card is closed.</summary>
    [Fact]
    public void TheFirstGamesMessageWaitsForTheHowToPlayCard()
    {
        Launch(new SaveState());
        PressPastTitle();
        StartSurvivalFromHome();
        SceneObject card = Element(UIElementIDs.TutorialVideo);
        Assert.True(card.ActiveInHierarchy);
        string said = MessageLine()!;
        Assert.Equal(Petguard.Levels.LevelManager.i!.levelDB!.survivalLevelConfig.messageLine, said);
        Host.StepSeconds(6f);
        Press(card.FindChild("Card")!.FindChild("Close")!);
        Assert.False(card.ActiveInHierarchy);
        Assert.True(Line.ActiveInHierarchy, "the message is on screen");
        Assert.Equal(said, MessageLine());
        Assert.Equal(1f, Line.GetComponent<Label>()!.color.A, 0.01f);
        Host.StepSeconds(3f);
        Assert.False(Line.ActiveInHierarchy, "and then goes as any message does");
    }

    [Fact]
    public void ALockedLevelSaysSoOverTheCampaignScreen()
    {
        Launch(new SaveState { showedTutorial = true });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Campaign");
        LevelSelectionMenu menu = Screen<LevelSelection>(UIWindowIDs.CampaignScreen).menu!;

        Press(menu.entries[1].SceneObject);

        Assert.Equal(UIWindowIDs.CampaignScreen, Ui.currentWindow);
        Assert.True(Line.ActiveInHierarchy, "the message is on screen");
        Assert.Equal("UNLOCK IT FIRST!", MessageLine());
    }

    [Fact]
    public void APetTooDearSaysSoOverThePetShop()
    {
        Launch(new SaveState { showedTutorial = true, nCookies = 3 });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "PetShop");
        Host.PressKey(Key.Right);
        Host.Step();

        PressButton(UIWindowIDs.PetCustomizer, "Buy");

        Assert.True(Line.ActiveInHierarchy, "the message is on screen");
        Assert.Equal("NOT ENOUGH COOKIES!", MessageLine());
        Assert.Equal(3, Petguard.Economy.ShopManager.i!.currentCookies);
    }
}
