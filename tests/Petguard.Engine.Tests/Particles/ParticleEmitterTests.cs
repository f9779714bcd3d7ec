using System.Numerics;
using Petguard.Engine.Hosting;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private static (HeadlessHost host, ParticleEmitter emitter) Make(ParticleEmitter emitter)
    {
        var scene = new Scene.Scene(seed: 7);
        var obj = new SceneObject("Effect");
        obj.AddComponent(emitter);
        scene.Add(obj);
        return (new HeadlessHost(scene, 0.05f), emitter);
    }

    [Theory]
    [InlineData(1000f, 0, 16)]
    [InlineData(0f, 500, 16)]
    [InlineData(10f, 0, 64)]
    public void PoolNeverExceedsItsSize(float rate, int burst, int max)
    {
        (HeadlessHost host, ParticleEmitter e) = Make(new ParticleEmitter
        {
            maxParticles = max,
            rateOverTime = rate,
            bursts = [new ParticleBurst(0f, burst)],
            lifetimeMin = 5f,
            lifetimeMax = 5f,
        });
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            e.Emit(3);
            Assert.InRange(e.ParticleCount, 0, max);
        }
    }

    [Fact]
    public void ABurstPuffDiesAfterItsLifetimeAndTheEmitterEnds()
    {
        (HeadlessHost host, ParticleEmitter e) = Make(new ParticleEmitter
        {
            looping = false,
            duration = 0.2f,
            rateOverTime = 0f,
            bursts = [new ParticleBurst(0f, 12)],
            lifetimeMin = 0.5f,
            lifetimeMax = 0.8f,
            gravity = new Vector3(0, -9.81f, 0),
        });
        host.Step();
        Assert.Equal(12, e.ParticleCount);
        host.StepSeconds(0.6f);
        Assert.InRange(e.ParticleCount, 1, 11);
        Assert.False(e.IsEmitting);
        host.StepSeconds(0.3f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive);
    }

    [Fact]
    public void ParticlesStayInWorldSpaceAndFollowTheirCone()
    {
        (HeadlessHost host, ParticleEmitter e) = Make(new ParticleEmitter { rateOverTime = 0f, coneAngle = 10f, speedMin = 2f, speedMax = 2f, lifetimeMin = 10f, lifetimeMax = 10f });
        e.Emit(20);
        e.Transform.Position = new Vector3(50, 0, 0);
        host.StepSeconds(1f);
        foreach (Particle p in e.Particles)
        {
            Assert.InRange(p.Position.X, -1f, 1f);
            Assert.InRange(p.Position.Y, 1.8f, 2.1f);
        }
    }

    [Fact]
    public void ATrailEmitsByDistanceMoved()
    {
        (HeadlessHost host, ParticleEmitter e) = Make(new ParticleEmitter { rateOverTime = 0f, rateOverDistance = 4f, maxParticles = 256, lifetimeMin = 10f, lifetimeMax = 10f });
        host.Step();
        Assert.Equal(0, e.ParticleCount);
        for (int i = 0; i < 10; i++)
        {
            e.Transform.Position += new Vector3(0.5f, 0, 0);
            host.Step();
        }
        Assert.InRange(e.ParticleCount, 19, 20);
    }

    [Fact]
    public void FrozenAtTimeScaleZeroAndClearedWhenDeactivated()
    {
        (HeadlessHost host, ParticleEmitter e) = Make(new ParticleEmitter { rateOverTime = 20f, lifetimeMin = 0.3f, lifetimeMax = 0.3f });
        host.StepSeconds(0.5f);
        int alive = e.ParticleCount;
        Vector3 first = e.Particles[0].Position;
        host.Scene.Clock.TimeScale = 0f;
        host.StepSeconds(1f);
        Assert.Equal(alive, e.ParticleCount);
        Assert.Equal(first, e.Particles[0].Position);
        Assert.Contains(e, host.Scene.Rendering.ParticleEmitters);

        e.SceneObject.SetActive(false);
        Assert.Equal(0, e.ParticleCount);
        Assert.DoesNotContain(e, host.Scene.Rendering.ParticleEmitters);
    }
}
