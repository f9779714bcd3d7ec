using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Tests.Economy;

namespace Petguard.Tests.Presentation;

[Collection(SingletonCollection.Name)]
public sealed class TutorialTests : GameSceneTest
{
    private static SceneObject Panel => Element(UIElementIDs.TutorialVideo);

    [Fact]
    public void TheFirstGameEverOpensWithTheTutorialOnceAndTheSaveKeepsIt()
    {
        Start(new SaveState());
        Game.StartGame();
        Assert.True(Panel.ActiveSelf);
        Assert.False(Game.UpdateReady());
        Assert.Equal(1f, Scene.Clock.TimeScale);

        Panel.FindChild("Close")!.GetComponent<Button>()!.Click();
        Assert.False(Panel.ActiveSelf);
        Assert.True(Game.UpdateReady());

        Game.ResetGame();
        Assert.False(Panel.ActiveSelf);
        Assert.True(Game.UpdateReady());
        Assert.True(ReadSave(SavePath)!.showedTutorial);
    }

    [Fact]
    public void ASaveThatRecordsTheTutorialNeverShowsIt()
    {
        Start(new SaveState { showedTutorial = true });
        Game.StartGame();
        Assert.False(Panel.ActiveSelf);
        Assert.True(Game.UpdateReady());
    }
}
