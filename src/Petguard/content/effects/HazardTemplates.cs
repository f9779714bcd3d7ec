using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using static Petguard.Content.Effects.EffectParts;

namespace Petguard.Content.Effects;

/// <summary>
/// Effects that stand for a while and hurt what stands in them, on a beat. The player's side
/// (the fire pillar, the molotov's blaze, the fire wall) hurts zombies and spares the player and
/// the pet; the zombies' side (the fire devil's footprints, the mage's circle) hurts the player and
/// the pet and spares zombies. Nothing that hurts the player belongs at the player's
/// feet: a power-up's activation effect is taken from the harmless ones.
/// </summary>
internal static class HazardTemplates
{
    private const string Player = WeaponTemplates.PlayerWeaponTag;
    private const string Zombies = WeaponTemplates.EnemyWeaponTag;

    private static readonly Color Flame = new(1f, 0.7f, 0.2f);
    private static readonly Color Ember = new(0.9f, 0.15f, 0.05f, 0f);

    /// <summary>
    /// The summoner's ware: a pillar of fire that stands for a few seconds and burns every zombie
    /// inside it twice a second.
    /// </summary>
    public static readonly Template FirePillar = new("FirePillar", static () =>
    {
        const float life = 6f;
        SceneObject root = Standing("FirePillar", life);
        AddStream(root, Flame, Ember, rate: 40f, life, particleLife: 1.1f, speed: 4f, size: 0.55f, radius: 1.2f, gravity: new Vector3(0, 3f, 0), cone: 15f);
        root.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cylinder, color = new Color(1f, 0.45f, 0.1f, 0.45f), emission = new Color(1f, 0.4f, 0.05f), size = new Vector3(2.6f, 0.05f, 2.6f) });
        Sound(root, SoundBank.BigExplosion, 1.3f, 1.4f);
        Hazard(root, Player, radius: 1.6f, height: 0.8f, power: 18f, knockBack: 6f, pulse: 0.5f);
        return root;
    });

    /// <summary>
    /// A patch of fire on the ground: a fire devil's footprint, or the pepper's trail behind the
    /// pet. Whoever leaves it sets whom it singes (see the ground emitter); the devil's side by default.
    /// </summary>
    public static readonly Template Fire = new("Fire", static () =>
    {
        const float life = 2.5f;
        SceneObject root = Standing("Fire", life);
        AddStream(root, Flame, Ember, rate: 14f, life, particleLife: 0.7f, speed: 1.6f, size: 0.35f, radius: 0.35f, gravity: new Vector3(0, 2f, 0));
        Glow(root, PrimitiveShape.Cylinder, new Color(1f, 0.4f, 0.05f), new Vector3(1f, 0.03f, 1f), new Vector3(0, 0.03f, 0), 0.5f);
        Sound(root, SoundBank.FlameRoar, 1.4f, 1.6f);
        Hazard(root, Zombies, radius: 0.55f, height: 0.4f, power: 5f, knockBack: 1f, pulse: 0.6f);
        return root;
    });

    /// <summary>The molotov's blaze: a wide pool of fire that burns the zombies walking through.</summary>
    public static readonly Template LargeFire = new("LargeFire", static () =>
    {
        const float life = 5f;
        SceneObject root = Standing("LargeFire", life);
        AddStream(root, Flame, Ember, rate: 45f, life, particleLife: 0.9f, speed: 2.5f, size: 0.55f, radius: 2f, gravity: new Vector3(0, 2.5f, 0));
        Glow(root, PrimitiveShape.Cylinder, new Color(1f, 0.4f, 0.05f), new Vector3(4.4f, 0.03f, 4.4f), new Vector3(0, 0.03f, 0), 0.45f);
        Sound(root, SoundBank.FlameRoar, 0.8f, 0.9f);
        Hazard(root, Player, radius: 2.3f, height: 0.5f, power: 12f, knockBack: 2f, pulse: 0.5f);
        return root;
    });

    /// <summary>The hell key's wall: a line of flames across the way, burning what tries to pass.</summary>
    public static readonly Template FireWall = new("FireWall", static () =>
    {
        const float life = 2.6f;
        SceneObject root = Standing("FireWall", life);
        AddStream(root, Flame, Ember, rate: 50f, life, particleLife: 0.8f, speed: 3f, size: 0.5f, radius: 1.9f, gravity: new Vector3(0, 3f, 0), cone: 10f);
        Glow(root, PrimitiveShape.Cube, new Color(1f, 0.45f, 0.05f), new Vector3(4.2f, 1.2f, 0.4f), new Vector3(0, 0.6f, 0), 0.45f);
        Sound(root, SoundBank.FlameRoar, 0.7f, 0.8f);
        // A wall across the facing: a row of three burning volumes.
        for (int k = -1; k <= 1; k++)
            Hazard(root, Player, radius: 0.9f, height: 0.6f, power: 16f, knockBack: 5f, pulse: 0.4f, at: new Vector3(k * 1.4f, 0f, 0f), name: "Burn" + (k + 1));
        return root;
    });

    /// <summary>
    /// A mage's circle, drawn at its victim's feet: it glows a moment, then bursts in plasma. Who
    /// steps out of it in time is spared.
    /// </summary>
    public static readonly Template MagicalPillar = new("MagicalPillar", static () =>
    {
        const float fuse = 1.1f;
        SceneObject root = Standing("MagicalPillar", fuse);
        AddStream(root, new Color(0.85f, 0.5f, 1f), new Color(0.5f, 0.2f, 1f, 0f), rate: 24f, fuse, particleLife: 0.6f, speed: 0.8f, size: 0.2f, radius: 1.3f, gravity: new Vector3(0, 1.5f, 0));
        Glow(root, PrimitiveShape.Cylinder, new Color(0.8f, 0.4f, 1f), new Vector3(2.8f, 0.03f, 2.8f), new Vector3(0, 0.04f, 0), 0.5f);
        Swell(root, 0.4f, 1f, 5f);
        Sound(root, SoundBank.MagicCast, 0.55f, 0.6f);
        Explodes(root, ExplosionIDs.GhostPlasma);
        return root;
    });

    public static IEnumerable<Template> All => [FirePillar, Fire, LargeFire, FireWall, MagicalPillar];

    private static SceneObject Standing(string name, float life)
    {
        var root = new SceneObject(name);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new DeathOverTime { lifeTime = life });
        return root;
    }
}
