using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>
/// The weapons whose names promise more than a hit, fired with the mouse in a survival game on the
/// real content: the freeze ray slows, the venom gun keeps hurting, the claws cleave.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class SpecialWeaponTests : RoadSceneTest
{
    /// <summary>Takes <paramref name="id"/> into the hand, as a shop or a pick-up hands it over.</summary>
    private WeaponController Hold(WeaponIDs id)
    {
        PlayerCharacter.combat!.PickUpWeapon(id);
        Host.Step();
        WeaponController held = PlayerCharacter.combat.CurrentWeapon!;
        Assert.Equal(id, held.GetID());
        return held;
    }

    private DynamicObject ZombieAhead(EnemyIDs kind, float distance)
    {
        Assert.True(Spawner.SpawnEnemy(kind, PlayerCharacter.Transform.Position + new Vector3(0, 0, distance)));
        return Enemies[^1];
    }

    /// <summary>Holds the mouse button on the spot up the screen until <paramref name="done"/>, then lets go; false if it never came.</summary>
    private bool FireUntil(Func<bool> done, int maxFrames = 120)
    {
        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        bool came = false;
        for (int f = 0; f < maxFrames && !came; f++)
        {
            Host.PointerDrag(cursor);
            Host.Step();
            came = done();
        }
        Host.PointerUp(cursor);
        Host.Step();
        return came;
    }

    /// <summary>Ground distance the zombie walks in <paramref name="seconds"/>.</summary>
    private float Walked(DynamicObject zombie, float seconds)
    {
        Vector3 before = zombie.Transform.Position;
        Host.StepSeconds(seconds);
        return GroundDistance(before, zombie.Transform.Position);
    }

    [Fact]
    public void TheFreezeRaySlowsTheZombieItHitsForAWhile()
    {
        StartSurvival(waves: false);
        Hold(WeaponIDs.FreezeOMatic);
        DynamicObject zombie = ZombieAhead(EnemyIDs.Large, 7f);
        zombie.GetHealth()!.maxHealth = zombie.GetHealth()!.currentHealth = 1e6f;
        // Walking freely first, towards the player.
        Host.StepSeconds(0.5f);
        float free = Walked(zombie, 0.5f);
        Afflictions afflictions = zombie.GetComponent<Afflictions>()!;
        Assert.False(afflictions.Chilled);

        Assert.True(FireUntil(() => afflictions.Chilled), "the ray chilled it");
        Assert.Equal(0.35f, zombie.locomotion!.speedMultiplier, 3);
        float chilled = Walked(zombie, 0.5f);
        Assert.True(chilled < free * 0.6f, $"slowed: {chilled:F2} against {free:F2} in half a second");

        Host.StepSeconds(2.5f);
        Assert.False(afflictions.Chilled);
        Assert.Equal(1f, zombie.locomotion.speedMultiplier, 3);
    }

    [Fact]
    public void TheVenomGunKeepsHurtingAfterItsOneHit()
    {
        StartSurvival(waves: false);
        Hold(WeaponIDs.Venom);
        DynamicObject zombie = ZombieAhead(EnemyIDs.Giant, 4f);
        Health health = zombie.GetHealth()!;
        var losses = new List<float>();
        float last = health.currentHealth;
        health.OnLose += () =>
        {
            losses.Add(last - health.currentHealth);
            last = health.currentHealth;
        };

        Assert.True(FireUntil(() => losses.Count > 0), "the dart hit");
        Assert.Single(losses);

        Host.StepSeconds(3.2f);
        // The dart's own hit, then six bites of the venom half a second apart.
        Assert.Equal(7, losses.Count);
        Assert.All(losses.Skip(1), loss => Assert.Equal(6f, loss, 3));
        Assert.False(zombie.GetComponent<Afflictions>()!.Envenomed);
        Host.StepSeconds(1f);
        Assert.Equal(7, losses.Count);
    }

    [Fact]
    public void VenomThatEmptiesTheHealthKillsDuringPlayWithScoreAndCoin()
    {
        StartSurvival(waves: false);
        Hold(WeaponIDs.Venom);
        DynamicObject zombie = ZombieAhead(EnemyIDs.Basic, 4f);
        // One dart (8) leaves 12: the venom's second bite ends it.
        zombie.GetHealth()!.SetCurrentHealth(20f);
        int score = Petguard.Levels.ScoreManager.i!.currentScore;

        Health health = zombie.GetHealth()!;
        Assert.True(FireUntil(() => health.currentHealth < 20f), "the dart hit");
        Assert.True(Host.StepUntil(() => !zombie.SceneObject.ActiveSelf, 120), "the venom killed it");

        Assert.DoesNotContain(zombie, Enemies);
        Assert.True(Petguard.Levels.ScoreManager.i.currentScore > score);
    }

    [Fact]
    public void TheClawsCleaveIntoTheZombiesStandingBesideTheOneStruck()
    {
        StartSurvival(waves: false);
        Hold(WeaponIDs.IronClaws);
        DynamicObject struck = ZombieAhead(EnemyIDs.Large, 1.3f);
        // Beside it, out of the claws' own reach.
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, struck.Transform.Position + new Vector3(1.6f, 0, 0f)));
        DynamicObject beside = Enemies[^1];
        int besideHits = 0;
        beside.GetHealth()!.OnLose += () => besideHits++;

        Assert.True(FireUntil(() => struck.GetHealth()!.currentHealth < struck.GetHealth()!.maxHealth), "the claws struck");
        Assert.True(besideHits == 1, $"{besideHits} hits on the one beside, health {beside.GetHealth()!.currentHealth}");
        Assert.Equal(beside.GetHealth()!.maxHealth - 9f, beside.GetHealth()!.currentHealth, 3);
    }
}
