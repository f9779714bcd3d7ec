using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Input;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>The reload and throw keys pressed while the mouse button holds the attack down.</summary>
[Collection(SingletonCollection.Name)]
public sealed class MidAttackKeyTests : RoadSceneTest
{
    /// <summary>Firing the gun with the button held, R reloads it there and then, as it does with the button up.</summary>
    [Fact]
    public void RReloadsTheGunWhileItFires()
    {
        StartSurvival(waves: false);
        Host.PressKey(Key.Tab);
        Host.Step();
        WeaponController gun = PlayerCharacter.combat!.CurrentWeapon!;
        Assert.Equal(WeaponIDs.AKAY4TY7, gun.GetID());
        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        HoldMouse(cursor, 30);
        Assert.True(gun.active);
        int ammo = gun.ammo;

        Host.KeyDown(Key.R);
        HoldMouse(cursor, 1);
        Host.KeyUp(Key.R);
        HoldMouse(cursor, 1);

        Assert.True(gun.reloading, "the gun reloads");
        Assert.True(gun.ammo < ammo, "rounds went from the reserve into the magazine");
    }

    /// <summary>
    /// Attacking with the button held, a right click or Space throws the grenade, and the attack
    /// goes on as long as the button stays down.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AThrowGoesOffWhileTheAttackIsHeld(bool rightClick)
    {
        StartSurvival(waves: false);
        DynamicCombat combat = PlayerCharacter.combat!;
        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        HoldMouse(cursor, 20);
        int grenades = combat.tacticalEquipment.count;

        if (rightClick) Host.SecondaryButton(true, cursor);
        else Host.KeyDown(Key.Space);
        HoldMouse(cursor, 1);
        if (rightClick) Host.SecondaryButton(false, cursor);
        else Host.KeyUp(Key.Space);
        HoldMouse(cursor, 10);

        Assert.Equal(grenades - 1, combat.tacticalEquipment.count);
        Assert.True(combat.CurrentWeapon!.active, "the attack goes on");
    }
}
