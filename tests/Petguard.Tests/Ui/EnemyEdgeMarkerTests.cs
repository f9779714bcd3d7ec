using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Ui;

/// <summary>The badge that finds the last few enemies of a wave when none is in view.</summary>
[Collection(SingletonCollection.Name)]
public sealed class EnemyEdgeMarkerTests : RoadSceneTest
{
    public static TheoryData<Vector3[], bool, string> Leftovers => new()
    {
        // Enemies' places from the hero; whether the badge shows; which edge it rides.
        { [new(26f, 0f, 0f)], true, "right" },
        { [new(-26f, 0f, 2f), new(-24f, 0f, -30f), new(20f, 0f, -30f)], true, "left" },
        { [new(0f, 0f, -28f), new(27f, 0f, 14f)], true, "bottom" },
        // One of them in view: the player sees where to go.
        { [new(26f, 0f, 0f), new(3f, 0f, 2f)], false, "" },
        // More than a few left: the wave is not over yet.
        { [new(26f, 0f, 0f), new(-26f, 0f, 0f), new(-24f, 0f, -30f), new(20f, 0f, -30f)], false, "" },
    };

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void WithTheLastFewOutOfViewABadgePointsToTheNearest(Vector3[] places, bool shown, string edge)
    {
        StartSurvival(waves: false);
        Pet.Lock();
        Host.StepSeconds(0.5f);
        SceneObject marker = Ui.windows[UIWindowIDs.InGame].window!.FindChild("EnemyMarker")!;
        Assert.False(marker.ActiveSelf, "no enemy, no badge");
        Vector3 hero = PlayerCharacter.Transform.Position;
        foreach (Vector3 place in places)
        {
            Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, hero + place));
            Enemies[^1].Lock();
        }
        Host.StepSeconds(0.5f);

        Assert.Equal(shown, marker.ActiveSelf);
        if (!shown) return;
        Assert.Equal(places.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), marker.GetComponentInChildren<Label>()!.text);
        Vector2 at = marker.GetComponent<UiRect>()!.ComputeScreenRect().Center;
        Vector2 screen = Host.Scene.ScreenSize;
        bool onEdge = edge switch
        {
            "right" => at.X > screen.X * 0.85f,
            "left" => at.X < screen.X * 0.15f,
            _ => at.Y > screen.Y * 0.8f,
        };
        Assert.True(onEdge, $"the badge at {at} rides the {edge} edge");

        // The hero walks up to the nearest: in view, the badge goes.
        Vector3 nearest = Enemies.MinBy(e => Vector3.Distance(e.Transform.Position, hero))!.Transform.Position;
        PlayerCharacter.Transform.Position = nearest + new Vector3(0f, 0f, -3f);
        Host.StepSeconds(1f);
        Assert.False(marker.ActiveSelf);
    }
}
