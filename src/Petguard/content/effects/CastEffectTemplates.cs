using System.Numerics;
using Petguard.Content.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Effects.EffectParts;

namespace Petguard.Content.Effects;

/// <summary>
/// Flashes where a weapon fires or a spell is cast: muzzle flashes, beams, bolts, rings and
/// swirls. They are taken facing the weapon's way, so a beam or a cone points where it goes. None
/// of them hurts; the weapon's own shot does.
/// </summary>
internal static class CastEffectTemplates
{
    /// <summary>A rifle's muzzle flash and a puff of smoke.</summary>
    public static readonly Template Bullet = new("Bullet", static () =>
    {
        SceneObject root = Puff("Bullet", new Burst(new Color(1f, 0.85f, 0.4f), new Color(0.5f, 0.5f, 0.5f, 0f),
            Count: 6, Speed: 2f, Size: 0.14f, Life: 0.18f, Gravity: new Vector3(0, 1f, 0), Additive: true, Cone: 25f, Direction: Vector3.UnitZ));
        Glow(root, PrimitiveShape.Sphere, new Color(1f, 0.8f, 0.35f), new Vector3(0.18f, 0.18f, 0.3f), new Vector3(0, 0, 0.1f), 0.7f);
        Sound(root, SoundBank.HitPuff, 2f, 2f);
        return root;
    });

    /// <summary>A heavy gun's muzzle: a bigger flash and more smoke.</summary>
    public static readonly Template HeavyBullet = new("HeavyBullet", static () =>
    {
        SceneObject root = Puff("HeavyBullet", new Burst(new Color(1f, 0.7f, 0.3f), new Color(0.35f, 0.35f, 0.35f, 0f),
            Count: 12, Speed: 2.6f, Size: 0.24f, Life: 0.35f, Gravity: new Vector3(0, 1.2f, 0), Cone: 30f, Direction: Vector3.UnitZ));
        Glow(root, PrimitiveShape.Sphere, new Color(1f, 0.65f, 0.25f), new Vector3(0.3f, 0.3f, 0.5f), new Vector3(0, 0, 0.15f), 0.75f);
        Sound(root, SoundBank.HitPuff, 0.9f, 1f);
        return root;
    });

    /// <summary>The ray gun's beam: a thin bright line that flashes along the shot and fades.</summary>
    public static readonly Template LaserRay = new("LaserRay", static () =>
    {
        const float length = 16f;
        SceneObject root = Puff("LaserRay", new Burst(new Color(0.5f, 1f, 1f), new Color(0.2f, 0.5f, 1f, 0f),
            Count: 6, Speed: 1f, Size: 0.12f, Life: 0.15f, Gravity: Vector3.Zero, Additive: true, Cone: 40f, Direction: Vector3.UnitZ));
        Glow(root, PrimitiveShape.Cube, new Color(0.4f, 1f, 1f), new Vector3(0.07f, 0.07f, length), new Vector3(0, 0, length / 2f), 0.8f);
        Sound(root, SoundBank.LaserZap, 0.95f, 1.1f);
        return root;
    });

    /// <summary>A lightning bolt out of the sky where a thunder shot lands: a tall flicker, a crack, and a shock to the zombies around, three times.</summary>
    public static readonly Template Thunder = new("Thunder", static () =>
    {
        SceneObject root = Puff("Thunder", new Burst(new Color(1f, 1f, 0.6f), new Color(0.5f, 0.6f, 1f, 0f),
            Count: 20, Speed: 5f, Size: 0.16f, Life: 0.35f, Gravity: new Vector3(0, -4f, 0), Additive: true, Cone: 85f));
        Glow(root, PrimitiveShape.Cube, new Color(1f, 1f, 0.55f), new Vector3(0.16f, 9f, 0.16f), new Vector3(0, 4.5f, 0), 0.85f);
        Sound(root, SoundBank.ThunderCrack, 0.9f, 1.1f);
        Hazard(root, WeaponTemplates.PlayerWeaponTag, radius: 1.5f, height: 0.8f, power: 14f, knockBack: 5f, pulse: 0.12f);
        return root;
    });

    /// <summary>A shock ring running out over the ground from a hammer's slam.</summary>
    public static readonly Template ThunderWave = new("ThunderWave", static () =>
    {
        SceneObject root = Puff("ThunderWave", new Burst(new Color(0.6f, 0.8f, 1f), new Color(0.9f, 0.9f, 1f, 0f),
            Count: 24, Speed: 6f, Size: 0.2f, Life: 0.45f, Gravity: Vector3.Zero, Additive: true, Radius: 0.3f, Cone: 88f));
        Glow(root, PrimitiveShape.Cylinder, new Color(0.55f, 0.8f, 1f), new Vector3(1f, 0.04f, 1f), new Vector3(0, 0.05f, 0), 0.5f);
        Swell(root, 0.3f, 4f, 7f);
        Sound(root, SoundBank.ThunderCrack, 0.6f, 0.7f);
        return root;
    });

