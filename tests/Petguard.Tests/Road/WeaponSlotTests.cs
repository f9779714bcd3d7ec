using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>The starting weapons of a survival game, switched and fired through the keys and the mouse.</summary>
[Collection(SingletonCollection.Name)]
public sealed class WeaponSlotTests : RoadSceneTest
{
    /// <summary>
    /// Survival hands out the gun, then the sword, which is in the hand. The gun, never shown yet,
    /// is full the moment Tab brings it up: its display shows a full magazine and reserve, and it
    /// fires at once, also when Tab is pressed while the attack is already held.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGunNeverShownYetComesUpFullAndFires(bool attackHeldWhileSwitching)
    {
        StartSurvival();
        DynamicCombat combat = PlayerCharacter.combat!;
        Assert.Equal(WeaponIDs.Sword, combat.CurrentWeapon!.GetID());
        WeaponController gun = combat.weapons[0]!;
        WeaponSO record = DatabankManager.i!.weaponsDB.weapons[WeaponIDs.AKAY4TY7];
        Vector2 cursor = CursorAhead();
        if (attackHeldWhileSwitching)
        {
            Host.PointerDown(cursor);
            Host.StepFrames(20);
        }

        Host.PressKey(Key.Tab);
        Host.PointerDrag(cursor);
        Host.Step();

        Assert.Same(gun, combat.CurrentWeapon);
        // Held, the first shot may already have left in the switching frame.
        Assert.InRange(gun.magazine, attackHeldWhileSwitching ? record.magazineSize - 1 : record.magazineSize, record.magazineSize);
        Assert.Equal(record.maxAmmo, gun.ammo);
        HealthBar display = Element(UIElementIDs.AmmoDisplay).GetComponent<HealthBar>()!;
        Assert.True(display.SceneObject.ActiveSelf);
        Assert.Equal(((float)gun.magazine / record.magazineSize, 1f), (display.health!.LocalScale.X, display.shield!.LocalScale.X));

        if (!attackHeldWhileSwitching) Host.PointerDown(cursor);
        HoldMouse(cursor, 60);
        // A second held, less the hold that tells it from a click, at 0.12 s a shot.
        Assert.InRange(gun.magazine, 0, record.magazineSize - 3);
        Assert.Equal((float)gun.magazine / record.magazineSize, display.health.LocalScale.X);
    }

    /// <summary>
    /// Firing the gun with both slots full, the player buys the sidearm: it takes the gun's slot
    /// and fires on as the attack is held, while the gun is out of the hand, idle and ownerless,
    /// and fires no more. With nothing yet to take dropped weapons over, it is gone.
    /// </summary>
    [Fact]
    public void AWeaponReplacedInAFullSlotLeavesTheHandAndStopsFiring()
    {
        StartSurvival();
        DynamicCombat combat = PlayerCharacter.combat!;
        Host.PressKey(Key.Tab);
        Host.Step();
        WeaponController gun = combat.CurrentWeapon!;
        Assert.Equal(WeaponIDs.AKAY4TY7, gun.GetID());
        int shots = 0;
        gun.projectile!.OnFire += () => shots++;
        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        HoldMouse(cursor, 40);
        Assert.True(gun.active);

        ShopManager.i!.GetCoins(250);
        Assert.True(ShopManager.i.BuyWeapon(WeaponIDs.MagBoom));
        int shotsAtDrop = shots;
        HoldMouse(cursor, 60);

        WeaponController sidearm = combat.CurrentWeapon!;
        Assert.Equal(WeaponIDs.MagBoom, sidearm.GetID());
        Assert.Same(sidearm, combat.weapons[0]);
        Assert.True(sidearm.magazine < 8, "the held attack goes on with the new weapon");
        Assert.Equal(shotsAtDrop, shots);
        Assert.False(gun.active);
        Assert.Null(gun.owner);
        // It lies in the arena as a pick-up, to be taken back later.
        Assert.Same(gun, gun.SceneObject.GetComponentInParent<WeaponCollectable>()?.content);
    }

    /// <summary>
    /// The button held, Tab, the button let go, Tab back: the weapon put away stops there. Neither
    /// the sword nor the gun is left in use, and for three seconds after with no button held the
    /// zombie in reach takes no cut and the gun fires no shot.
    /// </summary>
    [Theory]
    [InlineData(WeaponIDs.Sword)]
    [InlineData(WeaponIDs.AKAY4TY7)]
    public void AWeaponPutAwayMidAttackEndsItsUse(WeaponIDs first)
    {
        StartSurvival(waves: false);
        DynamicCombat combat = PlayerCharacter.combat!;
        if (combat.CurrentWeapon!.GetID() != first)
        {
            Host.PressKey(Key.Tab);
            Host.Step();
        }
        WeaponController held = combat.CurrentWeapon!;
        Assert.Equal(first, held.GetID());
        Hardy(PlayerCharacter);
        Vector3 spot = PlayerCharacter.Transform.Position + new Vector3(0f, 0f, 1.6f);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, spot));
        DynamicObject zombie = Enemies[^1];
        Health target = Hardy(zombie);
        int shots = 0;
        foreach (WeaponController? weapon in combat.weapons)
        {
            if (weapon?.projectile != null) weapon.projectile.OnFire += () => shots++;
        }
        Vector2 cursor = CursorAhead();

        Host.PointerDown(cursor);
        HoldMouse(cursor, 20);
        Host.PressKey(Key.Tab);
        Host.Step();
        Assert.NotSame(held, combat.CurrentWeapon);
        Assert.False(held.active, "the weapon put away is out of use");
        Host.PointerUp(cursor);
        Host.Step();
        Host.PressKey(Key.Tab);
        Host.Step();
        Assert.Same(held, combat.CurrentWeapon);
        float health = target.currentHealth;
        int shotsBefore = shots;
        for (int f = 0; f < 180; f++)
        {
            zombie.Transform.Position = spot;
            Host.Step();
        }

        Assert.False(held.active);
        Assert.Equal(health, target.currentHealth);
        Assert.Equal(shotsBefore, shots);
    }

    /// <summary>The gun's shots at a zombie spark where they land, as the shot shows it, and the zombie bleeds.</summary>
    [Fact]
    public void AGunsShotsSparkWhereTheyLand()
    {
        StartSurvival(waves: false);
        Host.PressKey(Key.Tab);
        Host.Step();
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, PlayerCharacter.Transform.Position + new Vector3(0f, 0f, 5f)));
        int sparks = 0;
        Pool? impacts = PoolManager.i!.generalVFx[GeneralVFxIDs.BulletImpact];
        Assert.NotNull(impacts);
        foreach (DynamicObject copy in impacts.objects) copy.OnWake += () => sparks++;
        Vector2 cursor = CursorAhead();

        Host.PointerDown(cursor);
        HoldMouse(cursor, 60);

        Assert.True(sparks >= 3, $"{sparks} sparks");
    }
}
