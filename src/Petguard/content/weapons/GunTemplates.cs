using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.WeaponParts;

namespace Petguard.Content;

/// <summary>
/// The guns. Each shoots in its own way: rays that hit at once (rifles, pistols, the scatter gun's
/// fan of pellets, the ray, freeze, venom and water guns), a rocket that flies and bursts, a
/// thunder shot that calls a shock pillar down where it lands. Their rounds, reloads and recoil
/// are in their records.
/// </summary>
internal static class GunTemplates
{
    public static SceneObject BuildAkay()
    {
        // Kept at or above normal speed less a little, so each shot ends before the next round.
        (SceneObject root, SceneObject shot) = RayGun(WeaponIDs.AKAY4TY7, new RayShot(Range: 14f, Power: 12f, KnockBack: 4f, Resistance: 0.6f, TracerWidth: 0.03f, CoolDown: 0.12f,
            PitchMin: 0.96f, PitchMax: 1.08f));
        Flash(shot, GeneralVFxIDs.Bullet);
        return root;
    }

    /// <summary>
    /// The pistol: few, slow, heavy shots that knock a zombie well back, a short magazine and a
    /// quick reload, so it plays in bursts between reloads rather than as a hose.
    /// </summary>
    public static SceneObject BuildMagBoom()
    {
        (SceneObject root, SceneObject shot) = RayGun(WeaponIDs.MagBoom, new RayShot(Range: 11f, Power: 30f, KnockBack: 9f, Resistance: 0.7f, TracerWidth: 0.05f, CoolDown: 0.35f,
            PitchMin: 0.7f, PitchMax: 0.8f));
        Flash(shot, GeneralVFxIDs.Bullet);
        return root;
    }

    /// <summary>The little sprayer: very fast, light and short-ranged.</summary>
    public static SceneObject BuildMc100()
    {
        (SceneObject root, SceneObject shot) = RayGun(WeaponIDs.MC100, new RayShot(Range: 9f, Power: 7f, KnockBack: 2f, Resistance: 0.6f, TracerWidth: 0.025f, CoolDown: 0.07f,
            PitchMin: 1.25f, PitchMax: 1.4f, new Color(1f, 0.95f, 0.6f)));
        Flash(shot, GeneralVFxIDs.Bullet);
        return root;
    }

    /// <summary>The scatter gun: a fan of pellets that tears into a crowd up close, and a long reload.</summary>
    public static SceneObject BuildSaas87()
    {
        var tracer = new Color(1f, 0.8f, 0.4f);
        (SceneObject root, SceneObject shot) = RayGun(WeaponIDs.Saas87, new RayShot(Range: 7f, Power: 13f, KnockBack: 7f, Resistance: 0.7f, TracerWidth: 0.03f, CoolDown: 0.75f,
            PitchMin: 0.55f, PitchMax: 0.62f, tracer));
        AddPellets(shot, pellets: 4, spread: 18f, range: 6.5f, GeneralVFxIDs.BulletImpact, tracer, 0.03f);
        Flash(shot, GeneralVFxIDs.HeavyBullet);
        return root;
    }

    /// <summary>The machine gun: a long belt of heavy rounds, a slow walk while it is held and a long reload.</summary>
    public static SceneObject BuildL69mg()
    {
        (SceneObject root, SceneObject shot) = RayGun(WeaponIDs.L69MG, new RayShot(Range: 15f, Power: 13f, KnockBack: 5f, Resistance: 0.6f, TracerWidth: 0.045f, CoolDown: 0.09f,
            PitchMin: 0.8f, PitchMax: 0.9f, new Color(1f, 0.75f, 0.35f)));
        Flash(shot, GeneralVFxIDs.HeavyBullet);
        return root;
    }

