using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;

namespace Petguard.Tests.Combat;

[Collection(SingletonCollection.Name)]
public sealed class ImpactTests : CombatScene
{
    private readonly List<string> seen = [];

    private (ImpactReceiver receiver, ForceMotor motor) Receiver(Vector3 position, float health, params string[] ignoredTags)
    {
        var receiver = new ImpactReceiver { impactEffect = GeneralVFxIDs.Blood };
        receiver.nonInteractableTags.AddRange(ignoredTags);
        receiver.health.maxHealth = receiver.health.currentHealth = health;
        var motor = new ForceMotor();
        Add(Entity("Target", position, new Rigidbody { useGravity = false }, new SphereCollider { radius = 0.5f }, receiver, motor, new DynamicLocomotion()));
        receiver.health.OnLose += () => seen.Add($"health {receiver.health.currentHealth} pushed={motor.forceActive}");
        return (receiver, motor);
    }

    private ImpactEmitter Emitter(Vector3 position, string tag = "Untagged", bool dieOnImpact = false, bool trigger = true)
    {
        var emitter = new ImpactEmitter
        {
            power = 10f,
            dieOnImpact = dieOnImpact,
            knockBack = new ForceSettings { force = 10f, resistance = 0.5f, stopThreshold = 0.2f },
        };
        emitter.OnImpact += _ => seen.Add("emitter");
        SceneObject obj = Entity("Hit box", position, new SphereCollider { radius = 0.5f, isTrigger = trigger }, emitter);
        obj.Tag = tag;
        Add(obj);
        return emitter;
    }

    private void BloodPool()
    {
        var blood = new Template("Blood", static () =>
        {
            var obj = new SceneObject("Blood");
            obj.AddComponent(new DynamicObject());
            return obj;
        });
        var pools = new PoolManager { generalVFxPoolConfig = [new GeneralVFxPoolConfig { id = GeneralVFxIDs.Blood, size = 2, template = blood }] };
        Add(new SceneObject("Pools")).AddComponent(pools);
        foreach (DynamicObject copy in pools.generalVFx[GeneralVFxIDs.Blood]!.objects) copy.OnWake += () => seen.Add("effect");
    }

    [Fact]
    public void AnImpactPlaysTheEffectThenTheEmitterThenHealthThenThePush()
    {
        BloodPool();
        var (receiver, motor) = Receiver(Vector3.Zero, 50f);
        ImpactEmitter emitter = Emitter(new Vector3(-3, 0, 0));
        StartPlay();

        receiver.ProcessImpact(emitter);

        Assert.Equal(["effect", "emitter", "health 40 pushed=False"], seen);
        Assert.True(motor.forceActive);
        Assert.Equal(Vector3.UnitX, motor.dir);
    }

