using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Animation;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Combat;

[Collection(SingletonCollection.Name)]
public sealed class DynamicCombatTests : ArmedScene
{
    private readonly List<(DynamicObject owner, WeaponController weapon)> drops = [];

    private DynamicCombat Armoury()
    {
        Databanks(
        [
            Record(WeaponIDs.Sword, WeaponTypeIDs.Sword, WeaponTemplate(WeaponIDs.Sword)),
            Record(WeaponIDs.Axe, WeaponTypeIDs.Sword, WeaponTemplate(WeaponIDs.Axe)),
            Record(WeaponIDs.AKAY4TY7, WeaponTypeIDs.Gun, WeaponTemplate(WeaponIDs.AKAY4TY7)),
        ]);
        Hub.OnWeaponDrop += (owner, weapon) => drops.Add((owner, weapon));
        return Owner();
    }

    [Fact]
    public void PickUpsFillTheFirstEmptySlotAndMakeItCurrent()
    {
        DynamicCombat combat = Armoury();
        var anim = combat.SceneObject.AddComponent(new Animator());
        combat.soul!.anim = anim;

        combat.PickUpWeapon(WeaponIDs.Sword);
        combat.PickUpWeapon(WeaponIDs.Axe);
        combat.PickUpWeapon(WeaponIDs.None);

        Assert.Equal([WeaponIDs.Sword, WeaponIDs.Axe], [combat.weapons[0]!.GetID(), combat.weapons[1]!.GetID()]);
        Assert.Equal(1, combat.CurrentWeaponIndex);
        Assert.False(combat.weapons[0]!.SceneObject.ActiveSelf);
        Assert.True(combat.weapons[1]!.SceneObject.ActiveSelf);
        Assert.Same(combat.weaponParent!.SceneObject, combat.weapons[1]!.SceneObject.Parent);
        Assert.Same(combat.soul, combat.weapons[1]!.owner);
        Assert.Equal(1.2f, combat.soul!.locomotion!.speedMultiplier);
        Assert.Equal((int)WeaponTypeIDs.Sword, anim.GetInteger("weaponType"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AThirdWeaponReplacesTheCurrentDroppedDuringPlayDestroyedOutside(bool playing)
    {
        DynamicCombat combat = Armoury();
        combat.PickUpWeapon(WeaponIDs.Sword);
        combat.PickUpWeapon(WeaponIDs.Axe);
        WeaponController axe = combat.weapons[1]!;
        if (playing) StartPlay();

        combat.PickUpWeapon(WeaponIDs.AKAY4TY7);
        Host.Step();

        Assert.Equal(WeaponIDs.AKAY4TY7, combat.weapons[1]!.GetID());
        Assert.Equal(WeaponIDs.Sword, combat.weapons[0]!.GetID());
        Assert.Equal(playing ? [(combat.soul!, axe)] : Array.Empty<(DynamicObject, WeaponController)>(), drops);
        Assert.Equal(!playing, axe.SceneObject.IsDestroyed);
    }

    [Fact]
    public void SwitchingShowsTheAmmunitionDisplayOnlyForAGun()
    {
        DynamicCombat combat = Armoury();
        combat.ammoDisplay = Add(new SceneObject("Ammo")).AddComponent(new HealthBar { health = new SceneObject("Rounds").Transform });
        combat.PickUpWeapon(WeaponIDs.Sword);
        combat.NextWeapon();
        Assert.Equal(0, combat.CurrentWeaponIndex);
        Assert.False(combat.ammoDisplay.SceneObject.ActiveSelf);

        combat.PickUpWeapon(WeaponIDs.AKAY4TY7);
        StartPlay();
        combat.weapons[1]!.magazine = 5;
        combat.NextWeapon();
        combat.NextWeapon();

        Assert.Equal(1, combat.CurrentWeaponIndex);
        Assert.True(combat.ammoDisplay.SceneObject.ActiveSelf);
        Assert.Equal(0.5f, combat.ammoDisplay.health!.LocalScale.X);
        combat.ReloadWeapon();
        Assert.Equal(10, combat.weapons[1]!.magazine);

        combat.SetWeapon(0);
        combat.ReloadWeapon();
        Assert.False(combat.ammoDisplay.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AttacksStartOnceEndAlwaysAndNotWhileLocked()
    {
        DynamicCombat combat = Armoury();
        combat.PickUpWeapon(WeaponIDs.Sword);
        StartPlay();
        var begins = 0;
        combat.OnAttackBegin += () => begins++;

        combat.locked = true;
        combat.StartAttack();
        Assert.Equal((0, false), (begins, combat.weapons[0]!.active));

        combat.locked = false;
        combat.StartAttack();
        combat.StartAttack();
        Assert.Equal((2, true), (begins, combat.weapons[0]!.active));

        combat.locked = true;
        combat.EndAttack();
        Assert.False(combat.weapons[0]!.active);
    }

    [Fact]
    public void HubItemsReachOnlyTheEntityTheyName()
    {
        DynamicCombat combat = Armoury();
        DynamicCombat other = Owner("Other");

        Hub.OnWeaponIDPickUp!(other.soul!, WeaponIDs.Sword);
        Hub.OnMultipleTacticalEquipmentPickUp!(other.soul!, TacticalEquipmentIDs.Mine, 2);

        Assert.Null(combat.weapons[0]);
        Assert.Equal(0, combat.tacticalEquipment.count);
        Assert.Equal(WeaponIDs.Sword, other.weapons[0]!.GetID());
        Assert.Equal((TacticalEquipmentIDs.Mine, 2), (other.tacticalEquipment.current, other.tacticalEquipment.count));
    }

    [Fact]
    public void AResetDestroysTheWeaponsAndUnlocks()
    {
        DynamicCombat combat = Armoury();
        combat.PickUpWeapon(WeaponIDs.Sword);
        combat.PickUpWeapon(WeaponIDs.Axe);
        combat.locked = true;

        combat.ResetStats();
        Host.Step();

        Assert.Equal([null, null], combat.weapons);
        Assert.Equal(0, combat.CurrentWeaponIndex);
        Assert.False(combat.locked);
        Assert.Empty(drops);
    }
}
