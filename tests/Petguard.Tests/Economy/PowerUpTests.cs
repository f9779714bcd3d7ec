using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Economy;

[Collection(SingletonCollection.Name)]
public sealed class PowerUpTests : InGameItemsTest
{
    /// <summary>
    /// The survival gear holds a sausage. A cookie lying ahead is offered on the yes/no menu once
    /// the player walks in; no keeps the sausage and leaves the cookie; out and in again and yes
    /// takes the cookie and drops the sausage at the player's feet, where it sleeps and is not
    /// offered to the player already standing in it.
    /// </summary>
    [Fact]
    public void SteppingOnAPickUpOffersItAndTakingItDropsTheOneHeld()
    {
        StartSurvival(calm: true);
        Assert.Equal(PowerUpIDs.Sausage, PowerUps.current);
        Assert.True(Shown(UIElementIDs.CurrentPowerUp));
        Face(Key.W);
        DynamicObject cookie = Drop(PowerUpIDs.SmallCookie, PlayerCharacter.Transform.Position + new Vector3(0, 0, 4f));
        Host.StepSeconds(1.1f);

        WalkUntilOffered(Key.W);
        Assert.True(Shown(UIElementIDs.ItemDisplay));
        Assert.True(cookie.GetComponent<PowerUpController>()!.interactable);
        Host.PressKey(Key.Q);
        Host.Step();
        Assert.False(Shown(UIElementIDs.YNMenu));
        Assert.True(cookie.SceneObject.ActiveSelf);
        Assert.Equal(PowerUpIDs.Sausage, PowerUps.current);

        Hold(Key.S, 1f);
        WalkUntilOffered(Key.W);
        Host.PressKey(Key.E);
        Host.Step();
        Assert.Equal(PowerUpIDs.SmallCookie, PowerUps.current);
        Assert.False(cookie.SceneObject.ActiveSelf);
        Assert.False(Shown(UIElementIDs.YNMenu));
        DynamicObject sausage = Assert.Single(Lying(PowerUpIDs.Sausage));
        Assert.InRange(GroundDistance(sausage.Transform.Position, PlayerCharacter.Transform.Position), 0f, 1f);
        Assert.True(sausage.GetComponent<PowerUpController>()!.Asleep);
        Host.StepSeconds(1.5f);
        Assert.False(Shown(UIElementIDs.YNMenu));
    }

    /// <summary>What F does with each instant kind: the pet healed, shielded, fetched; the flag stays in hand.</summary>
    public static TheoryData<PowerUpIDs> InstantKinds => new()
    {
        PowerUpIDs.Sausage, PowerUpIDs.SmallCookie, PowerUpIDs.LargeCookie, PowerUpIDs.Mushroom, PowerUpIDs.Flag,
    };

    [Theory]
    [MemberData(nameof(InstantKinds))]
    public void FUsesTheHeldPowerUpOnThePet(PowerUpIDs kind)
    {
        StartSurvival(calm: true);
        Health health = Pet.GetHealth()!;
        health.LoseHealth(health.maxHealth / 2f);
        health.SetCurrentShield(health.maxShield / 2f);
        Assert.True(Offer(kind));
        Host.PressKey(Key.F);
        Host.Step();

        float shieldBefore = health.maxShield / 2f;
        switch (kind)
        {
            case PowerUpIDs.Sausage:
                Assert.Equal(health.maxHealth, health.currentHealth);
                break;
            case PowerUpIDs.SmallCookie:
                Assert.Equal(shieldBefore + health.maxShield * 0.33f, health.currentShield, 3);
                break;
            case PowerUpIDs.LargeCookie:
                Assert.Equal(health.maxShield, health.currentShield);
                break;
            case PowerUpIDs.Mushroom:
                Assert.InRange(GroundDistance(Pet.Transform.Position, PlayerCharacter.Transform.Position), 0f, 1f);
                break;
        }
        GeneralVFxIDs effect = DatabankManager.i!.powerUpDB.powerUps[kind].activationEffect;
        Assert.Contains(PoolManager.i!.generalVFx[effect]!.objects, e => e.SceneObject.ActiveSelf);
        if (kind == PowerUpIDs.Flag)
        {
            Assert.Equal(PowerUpIDs.Flag, PowerUps.current);
            Assert.True(Shown(UIElementIDs.CurrentPowerUp));
        }
        else
        {
            Assert.Equal(PowerUpIDs.None, PowerUps.current);
            Assert.False(Shown(UIElementIDs.CurrentPowerUp));
        }
    }

