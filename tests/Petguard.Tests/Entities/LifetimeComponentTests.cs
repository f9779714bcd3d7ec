using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;

namespace Petguard.Tests.Entities;

[Collection(SingletonCollection.Name)]
public sealed class LifetimeComponentTests : EntityScene
{
    private readonly PoolManager pools;

    public LifetimeComponentTests()
    {
        var puff = new Template("Puff", static () =>
        {
            var obj = new SceneObject("Puff");
            obj.AddComponent(new DynamicObject());
            return obj;
        });
        pools = Scene.CreateObject("PoolManager").AddComponent(new PoolManager
        {
            generalVFxPoolConfig = [new() { size = 4, template = puff, id = GeneralVFxIDs.Blood }],
            explosionPoolConfig = [new() { size = 4, template = puff, id = ExplosionIDs.SmallExplosion }],
        });
    }

    private int Awake(Pool? pool) => pool!.objects.Count(o => o.SceneObject.ActiveSelf);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void DeathEffectsAndExplosionsComeOnlyDuringPlay(bool running, int expected)
    {
        DynamicObject soul = AddEntity(parts: [new EffectOnDeath { vfx = GeneralVFxIDs.Blood }, new ExplosionOnDeath { explosion = ExplosionIDs.SmallExplosion }]);
        if (running) Game.StartGame();
        soul.Die();
        Assert.Equal(expected, Awake(pools.generalVFx[GeneralVFxIDs.Blood]));
        Assert.Equal(expected, Awake(pools.explosions[ExplosionIDs.SmallExplosion]));
    }

    [Fact]
    public void AGroundEffectOverAPitAppearsAtTheEntity()
    {
        Game.StartGame();
        DynamicObject soul = AddEntity(new Vector3(2, 3, 0), parts: new EffectOnWake { vfx = GeneralVFxIDs.Blood, onGround = true });
        soul.Wake();
        DynamicObject effect = pools.generalVFx[GeneralVFxIDs.Blood]!.objects.First(o => o.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(2, 3, 0), effect.Transform.Position);
    }

    [Fact]
    public void DeathOverTimeCountsFromTheLastWake()
    {
        Game.StartGame();
        DynamicObject soul = AddEntity(parts: new DeathOverTime { lifeTime = 1f });
        soul.Wake();
        Host.StepSeconds(0.5f);
        soul.Wake();
        Host.StepSeconds(0.9f);
        Assert.True(soul.SceneObject.ActiveSelf);
        Host.StepSeconds(0.2f);
        Assert.False(soul.SceneObject.ActiveSelf);
    }

    private sealed class CountingRepeater : Repeater
    {
        public readonly List<float> runs = [];

        public override void Task() => runs.Add(Clock.Time);
    }

    [Fact]
    public void ARepeaterRunsAFrameAfterItsCoolDownEnds()
    {
        var repeater = new CountingRepeater { coolDownTime = 0.45f };
        var host = new Engine.Hosting.HeadlessHost(Scene, 0.1f);
        Scene.CreateObject("Repeater").AddComponent(repeater);
        Game.StartGame();
        host.StepFrames(13);
        Assert.Equal(3, repeater.runs.Count);
        Assert.Equal(0.6f, repeater.runs[1] - repeater.runs[0], 3);
        Assert.Equal(0.6f, repeater.runs[2] - repeater.runs[1], 3);
    }

    [Fact]
    public void RepeatersAndDestroyTimersWaitOutsidePlay()
    {
        var repeater = new CountingRepeater();
        Scene.CreateObject("Repeater").AddComponent(repeater);
        SceneObject prop = Scene.CreateObject("Prop");
        prop.AddComponent(new DestroyOverTime { time = 0.1f });
        Host.StepSeconds(1f);
        Assert.Empty(repeater.runs);
        Assert.False(prop.IsDestroyed);
        Game.StartGame();
        Host.StepSeconds(0.2f);
        Assert.NotEmpty(repeater.runs);
        Assert.True(prop.IsDestroyed);
    }
}
