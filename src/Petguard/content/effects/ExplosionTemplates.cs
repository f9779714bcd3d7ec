using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Presentation;
using static Petguard.Content.Effects.EffectParts;

namespace Petguard.Content.Effects;

/// <summary>
/// The explosions: a burst of particles, a glow ball that swells from a spark to the blast's
/// size, a bang, and a blast that hurts and pushes each thing it reaches once. The player's
/// (grenade, fire, fireworks, the bomb) spare the player and the pet; the zombies' (goo, ghost
/// plasma) spare the zombies.
/// </summary>
internal static class ExplosionTemplates
{
    /// <summary>Radius of the blast, as a share of the glow ball's final size: it reaches as far as the burst flies.</summary>
    private const float BlastRadius = 1.5f;

    private readonly record struct Blast(float Scale, int Count, Color Hot, Color Cold, string Bang, float Power, float KnockBack, string Side, float Pitch = 1f, float Shake = 0f);

    public static readonly Template SmallExplosion = new("SmallExplosion", static () => Explosion("SmallExplosion",
        new Blast(1.6f, 24, new Color(1f, 0.75f, 0.2f), new Color(0.25f, 0.2f, 0.2f, 0f), SoundBank.SmallExplosion, Power: 60f, KnockBack: 14f, WeaponTemplates.PlayerWeaponTag, Shake: 0.45f)));

    public static readonly Template FireExplosion = new("FireExplosion", static () => Explosion("FireExplosion",
        new Blast(2f, 34, new Color(1f, 0.5f, 0.1f), new Color(0.6f, 0.1f, 0.05f, 0f), SoundBank.FlameRoar, Power: 40f, KnockBack: 12f, WeaponTemplates.PlayerWeaponTag, 0.75f, Shake: 0.5f)));

    /// <summary>Many colours, wide and loud: a light hurt and a big push.</summary>
    public static readonly Template FireWorks = new("FireWorks", static () =>
    {
        SceneObject root = Explosion("FireWorks",
            new Blast(2.2f, 30, new Color(1f, 0.35f, 0.7f), new Color(0.3f, 0.8f, 1f, 0f), SoundBank.SmallExplosion, Power: 28f, KnockBack: 18f, WeaponTemplates.PlayerWeaponTag, 1.3f, Shake: 0.35f));
        // A second shower of the other colours, higher and slower.
        AddBurst(root.AddChild("Sparks"), new Burst(new Color(0.4f, 1f, 0.5f), new Color(1f, 0.9f, 0.3f, 0f),
            Count: 30, Speed: 6f, Size: 0.2f, Life: 0.8f, Gravity: new Vector3(0, -3f, 0), Additive: true, Radius: 0.2f, Cone: 60f));
        return root;
    });

    public static readonly Template Atombomb = new("BigExplosion", static () => Explosion("BigExplosion",
        new Blast(4.5f, 60, new Color(1f, 0.75f, 0.2f), new Color(0.25f, 0.2f, 0.2f, 0f), SoundBank.BigExplosion, Power: 250f, KnockBack: 22f, WeaponTemplates.PlayerWeaponTag, Shake: 0.85f)));

    /// <summary>A sick zombie bursting: green slime that stings whoever stands too close.</summary>
    public static readonly Template Goo = new("Goo", static () => Explosion("Goo",
        new Blast(1.3f, 26, new Color(0.55f, 0.9f, 0.15f), new Color(0.25f, 0.4f, 0.05f, 0f), SoundBank.GooSplat, Power: 8f, KnockBack: 6f, WeaponTemplates.EnemyWeaponTag)));

    /// <summary>A ghost or a mage's circle bursting: pale plasma that hurts the player and the pet.</summary>
    public static readonly Template GhostPlasma = new("GhostPlasma", static () => Explosion("GhostPlasma",
        new Blast(1.2f, 24, new Color(0.7f, 1f, 0.95f), new Color(0.5f, 0.3f, 1f, 0f), SoundBank.GhostWail, Power: 12f, KnockBack: 8f, WeaponTemplates.EnemyWeaponTag, 1.4f)));

    public static IEnumerable<Template> All => [SmallExplosion, FireExplosion, FireWorks, Atombomb, Goo, GhostPlasma];

    private static SceneObject Explosion(string name, Blast b)
    {
        SceneObject root = Puff(name, new Burst(b.Hot, b.Cold, b.Count, Speed: 3f * b.Scale, Size: 0.3f * b.Scale, Life: 0.8f,
            Gravity: new Vector3(0, 1.5f, 0), Radius: 0.3f * b.Scale));
        // Never slowed below 0.95 of its pitch: the bang has to end before the explosion is put away.
        Sound(root, b.Bang, 0.95f * b.Pitch, 1.1f * b.Pitch);

        // The glow ball: the blast's light.
        root.AddComponent(new MeshRenderer { shape = PrimitiveShape.Sphere, color = b.Hot * 1f, emission = b.Hot * 0.9f });
        Swell(root, 0.2f, b.Scale, 9f);

        // The blast swells with the ball and hurts and pushes each thing it reaches, once.
        root.Tag = b.Side;
        root.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        root.AddComponent(new SphereCollider { isTrigger = true, radius = BlastRadius });
        root.AddComponent(new ImpactEmitter
        {
            strokeRoom = ImpactEmitter.CrowdRoom,
            power = b.Power,
            knockBack = new ForceSettings { force = b.KnockBack, resistance = 0.75f, stopThreshold = 0.2f },
        });
        // The player's blasts shake the camera; the zombies' small bursts do not.
        if (b.Shake > 0f) root.AddComponent(new ShakeOnWake { strength = b.Shake });
        return root;
    }
}
