/*
 * Walks a launched game from the title through the home screen to the About window, then reads the
 * version label there.
 */
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Ui;

[Collection(SingletonCollection.Name)]
public sealed class AboutCardTests : RoadSceneTest
{
    [Fact]
    public void TheAboutCardOpenedFromHomeShowsTheGamesVersion()
    {
        Launch(new SaveState { showedTutorial = true });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "About");

        Assert.Equal(UIWindowIDs.About, Ui.currentWindow);
        Label version = Ui.windows[UIWindowIDs.About].window!.FindChild("Version")!.GetComponent<Label>()!;
        // The shape is checked apart from the value: were GameVersion.Text empty or "1.2", the
        // label could still equal it below, but would fail here.
        Assert.Matches(@"^Version \d+\.\d+\.\d+$", version.text);
        Assert.Equal("Version " + GameVersion.Text, version.text);
    }
}