    /// <summary>The pride sword's swing: a sweep of all the colours.</summary>
    public static readonly Template Rainbow = new("Rainbow", static () =>
    {
        SceneObject root = Puff("Rainbow", new Burst(new Color(1f, 0.3f, 0.35f), new Color(0.45f, 0.35f, 1f, 0f),
            Count: 30, Speed: 3.5f, Size: 0.26f, Life: 0.6f, Gravity: new Vector3(0, 1f, 0), Additive: true, Radius: 0.6f, Cone: 60f, Direction: Vector3.UnitZ));
        Glow(root, PrimitiveShape.Cylinder, new Color(1f, 0.6f, 0.9f), new Vector3(2f, 0.02f, 2f), new Vector3(0, 0.9f, 0.9f), 0.3f);
        Sound(root, SoundBank.CoinCollect, 1.3f, 1.5f);
        return root;
    });

    /// <summary>Moonlight gathering at the lunar wand's tip.</summary>
    public static readonly Template LunarMagic = new("LunarMagic", static () =>
    {
        SceneObject root = Puff("LunarMagic", new Burst(new Color(0.8f, 0.9f, 1f), new Color(0.5f, 0.6f, 1f, 0f),
            Count: 12, Speed: 1.2f, Size: 0.18f, Life: 0.4f, Gravity: Vector3.Zero, Additive: true, Radius: 0.15f, Cone: 180f));
        Glow(root, PrimitiveShape.Sphere, new Color(0.75f, 0.85f, 1f), new Vector3(0.35f), alpha: 0.6f);
        Sound(root, SoundBank.MagicCast, 1.4f, 1.5f);
        return root;
    });

    /// <summary>The lunar wand's burst where it lands: a pale crescent of light on the ground.</summary>
    public static readonly Template LunarSpell = new("LunarSpell", static () =>
    {
        SceneObject root = Puff("LunarSpell", new Burst(new Color(0.7f, 0.85f, 1f), new Color(0.9f, 0.95f, 1f, 0f),
            Count: 24, Speed: 2.5f, Size: 0.25f, Life: 0.6f, Gravity: new Vector3(0, 1.5f, 0), Additive: true, Radius: 1f, Cone: 60f));
        Glow(root, PrimitiveShape.Cylinder, new Color(0.7f, 0.82f, 1f), new Vector3(2.2f, 0.03f, 2.2f), new Vector3(0, 0.04f, 0), 0.35f);
        Sound(root, SoundBank.MagicCast, 0.8f, 0.9f);
        return root;
    });

    /// <summary>The pale swirl a ghost caller stands in, and where its ghosts come out.</summary>
    public static readonly Template GhostEmitter = new("GhostEmitter", static () =>
    {
        SceneObject root = Puff("GhostEmitter", new Burst(new Color(0.75f, 1f, 0.95f), new Color(0.5f, 0.8f, 1f, 0f),
            Count: 16, Speed: 1.4f, Size: 0.35f, Life: 1f, Gravity: new Vector3(0, 1.2f, 0), Additive: true, Radius: 0.7f, Cone: 30f));
        Glow(root, PrimitiveShape.Cylinder, new Color(0.6f, 1f, 0.9f), new Vector3(1.5f, 0.03f, 1.5f), new Vector3(0, 0.04f, 0), 0.35f);
        Sound(root, SoundBank.GhostWail, 1.3f, 1.5f);
        return root;
    });

    /// <summary>A cone of flames blown forward: the fire devil's breath.</summary>
    public static readonly Template FlameStorm = new("FlameStorm", static () =>
    {
        SceneObject root = Puff("FlameStorm", new Burst(new Color(1f, 0.75f, 0.2f), new Color(0.8f, 0.1f, 0.05f, 0f),
            Count: 40, Speed: 6f, Size: 0.4f, Life: 0.55f, Gravity: new Vector3(0, 1.5f, 0), Additive: true, Radius: 0.15f, Cone: 22f, Direction: Vector3.UnitZ, Drag: 2.5f));
        Glow(root, PrimitiveShape.Sphere, new Color(1f, 0.5f, 0.1f), new Vector3(0.9f, 0.7f, 2.2f), new Vector3(0, 0, 1.1f), 0.35f);
        Sound(root, SoundBank.FlameRoar, 0.95f, 1.1f);
        return root;
    });

    public static IEnumerable<Template> All => [Bullet, HeavyBullet, LaserRay, Thunder, ThunderWave, Rainbow, LunarMagic, LunarSpell, GhostEmitter, FlameStorm];
}
