using System.Numerics;
using Petguard.Catalogue;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>The enemy kinds that do more than bite, in a survival game on the real content with no waves of its own.</summary>
[Collection(SingletonCollection.Name)]
public sealed class EnemyKindTests : RoadSceneTest
{
    private static int Alive(EnemyIDs kind) => Enemies.Count(e => e.SceneObject.Name == Petguard.Content.Actors.EnemyTemplates.NameOf(kind));

    private static DynamicObject Spawn(EnemyIDs kind, Vector3 at)
    {
        Assert.True(Spawner.SpawnEnemy(kind, at));
        return Enemies[^1];
    }

    private static Vector3 Away(float distance) => PlayerCharacter.Transform.Position + new Vector3(0, 0, distance);

    [Fact]
    public void TheBigRedZombieSplitsIntoTwoAndEachOfThoseIntoTwoSmallOnes()
    {
        StartSurvival(waves: false);
        DynamicObject big = Spawn(EnemyIDs.RedZombieBig, Away(8f));
        Host.Step();

        Kill(big);
        Host.Step();
        Assert.Equal(0, Alive(EnemyIDs.RedZombieBig));
        Assert.Equal(2, Alive(EnemyIDs.RedZombie));
        // Out of the body: within a few steps of where it fell.
        Assert.All(Enemies, e => Assert.InRange(GroundDistance(e.Transform.Position, big.Transform.Position), 0f, 3.5f));

        foreach (DynamicObject red in Enemies.ToList()) Kill(red);
        Host.Step();
        Assert.Equal(0, Alive(EnemyIDs.RedZombie));
        Assert.Equal(4, Alive(EnemyIDs.RedZombieSmall));

        // The small ones are the end of it.
        foreach (DynamicObject small in Enemies.ToList()) Kill(small);
        Host.Step();
        Assert.Empty(Enemies);
    }

    /// <summary>
    /// The wave's last zombie is a big red one: the wave is not over while what came out of it
    /// stands, so the wave's power-up drops once, where the last small one falls.
    /// </summary>
    [Fact]
    public void ASplittingLastZombieDropsTheWavesPowerUpOnceWhenTheLastOfItsBroodFalls()
    {
        StartSurvival(waves: false);
        var drops = new List<Vector3>();
        for (var id = (PowerUpIDs)0; id < PowerUpIDs.nIDs; id++)
        {
            if (PoolManager.i!.powerUps[id] is not { } pool) continue;
            foreach (DynamicObject copy in pool.objects) copy.OnWake += () => drops.Add(copy.Transform.Position);
        }
        Spawn(EnemyIDs.RedZombieBig, Away(8f));
        Host.Step();

        DynamicObject? last = null;
        while (Enemies.Count > 0)
        {
            Assert.Empty(drops);
            last = Enemies[^1];
            Kill(last);
            Host.Step();
        }

        Assert.Single(drops);
        Assert.InRange(GroundDistance(drops[0], last!.Transform.Position), 0f, 0.5f);
    }

    [Fact]
    public void ADespawnedBigRedZombieSplitsIntoNothing()
    {
        StartSurvival(waves: false);
        Spawn(EnemyIDs.RedZombieBig, Away(8f));
        Host.Step();

        Game.LoseGame();
        Host.Step();

        Assert.Empty(Enemies);
    }

    /// <summary>
    /// The plague doctor walks up to its range and no closer, turns to its victim and spits: a glob
    /// flies from it and hurts whom it reaches, while the spitter stays well out of biting reach.
    /// </summary>
    [Fact]
    public void TheSpitterStopsAtItsRangeAndSpitsGlobsThatHurt()
    {
        StartSurvival(waves: false);
        DynamicObject target = Pet;
        Health health = target.GetHealth()!;
        health.maxHealth = health.currentHealth = 1e6f;
        // Held in place, so the distance is the spitter's doing.
        target.locked = true;
        DynamicObject spitter = Spawn(EnemyIDs.PlagueDoctor, target.Transform.Position + new Vector3(-14f, 0, 0));
        Pool globs = PoolManager.i!.generalVFx[GeneralVFxIDs.Spit]!;
        int flying = 0;
        foreach (DynamicObject glob in globs.objects) glob.OnWake += () => flying++;

        Assert.True(Host.StepUntil(() => health.currentHealth < health.maxHealth, 60 * 12), "a glob reached the pet");

        Assert.True(flying >= 1);
        float distance = GroundDistance(spitter.Transform.Position, target.Transform.Position);
        Assert.InRange(distance, 5f, 7.5f);
    }

