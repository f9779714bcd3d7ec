using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content.Effects;

/// <summary>
/// What the effects are made of: a particle burst that lives as long as its longest particle, a
/// glowing shape that stands in for the effect's light, a volume that hurts on a beat, and the
/// parts of a shot that flies along its facing.
/// </summary>
internal static class EffectParts
{
    /// <summary>The look of a particle burst.</summary>
    public readonly record struct Burst(Color Start, Color End, int Count, float Speed, float Size, float Life, Vector3 Gravity,
        bool Additive = false, float Radius = 0.1f, float Cone = 70f, Vector3? Direction = null, float Drag = 1.5f);

    /// <summary>An entity with one burst of particles that dies, back to its pool, when the last particle is gone.</summary>
    public static SceneObject Puff(string name, Burst b)
    {
        var root = new SceneObject(name);
        root.AddComponent(new DynamicObject());
        AddBurst(root, b);
        root.AddComponent(new DeathOverTime { lifeTime = b.Life + 0.1f });
        return root;
    }

    /// <summary>A burst of particles on <paramref name="owner"/>, played on every activation.</summary>
    public static ParticleEmitter AddBurst(SceneObject owner, Burst b) => owner.AddComponent(new ParticleEmitter
    {
        maxParticles = b.Count,
        duration = b.Life,
        looping = false,
        playOnEnable = true,
        rateOverTime = 0f,
        bursts = [new ParticleBurst(0f, b.Count)],
        lifetimeMin = b.Life * 0.6f,
        lifetimeMax = b.Life,
        speedMin = b.Speed * 0.5f,
        speedMax = b.Speed,
        direction = b.Direction ?? Vector3.UnitY,
        coneAngle = b.Cone,
        radius = b.Radius,
        gravity = b.Gravity,
        drag = b.Drag,
        sizeStart = b.Size,
        sizeEnd = b.Size * 0.3f,
        colorStart = b.Start,
        colorEnd = b.End,
        additive = b.Additive,
    });

    /// <summary>A steady stream of particles for <paramref name="life"/> seconds (flames, smoke, sparks).</summary>
    public static ParticleEmitter AddStream(SceneObject owner, Color start, Color end, float rate, float life, float particleLife,
        float speed, float size, float radius, Vector3 gravity, bool additive = true, float cone = 20f, Vector3? direction = null, float rateOverDistance = 0f)
        => owner.AddComponent(new ParticleEmitter
        {
            maxParticles = (int)MathF.Ceiling(rate * particleLife * 1.2f + rateOverDistance * 4f) + 4,
            duration = life,
            looping = true,
            playOnEnable = true,
            rateOverTime = rate,
            rateOverDistance = rateOverDistance,
            lifetimeMin = particleLife * 0.6f,
            lifetimeMax = particleLife,
            speedMin = speed * 0.5f,
            speedMax = speed,
            direction = direction ?? Vector3.UnitY,
            coneAngle = cone,
            radius = radius,
            gravity = gravity,
            drag = 0.5f,
            sizeStart = size,
            sizeEnd = size * 0.25f,
            colorStart = start,
            colorEnd = end,
            additive = additive,
        });

    /// <summary>
    /// A glowing shape: the effect's light. It ignores the sun, so it reads at night on the
    /// graveyard as well as at noon on the playgrounds.
    /// </summary>
    public static MeshRenderer Glow(SceneObject owner, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset = default, float alpha = 0.55f)
        => owner.AddComponent(new MeshRenderer { shape = shape, color = color.WithAlpha(alpha), emission = color, size = size, offset = offset });

    /// <summary>A glow that swells from a spark to <paramref name="scale"/> on every wake.</summary>
    public static void Swell(SceneObject root, float from, float scale, float speed)
        => root.AddComponent(new ScaleOverLifeTime { startScale = new Vector3(from), finalScale = new Vector3(scale), speed = speed });

    /// <summary>
    /// A volume that hurts what stands in it on every pulse: on <paramref name="side"/>'s side (the
    /// tag its victims' receivers do not ignore), <paramref name="power"/> each pulse; placed at
    /// <paramref name="at"/> on the root (a wall is a row of them).
    /// </summary>
    public static void Hazard(SceneObject root, string side, float radius, float height, float power, float knockBack, float pulse,
        Vector3 at = default, string name = "Burn")
    {
        SceneObject burn = root.AddChild(name).WithTag(side);
        burn.Transform.LocalPosition = at;
        burn.AddComponent(new SphereCollider { isTrigger = true, radius = radius, center = new Vector3(0, height, 0) });
        burn.AddComponent(new ImpactEmitter
        {
            strokeRoom = ImpactEmitter.CrowdRoom,
            power = power,
            knockBack = new ForceSettings { force = knockBack, resistance = 0.7f, stopThreshold = 0.1f },
        });
        root.AddComponent(new TriggerPulse { volume = burn, coolDownTime = pulse });
    }

    /// <summary>How a flying shot hurts, moves and lives.</summary>
    public readonly record struct Flight(string Side, float Speed, float Life, float Radius, float Power, float KnockBack, bool DieOnImpact);

    /// <summary>
    /// A shot that flies straight along the facing it was taken with, at its own pace, and hurts
    /// what it meets on <see cref="Flight.Side"/>'s side; it dies on its first hit when
    /// <see cref="Flight.DieOnImpact"/>, otherwise it passes through and goes on.
    /// </summary>
    public static SceneObject Flying(string name, Flight f)
    {
        var root = new SceneObject(name).WithTag(f.Side);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new SphereCollider { isTrigger = true, radius = f.Radius });
        root.AddComponent(new ImpactEmitter
        {
            power = f.Power,
            knockBack = new ForceSettings { force = f.KnockBack, resistance = 0.7f, stopThreshold = 0.15f },
            dieOnImpact = f.DieOnImpact,
            // One that passes through goes on through the crowd.
            strokeRoom = f.DieOnImpact ? 4 : ImpactEmitter.CrowdRoom,
        });
        root.AddComponent(new MoveForwardBehaviour { activeTime = float.MaxValue, coolDownTime = 0f });
        root.AddComponent(new DynamicLocomotion { stats = new LocomotionStats { speed = f.Speed } });
        root.AddComponent(new MovementController());
        root.AddComponent(new DeathOverTime { lifeTime = f.Life });
        return root;
    }

    /// <summary>A trail left behind by a moving effect, so its path reads.</summary>
    public static void Trail(SceneObject owner, Color start, Color end, float perMetre, float life, float size, bool additive = true)
        => AddStream(owner, start, end, rate: 0f, life: 1f, particleLife: life, speed: 0.3f, size: size, radius: 0.05f, gravity: Vector3.Zero,
            additive: additive, cone: 180f, rateOverDistance: perMetre);

    public static void Sound(SceneObject root, string clip, float pitchMin = 1f, float pitchMax = 1f) => WakeSounds.Add(root, clip, pitchMin, pitchMax);

    public static void OnDeath(SceneObject root, GeneralVFxIDs vfx, bool onGround = false) => root.AddComponent(new EffectOnDeath { vfx = vfx, onGround = onGround });

    public static void Explodes(SceneObject root, ExplosionIDs explosion) => root.AddComponent(new ExplosionOnDeath { explosion = explosion });
}
