using System.Numerics;
using Petguard.Content.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Presentation;

namespace Petguard.Content.Effects;

/// <summary>
/// The general effects and explosions: short particle bursts with a timed death, so a pooled
/// copy goes back to its pool on its own, each with its sound. Explosions add a growing glow ball and a bang.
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
        root.AddComponent(new RepositionOnEnable());
        WakeSounds.Add(root, SoundBank.ShopAppear);
        return root;
    });

    public static readonly Template SmallExplosion = new("SmallExplosion", static () => Explosion("SmallExplosion", scale: 1.6f, count: 24, SoundBank.SmallExplosion, shake: 0.45f));

    public static readonly Template BigExplosion = new("BigExplosion", static () => Explosion("BigExplosion", scale: 4.5f, count: 60, SoundBank.BigExplosion, shake: 0.85f));

    public static IEnumerable<Template> All => [Blood, CoinCollect, HeavyDamage, ShopAppear, SmallExplosion, BigExplosion];

    /// <summary>A burst of particles that lives as long as its longest particle.</summary>
    private static SceneObject Puff(string name, Color start, Color end, int count, float speed, float size, float life,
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

    private static SceneObject Explosion(string name, float scale, int count, string bang, float shake)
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
        root.AddComponent(new ShakeOnWake { strength = shake });
        return root;
    }
}