    [Fact]
    public void AnEmitterThatDiesOnImpactEnteringATriggerHurtsAndDiesInTheSameStep()
    {
        var (receiver, _) = Receiver(Vector3.Zero, 50f);
        ImpactEmitter emitter = Emitter(new Vector3(20, 0, 0), dieOnImpact: true);
        StartPlay();

        emitter.Transform.Position = new Vector3(0.6f, 0, 0);
        Host.Step();

        Assert.Equal(40f, receiver.health.currentHealth);
        Assert.False(emitter.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A solid shot that dies on impact runs into a receiver: it lands its one hit and dies,
    /// whichever of the two is told of the collision first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASolidEmitterThatDiesOnImpactHitsOnceWhoeverHearsFirst(bool emitterFirst)
    {
        ImpactEmitter? emitter = emitterFirst ? SolidShot() : null;
        var (receiver, _) = Receiver(Vector3.Zero, 50f);
        emitter ??= SolidShot();
        StartPlay();

        emitter.Transform.Position = new Vector3(0.8f, 0, 0);
        Host.Step();
        Host.Step();

        Assert.Equal(40f, receiver.health.currentHealth);
        Assert.False(emitter.SceneObject.ActiveSelf);
    }

    /// <summary>A moving solid emitter that dies on impact, out of the way.</summary>
    private ImpactEmitter SolidShot()
    {
        var emitter = new ImpactEmitter { power = 10f, dieOnImpact = true };
        Add(Entity("Shot", new Vector3(20, 0, 0), new Rigidbody { isKinematic = true, useGravity = false }, new SphereCollider { radius = 0.5f }, emitter));
        return emitter;
    }

    /// <summary>
    /// A stroke hidden and shown again over a receiver (its weapon put away and taken up) touches
    /// it anew but does not hit it again; the emitter's next wake is a new stroke, which does.
    /// </summary>
    [Fact]
    public void AStrokeShownAgainHitsOnceAndItsNextWakeHitsAgain()
    {
        var (receiver, _) = Receiver(Vector3.Zero, 50f);
        ImpactEmitter emitter = Emitter(new Vector3(20, 0, 0));
        var stroke = emitter.SceneObject.GetComponent<DynamicObject>()!;
        StartPlay();
        emitter.Transform.Position = new Vector3(0.6f, 0, 0);
        Host.Step();
        Assert.Equal(40f, receiver.health.currentHealth);

        for (int k = 0; k < 3; k++)
        {
            emitter.SceneObject.SetActive(false);
            Host.Step();
            emitter.SceneObject.SetActive(true);
            Host.Step();
        }
        Assert.Equal(40f, receiver.health.currentHealth);

        stroke.Die();
        stroke.Wake();
        Host.Step();
        Assert.Equal(30f, receiver.health.currentHealth);
    }

    [Fact]
    public void AnEmitterWithAnIgnoredTagDoesNothingAtAll()
    {
        BloodPool();
        var (receiver, motor) = Receiver(Vector3.Zero, 50f, "Enemy");
        ImpactEmitter emitter = Emitter(new Vector3(-3, 0, 0), tag: "Enemy", dieOnImpact: true);
        StartPlay();

        receiver.ProcessImpact(emitter);

        Assert.Empty(seen);
        Assert.Equal(50f, receiver.health.currentHealth);
        Assert.False(motor.forceActive);
        Assert.True(emitter.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 0f, true)]   // a loss of nothing at zero health: no death
    [InlineData(0f, 1f, false)]
    [InlineData(5f, 5f, true)]   // exactly zero lives on
    public void EmptiedHealthKillsTheReceiverWhichIsStillPushed(float health, float power, bool lives)
    {
        var (receiver, motor) = Receiver(Vector3.Zero, health);
        ImpactEmitter emitter = Emitter(new Vector3(-3, 0, 0));
        emitter.power = power;
        StartPlay();

        receiver.ProcessImpact(emitter);

        Assert.Equal(lives, receiver.SceneObject.ActiveSelf);
        Assert.True(motor.forceActive);
    }

    [Fact]
    public void ARayEmitterHitsTheNearestColliderInRangeOnWake()
    {
        var (receiver, _) = Receiver(new Vector3(0, 0, 6), 50f);
        var ray = new RayImpactEmitter { range = 10f };
        var emitter = new ImpactEmitter { power = 7f };
        SceneObject shot = Add(Entity("Shot", Vector3.Zero, emitter, ray));
        DynamicObject soul = shot.GetComponent<DynamicObject>()!;
        StartPlay();

        soul.Wake();
        Assert.Equal(43f, receiver.health.currentHealth);

        ray.range = 5f;
        soul.Wake();
        Assert.Equal(43f, receiver.health.currentHealth);
    }

    /// <summary>
    /// A carried emitter on a body of its own, untagged, overlapping its carrier and a stranger:
    /// the stranger is hurt, the carrier never, neither by the touch nor by an impact handed over
    /// directly (as a ray delivers it).
    /// </summary>
    [Fact]
    public void AnEmitterNeverHitsItsOwnCarrier()
    {
        var (carrier, _) = Receiver(Vector3.Zero, 50f);
        var (stranger, _) = Receiver(new Vector3(1.2f, 0, 0), 50f);
        var emitter = new ImpactEmitter { power = 10f };
        SceneObject hitBox = Entity("Hit box", new Vector3(0.6f, 0, 0), new Rigidbody { isKinematic = true, useGravity = false },
            new SphereCollider { radius = 0.5f, isTrigger = true }, emitter);
        carrier.SceneObject.AddChild(hitBox);
        StartPlay();
        Host.Step();

        Assert.Equal(40f, stranger.health.currentHealth);
        Assert.Equal(50f, carrier.health.currentHealth);
        carrier.ProcessImpact(emitter);
        Assert.Equal(50f, carrier.health.currentHealth);
    }
}
