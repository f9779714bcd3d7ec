using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;
using static Petguard.Content.WeaponParts;

namespace Petguard.Content;

/// <summary>
/// What the zombies attack with, always in slot 0: invisible bites of three weights, and for the
/// kinds that keep their distance or burn, a spit, a ghost call, a spell and a breath of fire. The
/// ranged ones turn their shot towards whom they chase as it goes off. They share the bites'
/// records (no rounds, never sold), one weight each.
/// </summary>
internal static class EnemyWeaponTemplates
{
    /// <summary>An invisible bite: one hit per wake, a wake every <paramref name="interval"/> seconds while attacking.</summary>
    public static SceneObject BuildBite(WeaponIDs id, float power, float interval)
    {
        var root = new SceneObject(id.ToString());
        var weapon = root.AddComponent(new WeaponController { id = id });
        SceneObject mouth = root.AddChild("Projectile");
        SceneObject bite = mouth.AddChild("Bite").WithTag(WeaponTemplates.EnemyWeaponTag);
        bite.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
        DynamicObject fire = bite.AddComponent(new DynamicObject());
        bite.AddComponent(new SphereCollider { isTrigger = true, radius = 0.6f });
        // Not dying on impact: a bite that died on its hit would be ready again the next frame and
        // bite every frame; living its interval out, it bites once per wake.
        bite.AddComponent(new ImpactEmitter
        {
            power = power,
            knockBack = new ForceSettings { force = 3f, resistance = 0.5f, stopThreshold = 0.2f },
        });
        weapon.projectile = mouth.AddComponent(new Projectile { fireEffect = fire, coolDownTime = interval });
        WakeSounds.Add(root, SoundBank.ZombieBite, pitchMin: 0.8f, pitchMax: 1.1f, soul: fire);
        return root;
    }

    /// <summary>A glob of spit at whom it chases, every <paramref name="interval"/> seconds, from a little below the jaw (a pet's height).</summary>
    public static SceneObject BuildSpit(float interval) => Ranged(WeaponIDs.ZombieBiteEmitterBasic, interval, GeneralVFxIDs.Spit, SoundBank.GooSplat, new Vector3(0, -0.25f, 0.4f));

    /// <summary>A ghost sent drifting at whom it chases, out of a pale swirl.</summary>
    public static SceneObject BuildGhostCall(float interval)
    {
        SceneObject root = Ranged(WeaponIDs.ZombieBiteEmitterMid, interval, GeneralVFxIDs.Ghost, SoundBank.GhostWail, new Vector3(0, -0.2f, 0.5f));
        root.FindChild("Projectile")!.FindChild("Shot")!.AddComponent(new EffectOnWake { vfx = GeneralVFxIDs.GhostEmitter, onGround = true });
        return root;
    }

    /// <summary>A circle drawn at the feet of whom it chases; it bursts a moment later.</summary>
    public static SceneObject BuildSpell(float interval)
    {
        var root = new SceneObject("Spell");
        var weapon = root.AddComponent(new WeaponController { id = WeaponIDs.ZombieBiteEmitterMid });
        (SceneObject shot, DynamicObject fire) = Mechanism(root, weapon, Vector3.Zero, interval, WeaponTemplates.EnemyWeaponTag);
        shot.AddComponent(new AimAtChaseTarget { placeAtTarget = true });
        shot.AddComponent(new EffectOnWake { vfx = GeneralVFxIDs.MagicalPillar, onGround = true });
        WakeSounds.Add(root, SoundBank.MagicCast, 0.7f, 0.75f, soul: fire);
        return root;
    }

    /// <summary>A short cone of fire breathed at what stands in front, several times a second.</summary>
    public static SceneObject BuildFlameBreath(float power, float interval)
    {
        var root = new SceneObject("FlameBreath");
        var weapon = root.AddComponent(new WeaponController { id = WeaponIDs.ZombieBiteEmitterFast });
        (SceneObject shot, DynamicObject fire) = Mechanism(root, weapon, Vector3.Zero, interval, WeaponTemplates.EnemyWeaponTag);
        shot.AddComponent(new SphereCollider { isTrigger = true, radius = 0.8f, center = new Vector3(0, 0, 1f) });
        shot.AddComponent(new ImpactEmitter { power = power, knockBack = Push(2f, 0.5f, 0.2f) });
        Flash(shot, GeneralVFxIDs.FlameStorm);
        WakeSounds.Add(root, SoundBank.FlameRoar, 1.2f, 1.4f, soul: fire);
        return root;
    }

    private static SceneObject Ranged(WeaponIDs id, float interval, GeneralVFxIDs vfx, string sound, Vector3 mouth)
    {
        var root = new SceneObject(id + "Ranged");
        var weapon = root.AddComponent(new WeaponController { id = id });
        (SceneObject shot, DynamicObject fire) = Mechanism(root, weapon, mouth, interval, WeaponTemplates.EnemyWeaponTag);
        // The aim comes first: the shot's effect is taken facing the way the aim leaves it.
        shot.AddComponent(new AimAtChaseTarget());
        shot.AddComponent(new EffectOnWake { vfx = vfx, directed = true });
        WakeSounds.Add(root, sound, 0.9f, 1.05f, soul: fire);
        return root;
    }
}
