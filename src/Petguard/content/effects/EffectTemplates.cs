using System.Numerics;
using Petguard.Content.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Effects.EffectParts;

namespace Petguard.Content.Effects;

/// <summary>
/// The effects that only show and sound: hits, pick-ups, shops and the gacha. Each is a short
/// particle burst with a timed death, so a pooled copy goes back to its pool on its own. Every
/// effect the game pools is listed in <see cref="All"/>, whichever class builds it.
/// </summary>
internal static class EffectTemplates
{
    public static readonly Template Blood = new("Blood", static () =>
    {
        // Starts hot and bright so a hit reads from the play camera against sand, grass and the
        // zombies' green, then darkens as it falls.
        SceneObject root = Puff("Blood", new Burst(new Color(1f, 0.22f, 0.2f), new Color(0.4f, 0.02f, 0.05f, 0f),
            Count: 18, Speed: 4f, Size: 0.32f, Life: 0.55f, Gravity: new Vector3(0, -9f, 0)));
        Sound(root, SoundBank.HitPuff, 0.85f, 1.15f);
        return root;
    });

    /// <summary>The hit on a big body: more, heavier blood and a lower thud.</summary>
    public static readonly Template BigBlood = new("BigBlood", static () =>
    {
        SceneObject root = Puff("BigBlood", new Burst(new Color(0.95f, 0.15f, 0.15f), new Color(0.35f, 0.02f, 0.05f, 0f),
            Count: 32, Speed: 5.5f, Size: 0.45f, Life: 0.7f, Gravity: new Vector3(0, -10f, 0), Radius: 0.3f));
        Sound(root, SoundBank.HitPuff, 0.6f, 0.75f);
        return root;
    });

