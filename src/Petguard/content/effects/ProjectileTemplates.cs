using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Effects.EffectParts;

namespace Petguard.Content.Effects;

/// <summary>
/// Shots that fly: taken from their pool at a weapon's muzzle, facing its way, they travel at
/// their own pace, so they can be seen coming and, from the zombies' side, stepped away from.
/// The player's (rocket, arrows, star, shuriken, gust) hurt zombies; the zombies' (spit, ghost)
/// hurt the player and the pet.
/// </summary>
internal static class ProjectileTemplates
{
    private const string Player = WeaponTemplates.PlayerWeaponTag;
    private const string Zombies = WeaponTemplates.EnemyWeaponTag;

    /// <summary>The rocket launcher's rocket: it bursts on what it hits, or at the end of its flight.</summary>
    public static readonly Template Rocket = new("Rocket", static () =>
    {
        SceneObject root = Flying("Rocket", new Flight(Player, Speed: 15f, Life: 1.1f, Radius: 0.35f, Power: 20f, KnockBack: 4f, DieOnImpact: true));
        Body(root, PrimitiveShape.Sphere, new Color(0.4f, 0.45f, 0.3f), new Vector3(0.18f, 0.18f, 0.6f));
        Glow(root, PrimitiveShape.Sphere, new Color(1f, 0.6f, 0.15f), new Vector3(0.2f), new Vector3(0, 0, -0.3f), 0.8f);
        Trail(root, new Color(0.9f, 0.9f, 0.9f, 0.7f), new Color(0.5f, 0.5f, 0.5f, 0f), perMetre: 6f, life: 0.6f, size: 0.3f, additive: false);
        Sound(root, SoundBank.GrenadeThrow, 0.6f, 0.65f);
        Explodes(root, ExplosionIDs.SmallExplosion);
        return root;
    });

    /// <summary>An arrow: fast, hard and straight; it stops in the first zombie.</summary>
    public static readonly Template Arrow = new("Arrow", static () =>
    {
        SceneObject root = Flying("Arrow", new Flight(Player, Speed: 18f, Life: 0.9f, Radius: 0.3f, Power: 30f, KnockBack: 5f, DieOnImpact: true));
        Body(root, PrimitiveShape.Cube, new Color(0.6f, 0.42f, 0.25f), new Vector3(0.05f, 0.05f, 0.8f));
        Glow(root, PrimitiveShape.Cube, new Color(0.9f, 0.9f, 0.95f), new Vector3(0.12f, 0.02f, 0.18f), new Vector3(0, 0, -0.35f), 0.9f);
        Trail(root, new Color(1f, 1f, 1f, 0.5f), new Color(1f, 1f, 1f, 0f), perMetre: 3f, life: 0.25f, size: 0.1f);
        Sound(root, SoundBank.SwordSwoosh, 1.5f, 1.7f);
        return root;
    });

    /// <summary>An arrow with a charge on its tip: it bursts where it strikes.</summary>
    public static readonly Template ExplosiveArrow = new("ExplosiveArrow", static () =>
    {
        SceneObject root = Flying("ExplosiveArrow", new Flight(Player, Speed: 15f, Life: 0.9f, Radius: 0.3f, Power: 15f, KnockBack: 3f, DieOnImpact: true));
        Body(root, PrimitiveShape.Cube, new Color(0.5f, 0.35f, 0.2f), new Vector3(0.05f, 0.05f, 0.8f));
        Glow(root, PrimitiveShape.Sphere, new Color(1f, 0.3f, 0.15f), new Vector3(0.16f), new Vector3(0, 0, 0.4f), 0.9f);
        Trail(root, new Color(1f, 0.6f, 0.3f, 0.7f), new Color(0.4f, 0.4f, 0.4f, 0f), perMetre: 5f, life: 0.4f, size: 0.16f);
        Sound(root, SoundBank.SwordSwoosh, 1.3f, 1.4f);
        Explodes(root, ExplosionIDs.SmallExplosion);
        return root;
    });

    /// <summary>The space wand's star: it bursts into fireworks on the first zombie.</summary>
    public static readonly Template SpaceSpell = new("SpaceSpell", static () =>
    {
        SceneObject root = Flying("SpaceSpell", new Flight(Player, Speed: 11f, Life: 1.3f, Radius: 0.5f, Power: 22f, KnockBack: 6f, DieOnImpact: true));
        Glow(root, PrimitiveShape.Sphere, new Color(1f, 0.85f, 0.3f), new Vector3(0.45f), alpha: 0.9f);
        Glow(root.AddChild("Halo"), PrimitiveShape.Sphere, new Color(0.5f, 0.3f, 1f), new Vector3(0.8f), alpha: 0.3f);
        Trail(root, new Color(1f, 0.9f, 0.4f), new Color(0.5f, 0.3f, 1f, 0f), perMetre: 8f, life: 0.5f, size: 0.22f);
        Sound(root, SoundBank.MagicCast, 1.2f, 1.3f);
        Explodes(root, ExplosionIDs.FireWorks);
        return root;
    });

