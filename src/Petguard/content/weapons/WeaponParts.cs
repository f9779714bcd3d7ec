using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content;

/// <summary>
/// The firing parts weapons are put together from: a swing that hits what is in its box once per
/// stroke, a ray that hits the first thing ahead, a cast that sends a pooled shot or effect out of
/// the muzzle, and the sound that follows each. Every part is a fire effect woken by the weapon's
/// projectile at its own pace, so the weapon's rate is its cool-down.
/// </summary>
internal static class WeaponParts
{
    /// <summary>The catalogue's model of <paramref name="id"/> with its weapon controller, and where its muzzle is.</summary>
    public static (SceneObject Root, WeaponController Weapon, Vector3 Muzzle) Model(WeaponIDs id)
    {
        SceneObject root = Art.ModelCatalog.Weapon(id);
        root.Name = id.ToString();
        var weapon = root.AddComponent(new WeaponController { id = id });
        Vector3 muzzle = root.FindChild(Art.WeaponModels.Muzzle)?.Transform.LocalPosition ?? new Vector3(0, 0, 0.6f);
        return (root, weapon, muzzle);
    }

    /// <summary>The projectile at <paramref name="at"/> with its fire effect, an entity on the side of <paramref name="tag"/>.</summary>
    public static (SceneObject Shot, DynamicObject Fire) Mechanism(SceneObject root, WeaponController weapon, Vector3 at, float coolDown, string tag)
    {
        SceneObject muzzle = root.AddChild("Projectile");
        muzzle.Transform.LocalPosition = at;
        SceneObject shot = muzzle.AddChild("Shot").WithTag(tag);
        DynamicObject fire = shot.AddComponent(new DynamicObject());
        weapon.projectile = muzzle.AddComponent(new Projectile { fireEffect = fire, coolDownTime = coolDown });
        return (shot, fire);
    }

    public static ForceSettings Push(float force, float resistance = 0.75f, float stop = 0.15f)
        => new() { force = force, resistance = resistance, stopThreshold = stop };

    /// <summary>How a melee stroke reaches, hurts and sounds.</summary>
    public readonly record struct Swing(float Reach, float Width, float Power, float KnockBack, float CoolDown, Color Trace, float PitchMin, float PitchMax, float Height = 1.2f);

    /// <summary>
    /// A stroke every <see cref="Swing.CoolDown"/> seconds while attacking: a box in front of the
    /// carrier that hits each thing inside it once per stroke, and an arc of light to see it by.
    /// </summary>
    public static SceneObject AddSwing(SceneObject root, WeaponController weapon, Swing s)
    {
        (SceneObject shot, DynamicObject fire) = Mechanism(root, weapon, Vector3.Zero, s.CoolDown, WeaponTemplates.PlayerWeaponTag);
        shot.AddComponent(new BoxCollider { isTrigger = true, center = new Vector3(0, 0, s.Reach / 2f + 0.2f), size = new Vector3(s.Width, s.Height, s.Reach) });
        shot.AddComponent(new ImpactEmitter { power = s.Power, knockBack = Push(s.KnockBack, 0.8f, 0.1f) });
        Effects.EffectParts.AddBurst(shot, new Effects.EffectParts.Burst(s.Trace, s.Trace.WithAlpha(0f), Count: 12, Speed: 2.5f, Size: 0.2f,
            Life: MathF.Min(0.3f, s.CoolDown), Gravity: Vector3.Zero, Additive: true, Radius: s.Width * 0.4f, Cone: 50f, Direction: Vector3.UnitZ));
        WakeSounds.Add(root, SoundBank.SwordSwoosh, s.PitchMin, s.PitchMax, soul: fire);
        return shot;
    }

    /// <summary>
    /// A catalogue gun that shoots rays: its model and controller with the ray-shooting muzzle of
    /// <see cref="RayShots"/>; the shot object, for more rays or a flash on it.
    /// </summary>
    public static (SceneObject Root, SceneObject Shot) RayGun(WeaponIDs id, RayShot settings)
    {
        (SceneObject root, WeaponController weapon, Vector3 muzzle) = Model(id);
        weapon.projectile = RayShots.Add(root, root, muzzle, settings, out SceneObject shot);
        return (root, shot);
    }

    /// <summary>
    /// Extra rays on the same shot, fanned out over <paramref name="spread"/> degrees either side:
    /// each hits on its own with the shot's impact (a scatter gun's pellets).
    /// </summary>
    public static void AddPellets(SceneObject shot, int pellets, float spread, float range, GeneralVFxIDs impact, Color tracer, float width)
    {
        DynamicObject? soul = shot.GetComponent<DynamicObject>();
        for (int k = 0; k < pellets; k++)
        {
            float angle = -spread + 2f * spread * k / Math.Max(1, pellets - 1);
            SceneObject pellet = shot.AddChild("Pellet" + k);
            pellet.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
            pellet.AddComponent(new RayImpactEmitter { soul = soul, range = range, impactEffect = impact });
            pellet.AddComponent(RayShots.Tracer(tracer, width, range));
        }
    }

    /// <summary>
    /// A cast: every shot takes an effect of <paramref name="vfx"/> from its pool at the muzzle,
    /// facing the weapon's way (a flying shot, a wall of fire, a gust); the effect does the hitting.
    /// </summary>
    public static SceneObject AddCast(SceneObject root, WeaponController weapon, Vector3 muzzle, float coolDown, GeneralVFxIDs vfx, string sound,
        float pitchMin, float pitchMax, string tag = WeaponTemplates.PlayerWeaponTag, float ahead = 0f, bool onGround = false)
    {
        (SceneObject shot, DynamicObject fire) = Mechanism(root, weapon, muzzle, coolDown, tag);
        shot.Transform.LocalPosition = new Vector3(0, 0, ahead);
        shot.AddComponent(new EffectOnWake { vfx = vfx, directed = true, onGround = onGround });
        WakeSounds.Add(root, sound, pitchMin, pitchMax, soul: fire);
        return shot;
    }

    /// <summary>A flash at the muzzle on every shot, facing the way the shot goes.</summary>
    public static void Flash(SceneObject shot, GeneralVFxIDs vfx, bool onGround = false)
        => shot.AddComponent(new EffectOnWake { vfx = vfx, directed = true, onGround = onGround });

    public static void Part(SceneObject owner, PrimitiveShape shape, Color color, Vector3 offset, Vector3 size, Color? emission = null, bool shadow = false)
    {
        SceneObject part = owner.AddChild(shape.ToString());
        part.AddComponent(new MeshRenderer { shape = shape, color = color, emission = emission ?? Color.Black, offset = offset, size = size, blobShadow = shadow });
    }
}
