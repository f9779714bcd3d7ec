using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Entities;
using Petguard.Input;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>A survival game on the real content, fought through the mouse.</summary>
[Collection(SingletonCollection.Name)]
public sealed class CarrierHitTests : RoadSceneTest
{
    /// <summary>
    /// Four seconds beside one zombie with one sword attack held. The player is hurt only when a
    /// bite touches the player's own body, the zombie only when the sword's swing touches its body;
    /// the bite meeting the sword is no hit on either.
    /// </summary>
    [Fact]
    public void BesideAZombieOnlyTouchesOfTheOwnBodyHurt()
    {
        StartSurvivalWithoutWaves();
        DynamicObject player = PlayerCharacter;
        WeaponController sword = player.combat!.CurrentWeapon!;
        Assert.Equal(WeaponIDs.Sword, sword.GetID());
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, player.Transform.Position + new Vector3(0, 0, 1.4f)));
        DynamicObject zombie = Enemies[^1];
        WeaponController bite = zombie.combat!.weapons[0]!;
        var swordTouches = sword.hitBox!.SceneObject.AddComponent(new TouchCounter { body = zombie.SceneObject });
        var biteTouches = bite.projectile!.fireEffect!.SceneObject.AddComponent(new TouchCounter { body = player.SceneObject });
        int bites = 0, hits = 0;
        Hardy(player).OnLose += () => bites++;
        Hardy(zombie).OnLose += () => hits++;

        HoldTheMouseAhead(seconds: 4f);

        Assert.True(bites >= 1 && hits >= 1, $"the fight took place: {bites} bites, {hits} sword hits");
        Assert.True(bites <= biteTouches.touches, $"{bites} bites from {biteTouches.touches} touches of the player's body");
        Assert.True(hits <= swordTouches.touches, $"{hits} sword hits from {swordTouches.touches} touches of the zombie's body");
    }

    private void StartSurvivalWithoutWaves()
    {
        Launch(new SaveState { showedTutorial = true }, content =>
        {
            foreach (EnemyGrowthConfig kind in content.Levels.survivalLevelConfig.enemies.enemies) kind.startAmount = 0;
        });
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Host.Step();
    }

    /// <summary>Health enough to count every hit over the whole fight.</summary>
    private static Health Hardy(DynamicObject who)
    {
        Health health = who.GetHealth()!;
        health.maxHealth = health.currentHealth = 1e6f;
        return health;
    }

    /// <summary>The mouse button held with the cursor above the player: the player faces and attacks up the screen.</summary>
    private void HoldTheMouseAhead(float seconds)
    {
        Vector2 cursor = InputManager.i!.GetComponent<DesktopControls>()!.PlayerScreenPosition() + new Vector2(0, -200);
        Host.PointerDown(cursor);
        for (float t = 0; t < seconds; t += Host.FrameSeconds)
        {
            Host.PointerDrag(cursor);
            Host.Step();
        }
        Host.PointerUp(cursor);
        Host.Step();
    }
}