    /// <summary>A thrown star: fast, it cuts through every zombie in its way.</summary>
    public static readonly Template FlyingShuriken = new("FlyingShuriken", static () =>
    {
        SceneObject root = Flying("FlyingShuriken", new Flight(Player, Speed: 19f, Life: 0.6f, Radius: 0.4f, Power: 16f, KnockBack: 2f, DieOnImpact: false));
        Body(root, PrimitiveShape.Cube, new Color(0.8f, 0.82f, 0.86f), new Vector3(0.42f, 0.03f, 0.1f));
        Body(root.AddChild("Cross"), PrimitiveShape.Cube, new Color(0.8f, 0.82f, 0.86f), new Vector3(0.1f, 0.03f, 0.42f));
        Trail(root, new Color(0.9f, 0.95f, 1f, 0.6f), new Color(0.9f, 0.95f, 1f, 0f), perMetre: 4f, life: 0.2f, size: 0.12f);
        Sound(root, SoundBank.SwordSwoosh, 1.8f, 2f);
        return root;
    });

    /// <summary>The hand fan's gust: a wide, slow push of air that throws zombies back and barely hurts.</summary>
    public static readonly Template GustOfWind = new("GustOfWind", static () =>
    {
        SceneObject root = Flying("GustOfWind", new Flight(Player, Speed: 10f, Life: 0.6f, Radius: 1.2f, Power: 3f, KnockBack: 22f, DieOnImpact: false));
        AddStream(root, new Color(0.9f, 0.97f, 1f, 0.6f), new Color(0.8f, 0.9f, 1f, 0f), rate: 40f, life: 0.6f, particleLife: 0.35f, speed: 1f, size: 0.35f,
            radius: 1f, gravity: Vector3.Zero, additive: false, cone: 40f, direction: -Vector3.UnitZ);
        Glow(root, PrimitiveShape.Sphere, new Color(0.85f, 0.95f, 1f), new Vector3(2.2f, 1f, 0.6f), alpha: 0.15f);
        Sound(root, SoundBank.GrenadeThrow, 0.8f, 0.9f);
        return root;
    });

    /// <summary>A glob of spit: slow enough to sidestep, it splashes on what it hits.</summary>
    public static readonly Template Spit = new("Spit", static () =>
    {
        SceneObject root = Flying("Spit", new Flight(Zombies, Speed: 9f, Life: 1.1f, Radius: 0.3f, Power: 9f, KnockBack: 3f, DieOnImpact: true));
        Glow(root, PrimitiveShape.Sphere, new Color(0.55f, 0.95f, 0.15f), new Vector3(0.32f), alpha: 0.9f);
        Trail(root, new Color(0.55f, 0.9f, 0.2f), new Color(0.3f, 0.5f, 0.1f, 0f), perMetre: 6f, life: 0.35f, size: 0.16f, additive: false);
        Sound(root, SoundBank.GooSplat, 1.5f, 1.7f);
        OnDeath(root, GeneralVFxIDs.SpitImpact);
        return root;
    });

    /// <summary>A ghost drifting at its victim; it bursts in plasma when it reaches it, or when it fades.</summary>
    public static readonly Template Ghost = new("Ghost", static () =>
    {
        SceneObject root = Flying("Ghost", new Flight(Zombies, Speed: 4.5f, Life: 3f, Radius: 0.4f, Power: 6f, KnockBack: 2f, DieOnImpact: true));
        Glow(root, PrimitiveShape.Capsule, new Color(0.75f, 1f, 0.95f), new Vector3(0.5f, 0.7f, 0.5f), new Vector3(0, 0.2f, 0), 0.55f);
        Body(root.AddChild("Eyes"), PrimitiveShape.Cube, new Color(0.1f, 0.15f, 0.2f), new Vector3(0.3f, 0.08f, 0.05f), new Vector3(0, 0.35f, 0.24f));
        Trail(root, new Color(0.7f, 1f, 0.95f, 0.5f), new Color(0.5f, 0.8f, 1f, 0f), perMetre: 5f, life: 0.6f, size: 0.3f);
        Sound(root, SoundBank.GhostWail);
        Explodes(root, ExplosionIDs.GhostPlasma);
        return root;
    });

    public static IEnumerable<Template> All => [Rocket, Arrow, ExplosiveArrow, SpaceSpell, FlyingShuriken, GustOfWind, Spit, Ghost];

    private static void Body(SceneObject owner, PrimitiveShape shape, Color color, Vector3 size, Vector3 offset = default)
        => owner.AddComponent(new MeshRenderer { shape = shape, color = color, size = size, offset = offset });
}
