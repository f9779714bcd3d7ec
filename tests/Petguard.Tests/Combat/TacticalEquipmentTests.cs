using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content;
using Petguard.Engine.Animation;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Combat;

[Collection(SingletonCollection.Name)]
public sealed class TacticalEquipmentTests : CombatScene
{
    private readonly List<string> signals = [];

    private TacticalEquipmentScript Stock(TacticalEquipmentIDs current, int count)
    {
        var stock = new TacticalEquipmentScript { current = current, count = count };
        stock.OnPickUp += () => signals.Add("pick up");
        stock.OnPickUpNew += () => signals.Add("pick up new");
        stock.OnUse += () => signals.Add("use");
        stock.OnNotEnough += () => signals.Add("not enough");
        return stock;
    }

    [Theory]
    [InlineData(TacticalEquipmentIDs.Mine, 1, TacticalEquipmentIDs.Mine, 1, "pick up new")]
    [InlineData(TacticalEquipmentIDs.Grenade, 3, TacticalEquipmentIDs.Grenade, 5, "pick up")]
    [InlineData(TacticalEquipmentIDs.None, 1, TacticalEquipmentIDs.Grenade, 2, null)]
    public void PickUpsAddToTheHeldKindOrReplaceIt(TacticalEquipmentIDs id, int amount, TacticalEquipmentIDs held, int count, string? signal)
    {
        TacticalEquipmentScript stock = Stock(TacticalEquipmentIDs.Grenade, 2);

        stock.PickUp(id, amount);

        Assert.Equal((held, count), (stock.current, stock.count));
        Assert.Equal(signal == null ? [] : [signal], signals);
    }

    private DynamicCombat Thrower()
    {
        var grenade = new Template(WeaponTemplates.Grenade, WeaponTemplates.BuildGrenade);
        Databanks(equipment: [new TacticalEquipmentSO { id = TacticalEquipmentIDs.Grenade, zForce = 9f, poolSize = 3, template = grenade }]);
        Add(new SceneObject("Pools")).AddComponent(new PoolManager());
        var combat = new DynamicCombat();
        SceneObject obj = Entity("Thrower", Vector3.Zero, new Animator { controller = AnimatorControllers.Character(throwLength: 0.5f) }, combat);
        SceneObject hand = obj.AddChild("Hand");
        hand.Transform.LocalPosition = new Vector3(0.3f, 1f, 0.2f);
        combat.weaponParent = hand.Transform;
        Add(obj);
        combat.tacticalEquipment = Stock(TacticalEquipmentIDs.Grenade, 2);
        combat.tacticalEquipment.display = Add(new SceneObject("Display")).AddComponent(new CurrentTacticalEquipmentDisplay { count = Add(new SceneObject("Count")).AddComponent(new Label()) });
        return combat;
    }

    [Fact]
    public void AUseThrowsFromTheHandAndLocksUntilTheThrowStateIsLeft()
    {
        DynamicCombat combat = Thrower();
        StartPlay();
        TacticalEquipmentScript stock = combat.tacticalEquipment;

        stock.Use(combat);
        stock.Use(combat);

        Assert.Equal(1, stock.count);
        Assert.Equal(["use"], signals);
        Assert.True(combat.locked);
        DynamicObject thrown = PoolManager.i!.tacticalEquipments[TacticalEquipmentIDs.Grenade]!.objects.Last();
        Assert.True(thrown.SceneObject.ActiveSelf);
        Assert.Equal(combat.weaponParent!.Position, thrown.Transform.Position);
        // Sent up and forward on an arc, not flat along the ground.
        Assert.True(thrown.rb!.velocity.Z > 0f && thrown.rb.velocity.Y > 0f);
        Assert.Equal("1", stock.display!.count!.text);

        Host.Step();
        Assert.Equal(AnimatorControllers.Throw, combat.soul!.anim!.CurrentStateName);
        Assert.True(Host.StepUntil(() => !combat.locked, 100));
        Assert.Equal(AnimatorControllers.Idle, combat.soul.anim.CurrentStateName);
    }

    /// <summary>Where the grenade comes down to its landing height, on a scene without ground.</summary>
    private Vector3 WhereItComesDown(DynamicObject thrown)
    {
        Assert.True(Host.StepUntil(() => thrown.rb!.velocity.Y < 0f && thrown.Transform.Position.Y <= ThrowArc.LandingHeight, 200));
        return thrown.Transform.Position;
    }

    [Theory]
    // No point aimed at: the throw's full reach (its force, 9 m) straight ahead.
    [InlineData(null, null, 0f, 9f)]
    // A point within reach: there.
    [InlineData(2f, 4f, 2f, 4f)]
    // A point beyond reach: at the reach, on the way to it.
    [InlineData(0f, 20f, 0f, 9f)]
    [InlineData(-12f, 9f, -7.2f, 5.4f)]
    public void AThrowComesDownWhereItWasAimedWithinItsReach(float? aimX, float? aimZ, float landX, float landZ)
    {
        DynamicCombat combat = Thrower();
        StartPlay();
        TacticalEquipmentScript stock = combat.tacticalEquipment;
        stock.landingPoint = aimX is float x && aimZ is float z ? new Vector3(x, 0f, z) : null;

        stock.Use(combat);

        Assert.Null(stock.landingPoint);
        DynamicObject thrown = PoolManager.i!.tacticalEquipments[TacticalEquipmentIDs.Grenade]!.objects.Last();
        Vector3 down = WhereItComesDown(thrown);
        Assert.InRange(down.X, landX - 0.25f, landX + 0.25f);
        Assert.InRange(down.Z, landZ - 0.25f, landZ + 0.25f);
    }

    [Fact]
    public void TheLastItemIsThrownThenTheStockEmptiesAndItsDisplayHides()
    {
        DynamicCombat combat = Thrower();
        StartPlay();
        TacticalEquipmentScript stock = combat.tacticalEquipment;
        stock.count = 1;

        stock.Use(combat);

        Assert.Equal((TacticalEquipmentIDs.None, 0), (stock.current, stock.count));
        Assert.Equal(["use"], signals);
        Assert.False(stock.display!.SceneObject.ActiveSelf);
        Assert.Single(PoolManager.i!.tacticalEquipments[TacticalEquipmentIDs.Grenade]!.objects, o => o.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFreshStockHasNothingToThrow()
    {
        TacticalEquipmentScript stock = Stock(default, 0);

        stock.Use(null);

        Assert.Equal(["not enough"], signals);
        Assert.Equal((TacticalEquipmentIDs.None, 0), (stock.current, stock.count));
    }
}
