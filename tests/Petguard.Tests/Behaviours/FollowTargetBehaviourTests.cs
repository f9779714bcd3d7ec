using System.Numerics;
using Petguard.Combat;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Tests.Combat;
using Petguard.Tests.Core;

namespace Petguard.Tests.Behaviours;

[Collection(SingletonCollection.Name)]
public sealed class FollowTargetBehaviourTests : CombatScene
{
    private (FollowTargetBehaviour follower, List<string> edges) Follower(Vector3 targetAt, bool withTarget = true)
    {
        var follower = new FollowTargetBehaviour { comfortZone = 2f };
        Add(Entity("Follower", Vector3.Zero, follower));
        if (withTarget) follower.target = Add(new SceneObject("Target")).Transform;
        if (follower.target != null) follower.target.Position = targetAt;
        var edges = new List<string>();
        follower.OnEnterComfortZone += () => edges.Add("enter");
        follower.OnExitComfortZone += () => edges.Add("exit");
        return (follower, edges);
    }

    [Theory]
    [InlineData(2f, 0f, false)]      // exactly at the edge is outside
    [InlineData(1.99f, 0f, true)]
    [InlineData(1.5f, 40f, true)]    // height never counts
    public void TheComfortZoneIsAGroundPlaneDistanceBelowTheEdge(float distance, float height, bool inside)
    {
        var (follower, edges) = Follower(new Vector3(0, height, distance));
        StartPlay();

        Assert.Equal(inside, follower.inComfortZone);
        Assert.Equal(inside ? ["enter"] : Array.Empty<string>(), edges);
    }

    [Fact]
    public void ZoneEdgesAreSignalledOnceEachWay()
    {
        var (follower, edges) = Follower(new Vector3(0, 0, 5));
        StartPlay();
        follower.target!.Position = new Vector3(0, 0, 1);
        Host.StepFrames(3);
        follower.target.Position = new Vector3(0, 0, 9);
        Host.StepFrames(3);

        Assert.Equal(["enter", "exit"], edges);
    }

    /// <summary>
    /// Frozen on a running clock (as behind the tutorial), a follower neither eases its vector, nor
    /// notices the target come into its zone, nor moves through its phases; all goes on once the game does.
    /// </summary>
    [Fact]
    public void WhileTheGameIsFrozenItWantsNothingNewAndItsPhasesWait()
    {
        var (follower, edges) = Follower(new Vector3(0, 0, 50));
        follower.activeTime = 0.5f;
        follower.coolDownTime = 5f;
        StartPlay();
        follower.soul!.Wake();
        Vector3 wanted = follower.movementVector;

        Game.gamePaused = true;
        follower.target!.Position = new Vector3(0, 0, 1);
        Host.StepSeconds(1f);
        Assert.Equal(wanted, follower.movementVector);
        Assert.Empty(edges);
        Assert.False(follower.coolDown);

        Game.gamePaused = false;
        Host.Step();
        Assert.Equal(["enter"], edges);
        Assert.True(follower.coolDown);
    }

    [Fact]
    public void WithoutATargetItEntersTheZoneAndItsAttackerStarts()
    {
        var follower = new FollowTargetBehaviour { alternateTarget = new SceneObject("Elsewhere").Transform };
        var combat = new DynamicCombat();
        var attacks = 0;
        combat.OnAttackBegin += () => attacks++;
        SceneObject weaponParent = new("Hand");
        SceneObject obj = Entity("Follower", Vector3.Zero, follower, combat, new AttackOnComfortZone());
        obj.AddChild(weaponParent);
        combat.weaponParent = weaponParent.Transform;
        Add(obj);
        var weapon = new WeaponController();
        Add(new SceneObject("Claws")).AddComponent(weapon);
        combat.PickUpWeapon(weapon);

        StartPlay();

        Assert.Equal(Vector3.Zero, follower.GetTargetDirection());
        Assert.True(follower.inComfortZone);
        Assert.Equal(1, attacks);
        Assert.True(weapon.active);
    }

    [Fact]
    public void FromRestOneFrameEasesToTheFractionOfTheStepTowardsTheTarget()
    {
        var (follower, _) = Follower(new Vector3(3, 0, 4));
        StartPlay();

        Assert.Equal(0.02f, follower.movementVector.Length(), 4);
        Assert.True(MathUtil.Angle(new Vector3(3, 0, 4), follower.movementVector) < 0.01f);
    }

    [Fact]
    public void DuringTheCoolDownItEasesToAStopThenFollowsAgain()
    {
        var (follower, _) = Follower(new Vector3(0, 0, 50));
        follower.acceleration = 5f;
        StartPlay();
        follower.soul!.Wake();
        float woke = Scene.Clock.Time;

        Host.StepSeconds(9.9f);
        Assert.False(follower.coolDown);
        Assert.True(follower.movementVector.Length() > 0.99f);

        Host.StepSeconds(9.8f);
        Assert.True(follower.coolDown);
        Assert.True(follower.movementVector.Length() < 0.01f);
        Assert.True(Scene.Clock.Time - woke < 20f);

        Host.StepSeconds(1f);
        Assert.False(follower.coolDown);
        Assert.True(follower.movementVector.Length() > 0.5f);
    }
}
