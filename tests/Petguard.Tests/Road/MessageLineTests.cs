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

    [Fact]
    public void ALockedLevelSaysSoOverTheCampaignScreen()
    {
        Launch(new SaveState { showedTutorial = true });
        Press(Ui.windows[UIWindowIDs.TitleScreen].window!);
        Press(Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("Campaign")!);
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
        Press(Ui.windows[UIWindowIDs.TitleScreen].window!);
        Press(Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("PetShop")!);
        Host.PressKey(Key.Right);
        Host.Step();

        Press(Ui.windows[UIWindowIDs.PetCustomizer].window!.FindChild("Buy")!);

        Assert.True(Line.ActiveInHierarchy, "the message is on screen");
        Assert.Equal("NOT ENOUGH COOKIES!", MessageLine());
        Assert.Equal(3, Petguard.Economy.ShopManager.i!.currentCookies);
    }
}
