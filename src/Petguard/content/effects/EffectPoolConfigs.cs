using Petguard.Catalogue;
using Petguard.Pools;
using C = Petguard.Content.Effects.CastEffectTemplates;
using E = Petguard.Content.Effects.EffectTemplates;
using H = Petguard.Content.Effects.HazardTemplates;
using I = Petguard.Content.Effects.ItemEffectTemplates;
using P = Petguard.Content.Effects.ProjectileTemplates;
using X = Petguard.Content.Effects.ExplosionTemplates;

namespace Petguard.Content.Effects;

/// <summary>
/// The authored pools of general effects and explosions: how many may show at once. A pool that
/// is used up makes its next request do nothing, so the sizes follow how often and how long each
/// is seen: hits and shots of the fast guns most, the pick-up flourishes least.
/// </summary>
internal static class EffectPoolConfigs
{
    public static GeneralVFxPoolConfig[] GeneralVFx() =>
    [
        new() { size = 24, template = E.Blood, id = GeneralVFxIDs.Blood },
        new() { size = 12, template = E.CoinCollect, id = GeneralVFxIDs.CoinCollect },
        // Devils' footprints (one a second each) and the pepper's trail (four a second).
        new() { size = 36, template = H.Fire, id = GeneralVFxIDs.Fire },
        new() { size = 16, template = E.LightDamage, id = GeneralVFxIDs.LightDamage },
        new() { size = 4, template = C.Rainbow, id = GeneralVFxIDs.Rainbow },
        new() { size = 6, template = E.HeavyDamage, id = GeneralVFxIDs.HeavyDamage },
        new() { size = 4, template = C.LunarMagic, id = GeneralVFxIDs.LunarMagic },
        // The rally flag's single copy is its cool-down: a new flag only once the last has faded.
        new() { size = 1, template = I.MagicZone, id = GeneralVFxIDs.MagicZone },
        new() { size = 6, template = E.MineGoingUp, id = GeneralVFxIDs.MineGoingUp },
        new() { size = 4, template = H.LargeFire, id = GeneralVFxIDs.LargeFire },
        new() { size = 2, template = E.Gacha, id = GeneralVFxIDs.Gacha },
        // One at a time: only one power-up effect runs at once.
        new() { size = 1, template = I.FireTrail, id = GeneralVFxIDs.FireTrail },
        new() { size = 3, template = E.HealthGain, id = GeneralVFxIDs.HealthGain },
        new() { size = 3, template = E.ShieldGain, id = GeneralVFxIDs.ShieldGain },
        // One pillar at a time per summoner press; a second press while both burn waits.
        new() { size = 2, template = H.FirePillar, id = GeneralVFxIDs.FirePillar },
        new() { size = 1, template = I.ElectricPillar, id = GeneralVFxIDs.ElectricPillar },
        // The mages' circles.
        new() { size = 8, template = H.MagicalPillar, id = GeneralVFxIDs.MagicalPillar },
        new() { size = 1, template = I.RemoteControlEffect, id = GeneralVFxIDs.RemoteControlEffect },
        new() { size = 6, template = C.Thunder, id = GeneralVFxIDs.Thunder },
        new() { size = 4, template = C.ThunderWave, id = GeneralVFxIDs.ThunderWave },
        new() { size = 4, template = P.Rocket, id = GeneralVFxIDs.Rocket },
        new() { size = 4, template = P.GustOfWind, id = GeneralVFxIDs.GustOfWind },
        new() { size = 12, template = P.Arrow, id = GeneralVFxIDs.Arrow },
        new() { size = 8, template = P.ExplosiveArrow, id = GeneralVFxIDs.ExplosiveArrow },
        new() { size = 3, template = H.FireWall, id = GeneralVFxIDs.FireWall },
        new() { size = 4, template = C.LunarSpell, id = GeneralVFxIDs.LunarSpell },
        new() { size = 6, template = P.SpaceSpell, id = GeneralVFxIDs.SpaceSpell },
        new() { size = 16, template = E.BulletImpact, id = GeneralVFxIDs.BulletImpact },
        new() { size = 12, template = E.RayImpact, id = GeneralVFxIDs.RayImpact },
        new() { size = 2, template = E.ShopAppear, id = GeneralVFxIDs.ShopAppear },
        new() { size = 2, template = E.ShopDisappear, id = GeneralVFxIDs.ShopDisappear },
        new() { size = 16, template = E.BloodPuddle, id = GeneralVFxIDs.BloodPuddle },
        new() { size = 10, template = P.FlyingShuriken, id = GeneralVFxIDs.FlyingShuriken },
        new() { size = 8, template = C.Bullet, id = GeneralVFxIDs.Bullet },
        new() { size = 8, template = C.HeavyBullet, id = GeneralVFxIDs.HeavyBullet },
        new() { size = 6, template = C.LaserRay, id = GeneralVFxIDs.LaserRay },
        new() { size = 12, template = E.BigBlood, id = GeneralVFxIDs.BigBlood },
        new() { size = 16, template = P.Spit, id = GeneralVFxIDs.Spit },
        new() { size = 10, template = E.SpitImpact, id = GeneralVFxIDs.SpitImpact },
        new() { size = 12, template = P.Ghost, id = GeneralVFxIDs.Ghost },
        new() { size = 8, template = C.FlameStorm, id = GeneralVFxIDs.FlameStorm },
        new() { size = 8, template = C.GhostEmitter, id = GeneralVFxIDs.GhostEmitter },
        new() { size = 3, template = E.PlaceTurret, id = GeneralVFxIDs.PlaceTurret },
    ];

    public static ExplosionPoolConfig[] Explosions() =>
    [
        new() { size = 10, template = X.SmallExplosion, id = ExplosionIDs.SmallExplosion },
        new() { size = 6, template = X.FireExplosion, id = ExplosionIDs.FireExplosion },
        new() { size = 6, template = X.FireWorks, id = ExplosionIDs.FireWorks },
        new() { size = 2, template = X.Atombomb, id = ExplosionIDs.Atombomb },
        new() { size = 8, template = X.Goo, id = ExplosionIDs.Goo },
        new() { size = 12, template = X.GhostPlasma, id = ExplosionIDs.GhostPlasma },
    ];

    /// <summary>A pool manager with these configurations; the other categories' are added by their content.</summary>
    public static PoolManager CreatePoolManager() => new()
    {
        generalVFxPoolConfig = GeneralVFx(),
        explosionPoolConfig = Explosions(),
    };
}
