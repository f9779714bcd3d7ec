using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Road;

/// <summary>A survival game on the real content, fought through the mouse.</summary>
[Collection(SingletonCollection.Name)]
public sealed class CarrierHitTests : RoadSceneTest
{
    /// <summary>
    /// Four seconds beside one zombie with one sword attack held. The player is hurt only when a
    /// bite touches the player's own body, the zombie only when the sword's swing touches its body;
    /// the bite meeting the sword is no hit on either, and each bite that goes off bites once.
    /// </summary>
    [Fact]
    public void BesideAZombieOnlyTouchesOfTheOwnBodyHurt()
    {
        StartSurvival(waves: false);
        DynamicObject player = PlayerCharacter;
        WeaponController sword = player.combat!.CurrentWeapon!;
        Assert.Equal(WeaponIDs.Sword, sword.GetID());
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, player.Transform.Position + new Vector3(0, 0, 1.4f)));
        DynamicObject zombie = Enemies[^1];
        WeaponController bite = zombie.combat!.weapons[0]!;
        var swordTouches = sword.hitBox!.SceneObject.AddComponent(new TouchCounter { body = zombie.SceneObject });
        var biteTouches = bite.projectile!.fireEffect!.SceneObject.AddComponent(new TouchCounter { body = player.SceneObject });
        int bites = 0, hits = 0, biteWakes = 0;
        bite.projectile.fireEffect.OnWake += () => biteWakes++;
        Hardy(player).OnLose += () => bites++;
        Hardy(zombie).OnLose += () => hits++;

        Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        HoldMouse(cursor, 240);
        Host.PointerUp(cursor);
        Host.Step();

        Assert.True(bites >= 1 && hits >= 1, $"the fight took place: {bites} bites, {hits} sword hits");
        Assert.True(bites <= biteTouches.touches, $"{bites} bites from {biteTouches.touches} touches of the player's body");
        // A bite shown again when the zombie's attack starts anew touches again, but bites no more.
        Assert.True(bites <= biteWakes, $"{bites} bites from {biteWakes} bites that went off");
        Assert.True(hits <= swordTouches.touches, $"{hits} sword hits from {swordTouches.touches} touches of the zombie's body");
    }
}
