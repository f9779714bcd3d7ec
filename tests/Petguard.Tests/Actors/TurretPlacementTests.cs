using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Actors;

[Collection(SingletonCollection.Name)]
public sealed class TurretPlacementTests : InGameItemsTest
{
    /// <summary>
    /// The survival gear holds a sentry gun. T shows the marker 3 units ahead, following every turn,
    /// with the yes/no menu and the attacks held; Q keeps the turret, T again shows the marker again,
    /// E sets the turret down there, facing the player's way, and spends its weight.
    /// </summary>
    [Fact]
    public void TheMarkerFollowsEveryTurnYesPlacesAndNoKeepsTheTurret()
    {
        StartSurvival();
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);
        Assert.True(Shown(UIElementIDs.CurrentTurret));

        Host.PressKey(Key.T);
        Host.Step();
        Assert.True(Placement.PlacementActive);
        Assert.True(Marker!.ActiveSelf);
        Assert.True(Shown(UIElementIDs.YNMenu));
        Assert.True(PlayerCharacter.combat!.locked);
        foreach (Key turn in new[] { Key.D, Key.S, Key.A, Key.W })
        {
            Face(turn);
            Vector3 forward = PlayerCharacter.Transform.Forward;
            AssertNear(PlayerCharacter.Transform.Position + forward * 3f, Marker.Transform.Position);
        }