    /// <summary>
    /// The flag planted at the player's feet draws a zombie off its own target, again and again
    /// once the last flag has faded.
    /// </summary>
    [Fact]
    public void TheRallyFlagDrawsNearbyZombiesAndIsUsedAgainAndAgain()
    {
        StartSurvival(calm: true);
        Assert.True(Offer(PowerUpIDs.Flag));
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, PlayerCharacter.Transform.Position + new Vector3(5f, 0, 0)));
        FollowTargetBehaviour chaser = (FollowTargetBehaviour)Enemies[^1].movementBehaviour!;
        Host.PressKey(Key.F);
        Host.Step();
        Host.Step();
        Pool flags = PoolManager.i!.generalVFx[GeneralVFxIDs.MagicZone]!;
        DynamicObject flag = Assert.Single(flags.objects);
        Assert.Same(flag.Transform, chaser.alternateTarget);

        Host.StepSeconds(9f);
        Assert.False(flag.SceneObject.ActiveSelf);
        Assert.Null(chaser.alternateTarget);
        Host.PressKey(Key.F);
        Assert.True(flag.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The pepper gives the pet a fire trail for 60 seconds of play with the countdown shown; no
    /// other power-up is taken meanwhile, not from a shop and not from the ground; the pause stops
    /// the clock. Then the trail is gone, the display empty, and a new one is taken.
    /// </summary>
    [Fact]
    public void ATimedPowerUpRunsSixtySecondsOfPlayAndRefusesAnyOtherMeanwhile()
    {
        StartSurvival(calm: true);
        Assert.True(Offer(PowerUpIDs.Pepper));
        Host.PressKey(Key.F);
        DynamicObject trail = PowerUps.currentPowerUpObject!;
        Assert.Same(Pet.SceneObject, trail.SceneObject.Parent);
        Assert.True(trail.SceneObject.ActiveSelf);
        // The countdown began in the frame of the key: whole seconds left, cut down.
        Assert.Equal("POWER-UP ENDS IN 59", Element(UIElementIDs.PowerUpTimer).GetComponent<Label>()!.text);
        Host.StepSeconds(1f);
        Assert.Equal("POWER-UP ENDS IN 58", Element(UIElementIDs.PowerUpTimer).GetComponent<Label>()!.text);
        Assert.Contains(PoolManager.i!.generalVFx[GeneralVFxIDs.Fire]!.objects, e => e.SceneObject.ActiveSelf);

        Assert.False(Offer(PowerUpIDs.Sausage));
        Assert.Equal("POWER UP STILL ACTIVE!", MessageLine());
        Face(Key.W);
        DynamicObject cookie = Drop(PowerUpIDs.LargeCookie, PlayerCharacter.Transform.Position + new Vector3(0, 0, 4f));
        Host.StepSeconds(1.1f);
        WalkUntilOffered(Key.W);
        // The offer says beforehand that a yes would be refused.
        string question = Element(UIElementIDs.YNMenu).FindChild("Question")!.GetComponent<Label>()!.text;
        Assert.EndsWith("\nNOT NOW: YOUR POWER-UP IS STILL WORKING.", question);
        Host.PressKey(Key.E);
        Host.Step();
        Assert.Equal("POWER UP STILL ACTIVE!", MessageLine());
        Assert.False(Shown(UIElementIDs.YNMenu));
        Assert.True(cookie.SceneObject.ActiveSelf);

        float left = PowerUps.EffectTimeLeft;
        Host.PressKey(Key.Escape);
        Host.StepSeconds(10f);
        Assert.Equal(left, PowerUps.EffectTimeLeft);
        Host.PressKey(Key.Escape);
        Assert.True(Game.UpdateReady());

        Host.StepSeconds(left + 0.1f);
        Assert.False(trail.SceneObject.ActiveSelf);
        Assert.Null(PowerUps.currentPowerUpObject);
        Assert.False(Shown(UIElementIDs.PowerUpTimer));
        Assert.False(Shown(UIElementIDs.CurrentPowerUp));
        Assert.True(Offer(PowerUpIDs.Sausage));
    }

    /// <summary>The remote control brings the pet along behind the player until its time is up, then it roams again.</summary>
    [Fact]
    public void TheRemoteControlMakesThePetFollowThePlayerForItsTime()
    {
        StartSurvival(calm: true);
        Assert.True(Offer(PowerUpIDs.RemoteControl));
        Host.PressKey(Key.F);
        FollowTargetBehaviour follower = Assert.IsType<FollowTargetBehaviour>(Pet.movementBehaviour);
        Assert.Same(PlayerCharacter.Transform, follower.target);
        Hold(Key.D, 2f);
        Hold(Key.W, 2f);
        Host.StepSeconds(3f);
        Assert.InRange(GroundDistance(Pet.Transform.Position, PlayerCharacter.Transform.Position), 0f, 3.5f);

        Host.StepSeconds(PowerUpManager.EffectDuration);
        Assert.IsType<PinBallBehaviour>(Pet.movementBehaviour);
        Assert.False(PoolManager.i!.generalVFx[GeneralVFxIDs.RemoteControlEffect]!.objects.Peek().SceneObject.ActiveSelf);
    }

    /// <summary>A game that ends takes the power-up in hand along; the next starts with the level's.</summary>
    [Fact]
    public void AGameEndsWithAnEmptyHand()
    {
        StartSurvival(calm: true);
        Assert.True(Offer(PowerUpIDs.Turret));
        Host.PressKey(Key.F);
        Assert.True(PowerUps.EffectTimerRunning);
        Game.LoseGame();
        Assert.Equal(PowerUpIDs.None, PowerUps.current);
        Assert.False(PowerUps.EffectTimerRunning);
        Game.ResetGame();
        Assert.Equal(PowerUpIDs.Sausage, PowerUps.current);
    }

    private static bool Offer(PowerUpIDs kind) => CustomEventManager.i!.OnPowerUpPickUp!(PlayerCharacter, kind);

    private static DynamicObject Drop(PowerUpIDs kind, Vector3 at)
    {
        Collectables.SpawnPowerUp(kind, at, Vector3.Zero);
        return Assert.Single(Lying(kind), p => Vector3.Distance(p.Transform.Position, at) < 0.01f);
    }

    private static List<DynamicObject> Lying(PowerUpIDs kind)
        => PoolManager.i!.powerUps[kind]!.objects.Where(p => p.SceneObject.ActiveSelf).ToList();
}
