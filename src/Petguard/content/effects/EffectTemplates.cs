using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Presentation;

namespace Petguard.Content.Effects;

/// <summary>
/// The general effects and explosions: short particle bursts with a timed death, so a pooled
/// copy goes back to its pool on its own, each with its sound. Explosions add a growing glow ball,
/// a bang and a blast that hurts and pushes what it reaches.
/// </summary>
internal static class EffectTemplates
{
    public static readonly Template Blood = new("Blood", static () =>
    {
        // Starts hot and bright so a hit reads from the play camera against sand, grass and the
        // zombies' green, then darkens as it falls.
        SceneObject root = Puff("Blood", new Color(1f, 0.22f, 0.2f), new Color(0.4f, 0.02f, 0.05f, 0f),
            count: 18, speed: 4f, size: 0.32f, life: 0.55f, gravity: new Vector3(0, -9f, 0));
        WakeSounds.Add(root, SoundBank.HitPuff, pitchMin: 0.85f, pitchMax: 1.15f);
        return root;
    });

    public static readonly Template CoinCollect = new("CoinCollect", static () =>
    {
        SceneObject root = Puff("CoinCollect", new Color(1f, 0.88f, 0.25f), new Color(1f, 1f, 0.7f, 0f),
            count: 18, speed: 2.5f, size: 0.18f, life: 0.6f, gravity: new Vector3(0, 2f, 0), additive: true);
        WakeSounds.Add(root, SoundBank.CoinCollect, pitchMin: 0.98f, pitchMax: 1.04f);
        return root;
    });

    /// <summary>A heavy blow: a bright white-gold flash of sparks flying wide.</summary>
    public static readonly Template HeavyDamage = new("HeavyDamage", static () =>
    {
        SceneObject root = Puff("HeavyDamage", new Color(1f, 0.95f, 0.7f), new Color(1f, 0.6f, 0.1f, 0f),
            count: 22, speed: 7f, size: 0.3f, life: 0.35f, gravity: Vector3.Zero, additive: true, radius: 0.2f);
        // The same thud as a hit, lower: it lands harder.
        WakeSounds.Add(root, SoundBank.HitPuff, pitchMin: 0.6f, pitchMax: 0.7f);
        return root;
    });

    public static readonly Template ShopAppear = new("ShopAppear", static () =>
    {
        SceneObject root = Puff("ShopAppear", new Color(0.55f, 0.85f, 1f), new Color(1f, 1f, 1f, 0f),
            count: 36, speed: 4f, size: 0.35f, life: 0.9f, gravity: new Vector3(0, 3f, 0), additive: true, radius: 1.5f);
        WakeSounds.Add(root, SoundBank.ShopAppear);
        return root;
    });

    // Where a shot lands, on a zombie or a wall: a quick spray of hot sparks with a high tick.
    public static readonly Template BulletImpact = new("BulletImpact", static () =>
    {
        SceneObject root = Puff("BulletImpact", new Color(1f, 0.95f, 0.6f), new Color(1f, 0.5f, 0.1f, 0f),
            count: 10, speed: 5f, size: 0.12f, life: 0.3f, gravity: new Vector3(0, -6f, 0), additive: true);
        WakeSounds.Add(root, SoundBank.HitPuff, pitchMin: 1.5f, pitchMax: 1.8f);
        return root;
    });

    /// <summary>A shop folding away: a warm puff that sinks.</summary>
    public static readonly Template ShopDisappear = new("ShopDisappear", static () =>
    {
        SceneObject root = Puff("ShopDisappear", new Color(1f, 0.8f, 0.45f), new Color(0.6f, 0.5f, 0.4f, 0f),
            count: 30, speed: 3f, size: 0.4f, life: 0.8f, gravity: new Vector3(0, -2f, 0), radius: 1.5f);
        WakeSounds.Add(root, SoundBank.ShopAppear, pitchMin: 0.7f, pitchMax: 0.75f);
        return root;
    });

    /// <summary>Confetti where the weapon gacha throws out its prize.</summary>
    public static readonly Template Gacha = new("Gacha", static () =>
    {
        SceneObject root = Puff("Gacha", new Color(1f, 0.45f, 0.8f), new Color(0.4f, 0.9f, 1f, 0f),
            count: 40, speed: 5f, size: 0.22f, life: 1f, gravity: new Vector3(0, -4f, 0), additive: true, radius: 0.3f);
        WakeSounds.Add(root, SoundBank.CoinCollect, pitchMin: 0.6f, pitchMax: 0.65f);
        return root;
    });

