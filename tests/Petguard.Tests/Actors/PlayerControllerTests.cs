using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Tests.Core;

namespace Petguard.Tests.Actors;

[Collection(SingletonCollection.Name)]
public sealed class PlayerControllerTests : ActorSceneTest
{
    private const float Tolerance = 1e-3f;

    [Theory]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(2f, 0f, 1f)]
    [InlineData(0f, -1f, 1f)]
    public void TheLeftStickWalksAtItsLengthAndFacesItsWay(float x, float y, float pace)
    {
        Start();
        StartGame();
        Vector3 from = Player.Transform.Position;
        HoldStick(Left, new Vector2(x, y) * Left.StickMaxRadius);

        Host.StepSeconds(0.5f);

        // Screen right is world +x; up the screen (pixels run y down) is world +z.
        Vector3 way = Vector3.Normalize(new Vector3(x, 0f, -y));
        Vector3 walked = Player.Transform.Position - from;
        walked.Y = 0f;
        Assert.True(Vector3.Dot(Vector3.Normalize(walked), way) > 0.99f);
        Assert.True(Vector3.Dot(Player.Transform.Forward, way) > 0.99f);
        Assert.Equal(pace, Player.anim!.GetFloat("velocity"), Tolerance);
    }

    [Fact]
    public void TheRightStickAimsAndAttacksWhileTheLeftWalksElsewhere()
    {
        Start();
        StartGame();
        Arm(Player, WeaponIDs.AKAY4TY7);
        HoldStick(Left, new Vector2(Left.StickMaxRadius, 0f));
        HoldStick(Right, new Vector2(0f, -Right.StickMaxRadius));

        Host.StepSeconds(0.2f);

        Assert.True(PlayerController.player!.secondaryMovementActive);
        Assert.True(Player.combat!.CurrentWeapon!.active);
        Assert.True(Vector3.Dot(Player.Transform.Forward, Vector3.UnitZ) > 0.99f);

        Right.EndTouch();
        Host.StepSeconds(0.1f);

        Assert.False(PlayerController.player.secondaryMovementActive);
        Assert.False(Player.combat.CurrentWeapon.active);
        Assert.True(Vector3.Dot(Player.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void ATapOnTheRightReloadsAndOnTheLeftDoesNothing()
    {
        Start();
        StartGame();
        Arm(Player, WeaponIDs.AKAY4TY7);
        Host.Step();
        Petguard.Combat.WeaponController gun = Player.combat!.CurrentWeapon!;
        gun.magazine = 3;

        Stroke(Left, Vector2.Zero);
        Assert.False(gun.reloading);

        Stroke(Right, Vector2.Zero);
        Assert.True(gun.reloading);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASwipeOnEitherRegionTurnsAndThrows(bool onTheLeft)
    {
        Start();
        StartGame();
        CustomEventManager.i!.OnMultipleTacticalEquipmentPickUp!(Player, TacticalEquipmentIDs.Grenade, 2);
        int before = Player.combat!.tacticalEquipment.count;

        Stroke(onTheLeft ? Left : Right, new Vector2(200f, 0f));

        Assert.Equal(before - 1, Player.combat!.tacticalEquipment.count);
        Assert.True(Vector3.Dot(Player.Transform.Forward, Vector3.UnitX) > 0.99f);
    }

    [Fact]
    public void TheEndOfAGameWhileAimingResetsThePlayerWholeAndUnarmed()
    {
        Start();
        StartGame();
        Arm(Player, WeaponIDs.AKAY4TY7);
        HoldStick(Right, new Vector2(Right.StickMaxRadius, 0f));
        Host.Step();
        Player.GetHealth()!.EmptyHealth();

        GameManager.i!.LoseGame();

        Assert.False(PlayerController.player!.secondaryMovementActive);
        Assert.True(Player.SceneObject.ActiveSelf);
        Assert.Equal(Player.GetHealth()!.maxHealth, Player.GetHealth()!.currentHealth);
        Assert.Null(Player.combat!.weapons[0]);
        Assert.Null(Player.combat.weapons[1]);
    }

    [Fact]
    public void ASecondControllerRemovesItselfAndTheFirstStays()
    {
        Start();
        PlayerController first = PlayerController.player!;
        var second = new SceneObject("Second");
        second.AddComponent(new PlayerController());
        Host.Scene.Add(second);
        Host.Step();

        Assert.Same(first, PlayerController.player);
        Assert.True(second.IsDestroyed);
    }
}