    [Fact]
    public void TheMageDrawsABurstingCircleAtItsVictimsFeet()
    {
        StartSurvival(waves: false);
        DynamicObject player = PlayerCharacter;
        player.locked = true;
        Health health = player.GetHealth()!;
        float before = health.currentHealth;
        // Off to the side, with nothing between them.
        DynamicObject mage = Spawn(EnemyIDs.Mage, player.Transform.Position + new Vector3(14f, 0, 0));
        Pool circles = PoolManager.i!.generalVFx[GeneralVFxIDs.MagicalPillar]!;

        Assert.True(Host.StepUntil(() => circles.objects.Any(c => c.SceneObject.ActiveSelf), 60 * 10), "a circle was drawn");
        DynamicObject circle = circles.objects.First(c => c.SceneObject.ActiveSelf);
        Assert.InRange(GroundDistance(circle.Transform.Position, player.Transform.Position), 0f, 0.5f);
        Assert.True(GroundDistance(mage.Transform.Position, player.Transform.Position) > 7f, "cast from afar");

        // It bursts a moment later, hurting the one who stayed in it.
        Assert.True(Host.StepUntil(() => health.currentHealth < before, 90), "the burst hurt");
        Assert.False(circle.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The fire devil's footprints singe the player who steps in them and spare the zombies; the
    /// pepper's trail behind the pet is the same patch of fire, and there it burns the zombies and
    /// spares the pet, whichever copy of the pool either was given.
    /// </summary>
    [Fact]
    public void APatchOfFireBurnsWhoeverIsNotOnTheSideOfWhoLeftIt()
    {
        StartSurvival(waves: false);
        DynamicObject player = PlayerCharacter;
        player.Lock();
        Pool patches = PoolManager.i!.generalVFx[GeneralVFxIDs.Fire]!;
        DynamicObject devil = Spawn(EnemyIDs.Devil, Away(12f));
        devil.Lock();
        DynamicObject zombie = Spawn(EnemyIDs.Basic, Away(12.3f));
        zombie.Lock();
        Assert.True(Host.StepUntil(() => patches.objects.Any(p => p.SceneObject.ActiveSelf), 60 * 3), "the devil left a footprint");
        Health zombieHealth = zombie.GetHealth()!, playerHealth = player.GetHealth()!;
        float zombieBefore = zombieHealth.currentHealth, playerBefore = playerHealth.currentHealth;
        DynamicObject footprint = patches.objects.First(p => p.SceneObject.ActiveSelf);
        player.Transform.Position = footprint.Transform.Position;
        Host.StepSeconds(1.5f);
        Assert.True(playerHealth.currentHealth < playerBefore, "the footprint singed the player");
        Assert.Equal(zombieBefore, zombieHealth.currentHealth);

        // Every copy of the pool now lies behind the pet, on the player's side.
        Kill(devil);
        Host.StepSeconds(3f);
        DynamicObject pet = Pet;
        pet.Lock();
        Health petHealth = pet.GetHealth()!;
        float petBefore = petHealth.currentHealth;
        Assert.NotNull(PoolManager.i.generalVFx[GeneralVFxIDs.FireTrail]!.ActivateFromPool(pet.Transform));
        Host.StepSeconds(1f);
        Assert.Equal(petBefore, petHealth.currentHealth);
        // A fresh zombie (the devil's own blast took the first), held in the trail.
        zombie = Spawn(EnemyIDs.Large, pet.Transform.Position + new Vector3(0.3f, 0, 0));
        zombie.Lock();
        zombieHealth = zombie.GetHealth()!;
        zombieBefore = zombieHealth.currentHealth;
        Host.StepSeconds(1f);
        Assert.True(zombieHealth.currentHealth < zombieBefore, "the trail burned the zombie");
    }
}
