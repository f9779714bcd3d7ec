using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Ui;

/// <summary>The pet's badge at the screen's edge: shown only while the pet is out of view, on the side it is on.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PetEdgeMarkerTests : RoadSceneTest
{
    [Fact]
    public void TheBadgeRidesTheEdgeTowardsAPetOutOfViewAndGoesWhenItIsSeen()
    {
        Launch(new SaveState { showedTutorial = true });
        Press(Ui.windows[UIWindowIDs.TitleScreen].window!);
        Press(Ui.windows[UIWindowIDs.HomeScreen].window!.FindChild("Survival")!);
        Press(Ui.windows[UIWindowIDs.SurvivalScreen].window!.FindChild("Start")!);
        var marker = Ui.windows[UIWindowIDs.InGame].window!.FindChild("PetMarker")!;
        Host.StepSeconds(0.5f);
        Assert.False(marker.ActiveSelf, "the pet starts beside the hero, in view");

        // Far off to the hero's right: the badge stands at the right edge.
        Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(28, 0, 0);
        Host.Step();
        Assert.True(marker.ActiveSelf, $"pet at {Pet.Transform.Position}, hero at {PlayerCharacter.Transform.Position}");
        Host.Step();
        Vector2 at = marker.GetComponent<UiRect>()!.ComputeScreenRect().Center;
        Vector2 screen = Host.Scene.ScreenSize;
        Assert.True(at.X > screen.X * 0.85f && at.X < screen.X, $"the badge is at the right edge, at {at}");

        Pet.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(1, 0, 0);
        Host.Step();
        Assert.False(marker.ActiveSelf);
    }
}
