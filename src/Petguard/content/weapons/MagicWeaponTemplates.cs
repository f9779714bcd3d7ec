using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using static Petguard.Content.WeaponParts;

namespace Petguard.Content;

/// <summary>
/// Weapons that need no rounds: the lunar wand's burst of moonlight a few steps ahead, the space
/// wand's star that bursts into fireworks, the hell key's wall of fire across the way, and the
/// shuriken thrown one after another, cutting through every zombie in line.
/// </summary>
internal static class MagicWeaponTemplates
{
    private static readonly Color Moon = new(0.78f, 0.85f, 1f);

    public static SceneObject BuildLunarWand()
    {
        (SceneObject root, WeaponController weapon, Vector3 muzzle) = Model(WeaponIDs.LunarWand);

        // A burst of moonlight just ahead that hurts whatever it touches while it lasts; it reaches
        // from the zombie at arm's length to a few steps off.
        (SceneObject spell, DynamicObject fire) = Mechanism(root, weapon, muzzle, 0.7f, WeaponTemplates.PlayerWeaponTag);
        spell.Name = "Spell";
        spell.Transform.LocalPosition = new Vector3(0, 0, 1.3f);
        spell.AddComponent(new SphereCollider { isTrigger = true, radius = 1.3f });
        spell.AddComponent(new ImpactEmitter
        {
            power = 20f,
            knockBack = new ForceSettings { force = 12f, resistance = 0.75f, stopThreshold = 0.1f },
        });
        spell.AddComponent(new MeshRenderer { shape = PrimitiveShape.Sphere, color = new Color(0.7f, 0.8f, 1f, 0.5f), emission = Moon, size = new Vector3(2.6f, 0.5f, 2.6f) });
        Flash(spell, GeneralVFxIDs.LunarSpell, onGround: true);
        WakeSounds.Add(root, SoundBank.MagicCast, pitchMin: 0.95f, pitchMax: 1.08f, soul: fire);

        // The moon gathers at the tip with every cast.
        SceneObject tip = root.AddChild("Tip");
        tip.Transform.LocalPosition = muzzle;
        tip.AddComponent(new EffectEmitter { effect = GeneralVFxIDs.LunarMagic, coolDownTime = 0.7f });
        tip.SetActive(false);
        weapon.attackVFx = tip.AddComponent(new DynamicObject());
        return root;
    }

    public static SceneObject BuildSpaceWand()
    {
        (SceneObject root, WeaponController weapon, Vector3 muzzle) = Model(WeaponIDs.SpaceWand);
        AddCast(root, weapon, muzzle, 0.6f, GeneralVFxIDs.SpaceSpell, SoundBank.MagicCast, 1.25f, 1.35f, ahead: 0.3f);
        return root;
    }

    /// <summary>The hell key: a wall of fire set down across the way at its tip, reaching the zombie at arm's length, and flames from the tip.</summary>
    public static SceneObject BuildHellsKey()
    {
        (SceneObject root, WeaponController weapon, Vector3 muzzle) = Model(WeaponIDs.HellsKey);
        AddCast(root, weapon, muzzle, 1.5f, GeneralVFxIDs.FireWall, SoundBank.FlameRoar, 0.9f, 1f, onGround: true);
        // Flames lick from the tip while it is used.
        SceneObject breath = root.AddChild("Breath");
        breath.Transform.LocalPosition = muzzle;
        breath.SetActive(false);
        weapon.attackVFx = breath.AddComponent(new DynamicObject());
        Effects.EffectParts.AddStream(breath, new Color(1f, 0.7f, 0.2f), new Color(0.9f, 0.15f, 0.05f, 0f), rate: 25f, life: 1f, particleLife: 0.4f,
            speed: 1.5f, size: 0.2f, radius: 0.08f, gravity: new Vector3(0, 2f, 0));
        return root;
    }

    public static SceneObject BuildShuriken()
    {
        (SceneObject root, WeaponController weapon, Vector3 muzzle) = Model(WeaponIDs.Shuriken);
        AddCast(root, weapon, muzzle, 0.3f, GeneralVFxIDs.FlyingShuriken, SoundBank.SwordSwoosh, 1.7f, 1.9f, ahead: 0.3f);
        return root;
    }
}
