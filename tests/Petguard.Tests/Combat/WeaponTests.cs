using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Combat;

[Collection(SingletonCollection.Name)]
public sealed class WeaponTests : ArmedScene
{
    private (WeaponController gun, DynamicCombat owner) ArmedWithGun()
    {
        Databanks([Record(WeaponIDs.AKAY4TY7, WeaponTypeIDs.Gun)]);
        DynamicCombat owner = Owner();
        WeaponController gun = AddWeapon(WeaponIDs.AKAY4TY7, coolDownTime: 0.1f);
        owner.PickUpWeapon(gun);
        StartPlay();
        return (gun, owner);
    }

    [Fact]
    public void AWeaponFiresEachTimeItsPreviousShotHasDied()
    {
        Databanks([Record(WeaponIDs.LunarWand, WeaponTypeIDs.None)]);
        Host.FrameSeconds = 0.125f;
        // An eighth of a second is more physics steps than the clock's catch-up cap; this test is about the weapon.
        Scene.Clock.MaxStepsPerFrame = 7;
        DynamicCombat owner = Owner();
        WeaponController wand = AddWeapon(WeaponIDs.LunarWand, coolDownTime: 1f);
        owner.PickUpWeapon(wand);
        var shots = new List<float>();
        wand.projectile!.OnFire += () => shots.Add(Scene.Clock.Time);
        StartPlay();

        owner.StartAttack();
        Host.StepFrames(24);
        // Killed early (a hit that dies on impact): the next frame fires again.
        wand.projectile.fireEffect!.Die();
        Host.Step();

        Assert.Equal(4, shots.Count);
        Assert.Equal(1.25f, shots[1] - shots[0], 4);
        Assert.Equal(1.25f, shots[2] - shots[1], 4);
        Assert.Equal(Scene.Clock.Time, shots[3]);
        Assert.Equal(50, wand.ammo + wand.magazine - 10);
    }

    [Theory]
    [InlineData(3, 5, 8, 0, true)]
    [InlineData(3, 50, 10, 43, true)]
    [InlineData(10, 50, 10, 50, false)]
    [InlineData(3, 0, 3, 0, false)]
    public void AReloadMovesTheRoundsAtOnce(int magazine, int ammo, int magazineAfter, int ammoAfter, bool reloading)
    {
        var (gun, _) = ArmedWithGun();
        gun.magazine = magazine;
        gun.ammo = ammo;

        gun.Reload();

        Assert.Equal((magazineAfter, ammoAfter, reloading), (gun.magazine, gun.ammo, gun.reloading));
    }

    [Fact]
    public void AReloadEndsOnTheFirstFrameItsTimeHasPassedAndPauseStopsTheClock()
    {
        var (gun, _) = ArmedWithGun();
        gun.magazine = 0;
        gun.Reload();
        float started = Scene.Clock.Time;
        Game.PauseGame();
        Host.StepSeconds(5f);
        Game.UnpauseGame();

        Assert.True(Host.StepUntil(() => !gun.reloading));
        Assert.InRange(Scene.Clock.Time - started, 2f, 2.0201f);
    }

    [Fact]
    public void TheShotThatEmptiesTheMagazineEndsTheAttackReloadsAndStillRecoils()
    {
        var (gun, owner) = ArmedWithGun();
        var bar = Add(new SceneObject("Ammo")).AddComponent(new HealthBar
        {
            health = new SceneObject("Rounds").Transform,
            shield = new SceneObject("Reserve").Transform,
        });
        owner.ammoDisplay = bar;
        gun.magazine = 1;
        ForceMotor motor = owner.soul!.locomotion!.force!;
        var ended = 0;
        owner.OnAttackEnd += () => ended++;

        owner.StartAttack();
        Host.Step();

        Assert.Equal(1, ended);
        Assert.False(gun.active);
        Assert.True(gun.reloading);
        Assert.Equal((10, 40), (gun.magazine, gun.ammo));
        Assert.True(motor.forceActive);
        Assert.True(MathUtil.Angle(-owner.Transform.Forward, motor.dir) < 0.01f);
        Assert.Equal(0f, bar.health!.LocalScale.X, 3);

        // Holding on does not fire again until the attack is started anew.
        Host.StepSeconds(3f);
        Assert.Equal(10, gun.magazine);
        // The shot still alive when the attack ended dies first, then the next one fires.
        owner.StartAttack();
        Host.StepFrames(2);
        Assert.Equal(9, gun.magazine);
    }

    [Fact]
    public void UseWithinTheAttackEffectsLingerCancelsItsDeath()
    {
        Databanks([Record(WeaponIDs.Sword, WeaponTypeIDs.Sword)]);
        DynamicCombat owner = Owner();
        SceneObject sword = BuildWeapon(WeaponIDs.Sword);
        DynamicObject effect = sword.AddChild("Swoosh").AddComponent(new DynamicObject());
        WeaponController weapon = sword.GetComponent<WeaponController>()!;
        weapon.attackVFx = effect;
        Add(sword);
        owner.PickUpWeapon(weapon);
        StartPlay();
        Assert.False(effect.SceneObject.ActiveSelf);
        Assert.False(weapon.hitBox!.SceneObject.ActiveSelf);

        owner.StartAttack();
        Assert.True(weapon.hitBox.SceneObject.ActiveSelf);
        owner.EndAttack();
        Assert.False(weapon.hitBox.SceneObject.ActiveSelf);
        Host.StepSeconds(0.1f);
        owner.StartAttack();
        Host.StepSeconds(1f);

        Assert.True(effect.SceneObject.ActiveSelf);
    }
}
