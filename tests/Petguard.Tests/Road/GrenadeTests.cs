using System.Numerics;
using Petguard.Catalogue;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>The survival game's grenades: thrown with a right click, bursting two seconds later.</summary>
[Collection(SingletonCollection.Name)]
public sealed class GrenadeTests : RoadSceneTest
{
    /// <summary>A zombie standing beside a thrown grenade as it goes off is hurt once and pushed away from the burst.</summary>
    [Fact]
    public void AThrownGrenadeHurtsAndPushesTheZombieBesideItsBurst()
    {
        StartSurvival(waves: false);
        // A right click throws towards the cursor.
        Vector2 cursor = CursorAhead();
        Host.SecondaryButton(true, cursor);
        Host.Step();
        Host.SecondaryButton(false, cursor);
        Host.Step();
        Assert.Equal(2, PlayerCharacter.combat!.tacticalEquipment.count);
        DynamicObject grenade = PoolManager.i!.tacticalEquipments[TacticalEquipmentIDs.Grenade]!.objects.Single(g => g.SceneObject.ActiveSelf);
        Host.StepSeconds(1.8f);
        Assert.True(grenade.SceneObject.ActiveSelf);

        Vector3 beside = grenade.Transform.Position + new Vector3(1.3f, 0f, 0f);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, beside with { Y = 0f }));
        DynamicObject zombie = Enemies[^1];
        Health health = zombie.GetHealth()!;
        var burst = Vector3.Zero;
        grenade.OnDeath += () => burst = grenade.Transform.Position;
        Assert.True(Host.StepUntil(() => !grenade.SceneObject.ActiveSelf, 60));
        float distanceAtBurst = GroundDistance(burst, zombie.Transform.Position);
        Host.StepSeconds(0.5f);

        Assert.Equal(health.maxHealth - 60f, health.currentHealth);
        Assert.True(GroundDistance(burst, zombie.Transform.Position) > distanceAtBurst + 0.5f, "pushed away from the burst");
    }

    /// <summary>The blast is the player's own: at the player's or the pet's feet it spares them and hurts the zombie beside.</summary>
    [Fact]
    public void TheBlastSparesThePlayerAndThePet()
    {
        StartSurvival(waves: false);
        Vector3 at = PlayerCharacter.Transform.Position;
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, at + new Vector3(1f, 0f, 0f)));
        DynamicObject zombie = Enemies[^1];
        Pool explosions = PoolManager.i!.explosions[ExplosionIDs.SmallExplosion]!;
        var hit = new List<string>();
        foreach (DynamicObject copy in explosions.objects) copy.impactEmitter!.OnImpact += receiver => hit.Add(receiver.SceneObject.Name);

        explosions.ActivateFromPool(at);
        explosions.ActivateFromPool(Pet.Transform.Position);
        Host.StepSeconds(0.3f);

        // The pet stands near enough for both blasts to reach the zombie.
        Assert.NotEmpty(hit);
        Assert.All(hit, name => Assert.Equal(zombie.SceneObject.Name, name));
    }

    /// <summary>A right click throws to the spot under the cursor, within reach, and the grenade lies there until it goes off.</summary>
    [Fact]
    public void ARightClickThrowsToTheSpotUnderTheCursor()
    {
        StartSurvival(waves: false);
        Vector3 spot = PlayerCharacter.Transform.Position + new Vector3(3f, 0f, 4f);
        Assert.True(Petguard.Presentation.CameraProjection.WorldToScreen(Host.Scene.Rendering.Camera!, spot, Host.Scene.ScreenSize, out Vector2 cursor));
        Host.SecondaryButton(true, cursor);
        Host.Step();
        Host.SecondaryButton(false, cursor);
        Host.Step();
        DynamicObject grenade = PoolManager.i!.tacticalEquipments[TacticalEquipmentIDs.Grenade]!.objects.Single(g => g.SceneObject.ActiveSelf);

        Host.StepSeconds(1.5f);

        Assert.True(grenade.SceneObject.ActiveSelf);
        Assert.True(GroundDistance(grenade.Transform.Position, spot) < 1f, $"landed {GroundDistance(grenade.Transform.Position, spot):F2} m from the cursor's spot");
    }
}