    /// <summary>Left where a zombie fell: a dark stain that spreads and fades.</summary>
    public static readonly Template BloodPuddle = new("BloodPuddle", static () =>
    {
        const float life = 5f;
        var root = new SceneObject("BloodPuddle");
        root.AddComponent(new Entities.DynamicObject());
        root.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cylinder, color = new Color(0.34f, 0.03f, 0.05f, 0.6f), offset = new Vector3(0, 0.02f, 0), size = new Vector3(0.95f, 0.02f, 0.8f) });
        Swell(root, 0.2f, 1f, 3f);
        AddBurst(root, new Burst(new Color(0.7f, 0.08f, 0.1f), new Color(0.3f, 0.02f, 0.04f, 0f), Count: 8, Speed: 1.2f, Size: 0.25f, Life: 0.5f, Gravity: new Vector3(0, -6f, 0)));
        root.AddComponent(new Entities.DeathOverTime { lifeTime = life });
        Sound(root, SoundBank.GooSplat, 0.6f, 0.7f);
        return root;
    });

    public static readonly Template CoinCollect = new("CoinCollect", static () =>
    {
        SceneObject root = Puff("CoinCollect", new Burst(new Color(1f, 0.88f, 0.25f), new Color(1f, 1f, 0.7f, 0f),
            Count: 18, Speed: 2.5f, Size: 0.18f, Life: 0.6f, Gravity: new Vector3(0, 2f, 0), Additive: true));
        Sound(root, SoundBank.CoinCollect, 0.98f, 1.04f);
        return root;
    });

    public static readonly Template ShopAppear = new("ShopAppear", static () =>
    {
        SceneObject root = Puff("ShopAppear", new Burst(new Color(0.55f, 0.85f, 1f), new Color(1f, 1f, 1f, 0f),
            Count: 36, Speed: 4f, Size: 0.35f, Life: 0.9f, Gravity: new Vector3(0, 3f, 0), Additive: true, Radius: 1.5f));
        Sound(root, SoundBank.ShopAppear);
        return root;
    });

    /// <summary>A shop folding away: a warm puff that sinks.</summary>
    public static readonly Template ShopDisappear = new("ShopDisappear", static () =>
    {
        SceneObject root = Puff("ShopDisappear", new Burst(new Color(1f, 0.8f, 0.45f), new Color(0.6f, 0.5f, 0.4f, 0f),
            Count: 30, Speed: 3f, Size: 0.4f, Life: 0.8f, Gravity: new Vector3(0, -2f, 0), Radius: 1.5f));
        Sound(root, SoundBank.ShopAppear, 0.7f, 0.75f);
        return root;
    });

    /// <summary>Confetti where the weapon gacha throws out its prize.</summary>
    public static readonly Template Gacha = new("Gacha", static () =>
    {
        SceneObject root = Puff("Gacha", new Burst(new Color(1f, 0.45f, 0.8f), new Color(0.4f, 0.9f, 1f, 0f),
            Count: 40, Speed: 5f, Size: 0.22f, Life: 1f, Gravity: new Vector3(0, -4f, 0), Additive: true, Radius: 0.3f));
        Sound(root, SoundBank.CoinCollect, 0.6f, 0.65f);
        return root;
    });

    // Where a shot lands, on a zombie or a wall: a quick spray of hot sparks with a high tick.
    public static readonly Template BulletImpact = new("BulletImpact", static () =>
    {
        SceneObject root = Puff("BulletImpact", new Burst(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.5f, 0.1f, 0f),
            Count: 10, Speed: 5f, Size: 0.12f, Life: 0.3f, Gravity: new Vector3(0, -6f, 0), Additive: true));
        Sound(root, SoundBank.HitPuff, 1.5f, 1.8f);
        return root;
    });

    /// <summary>Where an energy ray lands: icy sparks and a small flash.</summary>
    public static readonly Template RayImpact = new("RayImpact", static () =>
    {
        SceneObject root = Puff("RayImpact", new Burst(new Color(0.75f, 0.95f, 1f), new Color(0.3f, 0.6f, 1f, 0f),
            Count: 12, Speed: 4f, Size: 0.16f, Life: 0.35f, Gravity: new Vector3(0, -2f, 0), Additive: true, Cone: 90f));
        Glow(root, PrimitiveShape.Sphere, new Color(0.6f, 0.9f, 1f), new Vector3(0.35f), alpha: 0.4f);
        Sound(root, SoundBank.FreezeCrackle, 1.2f, 1.4f);
        return root;
    });

    /// <summary>A small sting: venom biting, a light blow.</summary>
    public static readonly Template LightDamage = new("LightDamage", static () =>
    {
        SceneObject root = Puff("LightDamage", new Burst(new Color(0.7f, 1f, 0.35f), new Color(0.2f, 0.5f, 0.1f, 0f),
            Count: 8, Speed: 1.6f, Size: 0.2f, Life: 0.45f, Gravity: new Vector3(0, 1.5f, 0), Additive: true, Radius: 0.25f));
        Sound(root, SoundBank.HitPuff, 1.2f, 1.35f);
        return root;
    });

    /// <summary>A crushing blow: a white flash and a ring of dust thrown out low.</summary>
    public static readonly Template HeavyDamage = new("HeavyDamage", static () =>
    {
        SceneObject root = Puff("HeavyDamage", new Burst(new Color(0.85f, 0.78f, 0.62f), new Color(0.5f, 0.45f, 0.4f, 0f),
            Count: 26, Speed: 5f, Size: 0.4f, Life: 0.6f, Gravity: new Vector3(0, -1f, 0), Radius: 0.4f, Cone: 85f));
        Glow(root, PrimitiveShape.Sphere, new Color(1f, 0.95f, 0.8f), new Vector3(0.8f), alpha: 0.35f);
        Swell(root, 0.3f, 1.3f, 10f);
        Sound(root, SoundBank.HitPuff, 0.5f, 0.6f);
        return root;
    });

    /// <summary>A spit glob bursting: green slime thrown about.</summary>
    public static readonly Template SpitImpact = new("SpitImpact", static () =>
    {
        SceneObject root = Puff("SpitImpact", new Burst(new Color(0.6f, 0.95f, 0.2f), new Color(0.25f, 0.45f, 0.05f, 0f),
            Count: 16, Speed: 3.5f, Size: 0.26f, Life: 0.5f, Gravity: new Vector3(0, -8f, 0), Cone: 80f));
        Sound(root, SoundBank.GooSplat, 1.1f, 1.3f);
        return root;
    });

    /// <summary>Health coming back: green crosses of light rising.</summary>
    public static readonly Template HealthGain = new("HealthGain", static () =>
    {
        SceneObject root = Puff("HealthGain", new Burst(new Color(0.45f, 1f, 0.5f), new Color(0.8f, 1f, 0.8f, 0f),
            Count: 24, Speed: 1.2f, Size: 0.28f, Life: 1.1f, Gravity: new Vector3(0, 2.5f, 0), Additive: true, Radius: 0.6f, Cone: 30f));
        Glow(root, PrimitiveShape.Cylinder, new Color(0.4f, 1f, 0.5f), new Vector3(1.4f, 0.04f, 1.4f), new Vector3(0, 0.05f, 0), 0.4f);
        Sound(root, SoundBank.PowerChime);
        return root;
    });

    /// <summary>A shield going up: a blue dome that closes around.</summary>
    public static readonly Template ShieldGain = new("ShieldGain", static () =>
    {
        SceneObject root = Puff("ShieldGain", new Burst(new Color(0.45f, 0.7f, 1f), new Color(0.8f, 0.9f, 1f, 0f),
            Count: 20, Speed: 1.5f, Size: 0.25f, Life: 1f, Gravity: new Vector3(0, 1f, 0), Additive: true, Radius: 0.9f, Cone: 60f));
        Glow(root, PrimitiveShape.Sphere, new Color(0.4f, 0.65f, 1f), new Vector3(1.6f), new Vector3(0, 0.7f, 0), 0.25f);
        Swell(root, 1.4f, 1f, 6f);
        Sound(root, SoundBank.PowerChime, 0.75f, 0.8f);
        return root;
    });

    /// <summary>A turret set down: a ring of dust and a thump.</summary>
    public static readonly Template PlaceTurret = new("PlaceTurret", static () =>
    {
        SceneObject root = Puff("PlaceTurret", new Burst(new Color(0.8f, 0.75f, 0.6f), new Color(0.6f, 0.55f, 0.5f, 0f),
            Count: 24, Speed: 3f, Size: 0.35f, Life: 0.6f, Gravity: new Vector3(0, -1f, 0), Radius: 0.8f, Cone: 88f));
        Sound(root, SoundBank.HitPuff, 0.55f, 0.6f);
        return root;
    });

    /// <summary>A mine jumping up as it is stepped on: a red spark and a beep a moment before the bang.</summary>
    public static readonly Template MineGoingUp = new("MineGoingUp", static () =>
    {
        SceneObject root = Puff("MineGoingUp", new Burst(new Color(1f, 0.3f, 0.2f), new Color(1f, 0.8f, 0.3f, 0f),
            Count: 14, Speed: 6f, Size: 0.18f, Life: 0.4f, Gravity: new Vector3(0, -9f, 0), Additive: true, Cone: 20f));
        Glow(root, PrimitiveShape.Sphere, new Color(1f, 0.25f, 0.15f), new Vector3(0.4f), new Vector3(0, 0.3f, 0), 0.6f);
        Sound(root, SoundBank.UiClick, 0.7f, 0.7f);
        return root;
    });

    /// <summary>
    /// Every general effect and explosion the pools are filled from; the scene registers them, so
    /// the content check sees each one's parts.
    /// </summary>
    public static IEnumerable<Template> All =>
    [
        Blood, BigBlood, BloodPuddle, CoinCollect, ShopAppear, ShopDisappear, Gacha, BulletImpact, RayImpact, LightDamage, HeavyDamage,
        SpitImpact, HealthGain, ShieldGain, PlaceTurret, MineGoingUp,
        .. CastEffectTemplates.All, .. HazardTemplates.All, .. ProjectileTemplates.All, .. ExplosionTemplates.All,
    ];
}
