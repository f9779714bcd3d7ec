using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content;

/// <summary>
/// The muzzle of anything that shoots rays, hand-held guns and turrets alike: one shot object
/// (entity, impact, ray, tracer) that the projectile wakes at its own pace, and the shot's sound on
/// an object that stays on while the shooter is out.
/// </summary>
internal static class RayShots
{
    private static readonly Color DefaultTracer = new(1f, 0.9f, 0.45f);

    /// <param name="mount">The object the muzzle hangs on; it turns the shot's direction.</param>
    /// <param name="soundOwner">Carries the shot's sound.</param>
    public static Projectile Add(SceneObject mount, SceneObject soundOwner, Vector3 muzzlePosition, RayShot settings)
        => Add(mount, soundOwner, muzzlePosition, settings, out _);

    /// <param name="shot">The shot object, for more rays or a muzzle flash on it.</param>
    public static Projectile Add(SceneObject mount, SceneObject soundOwner, Vector3 muzzlePosition, RayShot settings, out SceneObject shot)
    {
        SceneObject muzzle = mount.AddChild("Projectile");
        muzzle.Transform.LocalPosition = muzzlePosition;
        shot = muzzle.AddChild("Shot").WithTag(WeaponTemplates.PlayerWeaponTag);
        DynamicObject fire = shot.AddComponent(new DynamicObject());
        shot.AddComponent(new ImpactEmitter
        {
            power = settings.Power,
            knockBack = new ForceSettings { force = settings.KnockBack, resistance = settings.Resistance, stopThreshold = 0.2f },
        });
        shot.AddComponent(new RayImpactEmitter { range = settings.Range, impactEffect = settings.Impact });
        shot.AddComponent(Tracer(settings.Tracer ?? DefaultTracer, settings.TracerWidth, settings.Range));
        Projectile projectile = muzzle.AddComponent(new Projectile { fireEffect = fire, coolDownTime = settings.CoolDown });
        WakeSounds.Add(soundOwner, settings.Sound, pitchMin: settings.PitchMin, pitchMax: settings.PitchMax, soul: fire);
        return projectile;
    }

    /// <summary>A thin glowing bar along the ray, from the muzzle to its reach.</summary>
    public static MeshRenderer Tracer(Color color, float width, float range) => new()
    {
        color = color,
        emission = color,
        offset = new Vector3(0, 0, range / 2f),
        size = new Vector3(width, width, range),
    };
}
