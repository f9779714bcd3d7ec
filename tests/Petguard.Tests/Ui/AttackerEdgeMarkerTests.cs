using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Tests.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

/// <summary>An attack from out of view is seen as well as heard: a danger badge at the screen's edge points to the attacker.</summary>
[Collection(SingletonCollection.Name)]
public sealed class AttackerEdgeMarkerTests : RoadSceneTest
{
    [Theory]
    // the pet's place and the enemy's from the hero, whether the pet is hurt → the badge shows, on the right edge
    [InlineData(28f, 29f, true, true)]
    [InlineData(28f, 29f, false, false)]
    [InlineData(28f, 40f, true, false)]
    [InlineData(2f, 3f, true, false)]
    public void ABadgePointsToAnEnemyThatHurtsThePetOutOfView(float petX, float enemyX, bool hurt, bool shown)
    {
        StartSurvivalByHand();
        SceneObject marker = Ui.windows[UIWindowIDs.InGame].window!.FindChild("AttackerMarker")!;
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 3000));
        DynamicObject enemy = Enemies[0];
        Hardy(enemy);
        enemy.Lock();
        Health health = Hardy(Pet);
        Pet.Lock();
        Vector3 hero = PlayerCharacter.Transform.Position;
        Pet.Transform.Position = hero + new Vector3(petX, 0, 0);
        for (int k = 1; k < Enemies.Count; k++) Kill(Enemies[k]);
        enemy.Transform.Position = hero + new Vector3(enemyX, 0, 0);
        Host.StepFrames(3);
        Assert.False(marker.ActiveSelf);
        if (hurt) health.LoseHealth(10f);
        Host.StepFrames(2);
        Assert.Equal(shown, marker.ActiveSelf);
        if (!shown) return;
        Vector2 at = marker.GetComponent<UiRect>()!.ComputeScreenRect().Center;
        Assert.True(at.X > Host.Scene.ScreenSize.X * 0.8f, $"the badge is at the right edge, at {at}");
        // It goes a while after the last hurt, and at once when the attacker comes into view.
        Host.StepSeconds(2f);
        Assert.False(marker.ActiveSelf);
        health.LoseHealth(10f);
        Host.StepFrames(2);
        Assert.True(marker.ActiveSelf);
        enemy.Transform.Position = hero + new Vector3(1f, 0, 0);
        Host.StepFrames(2);
        Assert.False(marker.ActiveSelf);
    }

    /// <summary>
    /// A zombie that spits from its range, farther than a bite reaches, hurts the pet out of view:
    /// the badge points to that spitter, the one whose glob struck, not to whoever stands nearest.
    /// </summary>
    [Fact]
    public void ABadgePointsToTheSpitterWhoseGlobHurtThePetFromAfar()
    {
        // The camera holds its framing, so the fight far off stays out of view.
        File.WriteAllText(Path.Combine(DataDir, SettingsFile.FileName), "{ \"reduceMotion\": true }");
        StartSurvival(waves: false);
        AttackerEdgeMarker badge = Ui.windows[UIWindowIDs.InGame].window!.GetComponentInChildren<AttackerEdgeMarker>()!;
        Health health = Hardy(Pet);
        Pet.Lock();
        Vector3 hero = PlayerCharacter.Transform.Position;
        Pet.Transform.Position = hero + new Vector3(28f, 0, 0);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.PlagueDoctor, Pet.Transform.Position + new Vector3(0, 0, 14f)));
        DynamicObject spitter = Enemies[^1];
        Assert.True(Host.StepUntil(() => health.currentHealth < health.maxHealth, 60 * 12), "a glob reached the pet");
        Host.StepFrames(2);
        Assert.True(GroundDistance(spitter.Transform.Position, Pet.Transform.Position) > badge.attackerReach, "spat from beyond a bite's reach");
        Assert.False(EdgeBadge.InView(Host.Scene.Rendering.Camera!, spitter.Transform.Position, Host.Scene.ScreenSize), "the spitter is out of view");
        Assert.Same(spitter, badge.Attacker);
    }
}