    /// <summary>
    /// The summoner's ware: a pillar of fire that stands for a few seconds and burns every zombie
    /// inside it twice a second. Tagged as the player's weapon, so the player and the pet are spared.
    /// </summary>
    public static readonly Template FirePillar = new("FirePillar", static () =>
    {
        const float life = 6f;
        var root = new SceneObject("FirePillar");
        root.AddComponent(new DynamicObject());
        root.AddComponent(new ParticleEmitter
        {
            maxParticles = 120,
            duration = life,
            looping = true,
            playOnEnable = true,
            rateOverTime = 40f,
            lifetimeMin = 0.6f,
            lifetimeMax = 1.1f,
            speedMin = 2f,
            speedMax = 4f,
            coneAngle = 15f,
            radius = 1.2f,
            gravity = new Vector3(0, 3f, 0),
            drag = 0.5f,
            sizeStart = 0.55f,
            sizeEnd = 0.15f,
            colorStart = new Color(1f, 0.7f, 0.2f),
            colorEnd = new Color(0.9f, 0.15f, 0.05f, 0f),
            additive = true,
        });
        root.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cylinder, color = new Color(1f, 0.45f, 0.1f, 0.45f), emission = new Color(1f, 0.4f, 0.05f), size = new Vector3(2.6f, 0.05f, 2.6f) });
        root.AddComponent(new DeathOverTime { lifeTime = life });
        WakeSounds.Add(root, SoundBank.BigExplosion, pitchMin: 1.3f, pitchMax: 1.4f);

        SceneObject burn = root.AddChild("Burn").WithTag(WeaponTemplates.PlayerWeaponTag);
        burn.AddComponent(new SphereCollider { isTrigger = true, radius = 1.6f, center = new Vector3(0, 0.8f, 0) });
        burn.AddComponent(new Combat.ImpactEmitter
        {
            power = 18f,
            knockBack = new Catalogue.ForceSettings { force = 6f, resistance = 0.7f, stopThreshold = 0.1f },
        });
        root.AddComponent(new TriggerPulse { volume = burn, coolDownTime = 0.5f });
        return root;
    });

    public static readonly Template SmallExplosion = new("SmallExplosion", static () =>
        Explosion("SmallExplosion", scale: 1.6f, count: 24, SoundBank.SmallExplosion, power: 60f, knockBack: 14f, shake: 0.45f));

    public static readonly Template BigExplosion = new("BigExplosion", static () =>
        Explosion("BigExplosion", scale: 4.5f, count: 60, SoundBank.BigExplosion, power: 250f, knockBack: 22f, shake: 0.85f));

    public static IEnumerable<Template> All => [Blood, CoinCollect, HeavyDamage, ShopAppear, ShopDisappear, Gacha, FirePillar, BulletImpact, SmallExplosion, BigExplosion];

    /// <summary>A burst of particles that lives as long as its longest particle.</summary>
    internal static SceneObject Puff(string name, Color start, Color end, int count, float speed, float size, float life,
        Vector3 gravity, bool additive = false, float radius = 0.1f)
    {
        var root = new SceneObject(name);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new ParticleEmitter
        {
            maxParticles = count,
            duration = life,
            looping = false,
            playOnEnable = true,
            rateOverTime = 0f,
            bursts = [new ParticleBurst(0f, count)],
            lifetimeMin = life * 0.6f,
            lifetimeMax = life,
            speedMin = speed * 0.5f,
            speedMax = speed,
            coneAngle = 70f,
            radius = radius,
            gravity = gravity,
            drag = 1.5f,
            sizeStart = size,
            sizeEnd = size * 0.3f,
            colorStart = start,
            colorEnd = end,
            additive = additive,
        });
        root.AddComponent(new DeathOverTime { lifeTime = life + 0.1f });
        return root;
    }

    /// <summary>Radius of the blast, as a share of the glow ball's final size: it reaches as far as the burst flies.</summary>
    private const float BlastRadius = 1.5f;

    private static SceneObject Explosion(string name, float scale, int count, string bang, float power, float knockBack, float shake)
    {
        SceneObject root = Puff(name, new Color(1f, 0.75f, 0.2f), new Color(0.25f, 0.2f, 0.2f, 0f),
            count, speed: 3f * scale, size: 0.3f * scale, life: 0.8f, gravity: new Vector3(0, 1.5f, 0), radius: 0.3f * scale);
        // Never slowed below 0.95: the bang has to end before the explosion is put away.
        WakeSounds.Add(root, bang, pitchMin: 0.95f, pitchMax: 1.1f);

        // A glowing ball that swells from a spark to the blast's size.
        root.AddComponent(new MeshRenderer
        {
            shape = PrimitiveShape.Sphere,
            color = new Color(1f, 0.55f, 0.1f),
            emission = new Color(1f, 0.45f, 0.05f),
        });
        root.AddComponent(new ScaleOverLifeTime { startScale = new Vector3(0.2f), finalScale = new Vector3(scale), speed = 9f });

        // The blast swells with the ball and hurts and pushes each thing it reaches, once. It is
        // the player's: the player and the pet are not hurt by their own grenades.
        root.Tag = WeaponTemplates.PlayerWeaponTag;
        root.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        root.AddComponent(new SphereCollider { isTrigger = true, radius = BlastRadius });
        root.AddComponent(new ImpactEmitter
        {
            power = power,
            knockBack = new ForceSettings { force = knockBack, resistance = 0.75f, stopThreshold = 0.2f },
        });
        root.AddComponent(new ShakeOnWake { strength = shake });
        return root;
    }
}
