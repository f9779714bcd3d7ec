/*
 * Plays a real survival game headless and checks that a tree's fade follows who stands behind it,
 * then checks the box test on its own. The fade test puts the hero or the pet behind the tree,
 * steps the game for two seconds, and reads both the prop's shown value and the fade of its
 * renderers. It then moves both into the open, where the same tree has to come back to full.
 */
using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Presentation;

/// <summary>In a real game, a tree between the camera and the hero or the pet fades, and only while it is.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SeeThroughPropTests : RoadSceneTest
{
    /// <summary>
    /// Gathers the props under the current map's scene object, so a map has to be loaded before
    /// this is called.
    /// </summary>
    private static List<SeeThroughProp> Props()
    {
        var props = new List<SeeThroughProp>();
        MapManager.i!.GetCurrentMap()!.SceneObject.GetComponentsInChildren(props);
        return props;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATreeBetweenTheCameraAndTheHeroOrThePetFadesUntilTheyWalkOutFromBehindIt(bool hero)
    {
        StartSurvival(waves: false);
        Pet.Lock();
        SceneObject tree = Props().Select(p => p.SceneObject).First(o => o.Name == "Tree");
        // The point behind the tree is 1.8 further along z, and the other character stands 8 to
        // the side, so only one of the two can cause the fade.
        Vector3 behind = tree.Transform.Position + new Vector3(0f, 0f, 1.8f);
        // The one kept behind the tree; the other well away from it.
        PlayerCharacter.Transform.Position = hero ? behind : behind + new Vector3(8f, 0f, 0f);
        Pet.Transform.Position = hero ? behind + new Vector3(8f, 0f, 0f) : behind;
        Host.StepSeconds(2f);
        // No step follows this move, so the asserts below still read the fade reached during the
        // two seconds above.
        if (hero) PlayerCharacter.Transform.Position = behind;

        SeeThroughProp fading = tree.GetComponent<SeeThroughProp>()!;
        Assert.Equal(fading.fadedTo, fading.Shown);
        var parts = new List<MeshRenderer>();
        tree.GetComponentsInChildren(parts);
        Assert.All(parts, p => Assert.Equal(fading.fadedTo, p.fade));
        // Nothing else in the arena fades for it.
        Assert.All(Props().Where(p => p.SceneObject != tree && p.Shown < 1f), p => Assert.Fail($"{p.SceneObject.Name} at {p.Transform.Position} faded too"));

        PlayerCharacter.Transform.Position = tree.Transform.Position + new Vector3(6f, 0f, -6f);
        Pet.Transform.Position = tree.Transform.Position + new Vector3(7f, 0f, -6f);
        Host.StepSeconds(2f);
        Assert.Equal(1f, fading.Shown);
        Assert.All(parts, p => Assert.Equal(1f, p.fade));
    }

    /// <summary>
    /// The box runs from (-1, 0, -1) to (1, 2, 1). The third row only touches it: two thirds of the
    /// way along, at z = 1, the line has come down to y = 2, the top edge, and that counts as a
    /// hit. The fourth starts at z = -3 and moves away, so it never reaches the box.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 10f, 0f, true)]
    [InlineData(0f, 1f, -5f, 0f, 1f, 5f, true)]
    [InlineData(0f, 5f, -3f, 0f, 0.5f, 3f, true)]
    [InlineData(0f, 5f, -3f, 0f, 0.5f, -6f, false)]
    [InlineData(3f, 0f, 0f, 3f, 10f, 0f, false)]
    [InlineData(-2f, 0.5f, 0f, 2f, 0.5f, 0f, true)]
    public void ASegmentHitsTheBoxOnlyWhereItPassesThroughIt(float fx, float fy, float fz, float tx, float ty, float tz, bool hits)
        => Assert.Equal(hits, SeeThroughProp.SegmentHitsBox(new Vector3(fx, fy, fz), new Vector3(tx, ty, tz), new Vector3(-1f, 0f, -1f), new Vector3(1f, 2f, 1f)));
}