    /// <summary>The ray gun: a long cyan beam that hits the first zombie far down the line.</summary>
    public static SceneObject BuildRayZ()
    {
        (SceneObject root, SceneObject shot) = RayGun(WeaponIDs.RayZ, new RayShot(Range: 18f, Power: 11f, KnockBack: 3f, Resistance: 0.6f, TracerWidth: 0.02f, CoolDown: 0.1f,
            PitchMin: 0.95f, PitchMax: 1.05f, new Color(0.4f, 1f, 1f), GeneralVFxIDs.RayImpact, SoundBank.LaserZap));
        Flash(shot, GeneralVFxIDs.LaserRay);
        return root;
    }

    /// <summary>The freeze ray: it hurts little, but every zombie it touches slows to a crawl for a while.</summary>
    public static SceneObject BuildFreezeOMatic()
    {
        (SceneObject root, SceneObject shot) = RayGun(WeaponIDs.FreezeOMatic, new RayShot(Range: 10f, Power: 6f, KnockBack: 1f, Resistance: 0.6f, TracerWidth: 0.06f, CoolDown: 0.15f,
            PitchMin: 0.9f, PitchMax: 1.1f, new Color(0.75f, 0.95f, 1f), GeneralVFxIDs.RayImpact, SoundBank.FreezeCrackle));
        shot.AddComponent(new ChillOnImpact { slowTo = 0.35f, duration = 2.5f });
        return root;
    }

    /// <summary>The venom gun: a slow green dart whose poison keeps eating at the zombie for three seconds.</summary>
    public static SceneObject BuildVenom()
    {
        (SceneObject root, SceneObject shot) = RayGun(WeaponIDs.Venom, new RayShot(Range: 11f, Power: 8f, KnockBack: 2f, Resistance: 0.6f, TracerWidth: 0.05f, CoolDown: 0.4f,
            PitchMin: 1.3f, PitchMax: 1.45f, new Color(0.5f, 1f, 0.35f), GeneralVFxIDs.SpitImpact, SoundBank.GooSplat));
        shot.AddComponent(new VenomOnImpact { power = 6f, ticks = 6, interval = 0.5f });
        return root;
    }

    /// <summary>The water gun: a stream that barely hurts but shoves zombies away from the pet.</summary>
    public static SceneObject BuildAquagun()
    {
        (SceneObject root, _) = RayGun(WeaponIDs.Aquagun, new RayShot(Range: 8f, Power: 4f, KnockBack: 11f, Resistance: 0.8f, TracerWidth: 0.09f, CoolDown: 0.12f,
            PitchMin: 1.5f, PitchMax: 1.7f, new Color(0.45f, 0.75f, 1f), GeneralVFxIDs.RayImpact, SoundBank.GooSplat));
        return root;
    }

    /// <summary>The thunder gun: a slow shot that calls a bolt down where it lands, shocking all around it.</summary>
    public static SceneObject BuildThundergun()
    {
        (SceneObject root, SceneObject shot) = RayGun(WeaponIDs.Thundergun, new RayShot(Range: 14f, Power: 30f, KnockBack: 10f, Resistance: 0.7f, TracerWidth: 0.08f, CoolDown: 0.9f,
            PitchMin: 0.9f, PitchMax: 1.05f, new Color(1f, 1f, 0.5f), GeneralVFxIDs.Thunder, SoundBank.ThunderCrack));
        Flash(shot, GeneralVFxIDs.RayImpact);
        return root;
    }

    /// <summary>The rocket launcher: a rocket that flies and bursts on the first zombie, hurting all around.</summary>
    public static SceneObject BuildRocketMaster()
    {
        (SceneObject root, WeaponController weapon, Vector3 muzzle) = Model(WeaponIDs.RocketMaster);
        SceneObject shot = AddCast(root, weapon, muzzle, 1f, GeneralVFxIDs.Rocket, SoundBank.GrenadeThrow, 0.5f, 0.55f, ahead: 0.4f);
        Flash(shot, GeneralVFxIDs.HeavyBullet);
        return root;
    }
}
