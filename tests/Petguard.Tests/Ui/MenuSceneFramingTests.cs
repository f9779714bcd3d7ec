/*
 * Launches the game at several window shapes, moves on to the home screen and projects points
 * around the hero and the pet to screen pixels, failing if one lands outside the window. It then
 * goes through the current map's see-through props and fails if one is faded.
 */
using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Ui;

/// <summary>The home screen's scene shows the hero and the pet whole at every window size.</summary>
[Collection(SingletonCollection.Name)]
public sealed class MenuSceneFramingTests : RoadSceneTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 1000)]
    [InlineData(1080, 1920)]
    [InlineData(2560, 1080)]
    public void TheHomeScreenShowsTheHeroAndThePetWholeWithNothingBetween(int width, int height)
    {
        Launch(new SaveState { showedTutorial = true });
        // Set before the title is passed, so the home screen is entered at the tested size.
        Host.Scene.ScreenSize = new Vector2(width, height);
        PressPastTitle();
        Host.StepSeconds(3f);
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);

        var lens = CameraManager.i!.mainCam!.GetComponent<Petguard.Engine.Rendering.Camera>()!;
        Vector2 screen = Host.Scene.ScreenSize;
        foreach ((string who, Vector3 feet, float tall) in (ValueTuple<string, Vector3, float>[])[("hero", PlayerCharacter.Transform.Position, 1.8f), ("pet", Pet.Transform.Position, 0.9f)])
        {
            // Corners of an upright box 0.8 wide, standing at the feet: for the hero they lie at
            // heights 0 and 1.8.
            foreach (Vector3 point in (Vector3[])[feet + new Vector3(-0.4f, 0f, 0f), feet + new Vector3(0.4f, 0f, 0f), feet + new Vector3(-0.4f, tall, 0f), feet + new Vector3(0.4f, tall, 0f)])
            {
                Assert.True(CameraProjection.WorldToScreen(lens, point, screen, out Vector2 at));
                Assert.True(at.X >= 0f && at.X <= screen.X && at.Y >= 0f && at.Y <= screen.Y, $"the {who}'s {point} shows at {at}, off the {screen} screen");
            }
        }
        // Nothing of the arena stands between the camera and the two.
        var props = new List<SeeThroughProp>();
        MapManager.i!.GetCurrentMap()!.SceneObject.GetComponentsInChildren(props);
        // The comparison with 1 is exact, so even a slightly faded prop counts as in the way.
        Assert.All(props, p => Assert.True(p.Shown == 1f, $"the {p.SceneObject.Name} at {p.Transform.Position} is in the way"));
    }
}