        Host.PressKey(Key.Q);
        Host.Step();
        Assert.False(Placement.PlacementActive);
        Assert.False(Marker.ActiveSelf);
        Assert.False(Shown(UIElementIDs.YNMenu));
        Assert.False(PlayerCharacter.combat.locked);
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);
        Assert.Equal(0f, Placement.currentWeight);

        Face(Key.D);
        Host.PressKey(Key.T);
        Host.Step();
        Assert.True(Marker.ActiveSelf);
        Vector3 spot = Marker.Transform.Position;
        Host.PressKey(Key.E);
        Host.Step();

        DynamicObject turret = Assert.Single(Placement.activeTurrets);
        Assert.True(turret.SceneObject.ActiveSelf);
        AssertNear(spot, turret.Transform.Position);
        AssertNear(Vector3.UnitX, turret.Transform.Forward);
        Assert.Equal(1f, Placement.currentWeight);
        Assert.Equal(TurretIDs.None, Placement.currentPlacement);
        Assert.False(Shown(UIElementIDs.CurrentTurret));
        Assert.False(Marker.ActiveSelf);
        Assert.False(PlayerCharacter.combat.locked);
        Assert.Contains(PoolManager.i!.generalVFx[GeneralVFxIDs.PlaceTurret]!.objects, e => e.SceneObject.ActiveSelf);

        // With the hand empty the turret key has nothing to place.
        Host.PressKey(Key.T);
        Host.Step();
        Assert.False(Placement.PlacementActive);
    }

    /// <summary>
    /// Offers as a shop makes them: a second turret while one is held, one over the budget (the
    /// budget is told first, even while holding), and a placed turret destroyed during play, which
    /// gives its weight back; destroyed after the game has ended, nothing is said or given.
    /// </summary>
    [Fact]
    public void TheBudgetAndTheHandRefuseWithTheirMessagesAndAFallenTurretGivesItsWeightBack()
    {
        StartSurvival();
        Assert.False(Offer(TurretIDs.Tank));
        Assert.Equal("USE UP YOUR CURRENT TURRET!", MessageLine());
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);

        PlaceHeld();
        Assert.True(Offer(TurretIDs.Tank));
        PlaceHeld();
        Assert.Equal(3.5f, Placement.currentWeight);
        // 3.5 + 1.5 is exactly the budget of 5, which is allowed; 5 + 1 is not.
        Assert.True(Offer(TurretIDs.Fan));
        PlaceHeld();
        Assert.Equal(5f, Placement.currentWeight);
        Assert.False(Offer(TurretIDs.Wall));
        Assert.Equal("TOO MANY TURRETS ALREADY!", MessageLine());
        Assert.Equal(TurretIDs.None, Placement.currentPlacement);

        DynamicObject tank = Placement.activeTurrets[1];
        Kill(tank);
        Assert.False(tank.SceneObject.ActiveSelf);
        Assert.Equal("UNIT DOWN!", MessageLine());
        Assert.Equal(2.5f, Placement.currentWeight);
        Assert.True(Offer(TurretIDs.Wall));
        // Holding the wall and over budget for a tank: the budget speaks first.
        PlaceHeld();
        Assert.False(Offer(TurretIDs.Tank));
        Assert.Equal("TOO MANY TURRETS ALREADY!", MessageLine());

        Ui.Log("");
        Game.LoseGame();
        Kill(Placement.activeTurrets[0]);
        Assert.Equal("", MessageLine());
        Assert.Equal(3.5f, Placement.currentWeight);
    }

    /// <summary>
    /// A placed sentry gun turns to a zombie in range and shoots it down; the walking gun keeps up
    /// with the player and the tank with the pet. Leaving to the home screen takes every turret
    /// away and zeroes the weight; a replay does the same and hands the level's turret again.
    /// </summary>
    [Fact]
    public void PlacedTurretsShootFollowAndAreClearedOnLeavingAndOnReplay()
    {
        StartSurvival();
        Face(Key.D);
        PlaceHeld();
        DynamicObject sentry = Placement.activeTurrets[0];
        Vector3 ahead = sentry.Transform.Position + new Vector3(5f, 0f, 0f);
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, ahead));
        DynamicObject zombie = Enemies[^1];
        Assert.True(Host.StepUntil(() => !zombie.SceneObject.ActiveSelf, 60 * 8), "the sentry shoots the zombie down");

        Assert.True(Offer(TurretIDs.Moving));
        PlaceHeld();
        Assert.True(Offer(TurretIDs.Tank));
        PlaceHeld();
        DynamicObject walker = Placement.activeTurrets[1];
        DynamicObject tank = Placement.activeTurrets[2];
        Vector3 tankSpot = tank.Transform.Position;
        Hold(Key.A, 3f);
        Host.StepSeconds(3f);
        Assert.InRange(GroundDistance(walker.Transform.Position, PlayerCharacter.Transform.Position), 0f, 4f);
        // The tank is slow and the pet roams: it is on its way.
        Assert.Same(Pet.Transform, ((FollowTargetBehaviour)tank.movementBehaviour!).target);
        Vector3 tankWay = Flat(tank.Transform.Position - tankSpot);
        Assert.True(tankWay.Length() > 2f, "the tank moves");
        Assert.True(Vector3.Dot(Vector3.Normalize(tankWay), Vector3.Normalize(Flat(Pet.Transform.Position - tankSpot))) > 0.5f, "towards the pet");

        Screen<PauseScreen>(UIWindowIDs.PauseScreen).GoHome();
        Assert.All(new[] { sentry, walker, tank }, t => Assert.False(t.SceneObject.ActiveSelf));
        Assert.Empty(Placement.activeTurrets);
        Assert.Equal(0f, Placement.currentWeight);

        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Host.Step();
        PlaceHeld();
        Game.ResetGame();
        Assert.Empty(Placement.activeTurrets);
        Assert.Equal(0f, Placement.currentWeight);
        Assert.Equal(TurretIDs.Basic, Placement.currentPlacement);
    }

    /// <summary>How each fighting kind meets a zombie 4 units ahead: it is hurt, or (the fan) blown back.</summary>
    public static TheoryData<TurretIDs> FightingKinds => new()
    {
        TurretIDs.Basic, TurretIDs.Moving, TurretIDs.Tank, TurretIDs.Ufo, TurretIDs.Flamethrower, TurretIDs.Fan,
    };

    [Theory]
    [MemberData(nameof(FightingKinds))]
    public void EachFightingKindHurtsOrBlowsBackAZombieInFrontOfIt(TurretIDs kind)
    {
        StartSurvival(calm: true, emptyHanded: true);
        Assert.True(Offer(kind));
        Face(Key.D);
        PlaceHeld();
        DynamicObject turret = Assert.Single(Placement.activeTurrets);
        // A big zombie, slow and tough, so it stands the first hits.
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Large, turret.Transform.Position + new Vector3(4f, 0, 0)));
        DynamicObject zombie = Enemies[^1];
        Health health = zombie.GetHealth()!;
        Host.StepSeconds(1.5f);
        if (kind == TurretIDs.Fan)
        {
            Assert.True(GroundDistance(zombie.Transform.Position, turret.Transform.Position) > 5f, "blown back");
        }
        else
        {
            Assert.True(health.currentHealth < health.maxHealth || !zombie.SceneObject.ActiveSelf, "hurt");
        }
    }

    /// <summary>A zombie that comes near the straw dummy goes for the dummy instead, until the dummy falls.</summary>
    [Fact]
    public void TheStrawDummyDrawsZombiesOffTheirTargetUntilItFalls()
    {
        StartSurvival(calm: true);
        // The sentry on the other side, out of the zombie's way.
        Face(Key.D);
        PlaceHeld();
        Assert.True(Offer(TurretIDs.Dummy));
        Face(Key.A);
        PlaceHeld();
        DynamicObject dummy = Placement.activeTurrets[1];
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, dummy.Transform.Position + new Vector3(-5f, 0, 0)));
        DynamicObject zombie = Enemies[^1];
        var chaser = (FollowTargetBehaviour)zombie.movementBehaviour!;
        // A physics step has run by the second frame.
        Host.StepFrames(2);
        Assert.Same(dummy.SceneObject, chaser.alternateTarget?.SceneObject.Parent);
        Host.StepSeconds(2f);
        Assert.InRange(GroundDistance(zombie.Transform.Position, dummy.Transform.Position), 0f, 2f);

        Kill(dummy);
        Assert.Equal("UNIT DOWN!", MessageLine());
        Host.Step();
        Assert.Null(chaser.alternateTarget);
        Assert.Same(PlayerCharacter.Transform, chaser.target);
    }

    /// <summary>The shops hand turrets over through the hub, as the level start does.</summary>
    private static bool Offer(TurretIDs turret) => CustomEventManager.i!.OnTurretPickUp!(PlayerCharacter, turret);

    private void PlaceHeld()
    {
        Host.PressKey(Key.T);
        Host.PressKey(Key.E);
        Host.Step();
    }
}
