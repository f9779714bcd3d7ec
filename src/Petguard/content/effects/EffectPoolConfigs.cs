using Petguard.Catalogue;
using Petguard.Pools;

namespace Petguard.Content.Effects;

/// <summary>The authored pools of general effects and explosions: how many may show at once.</summary>
internal static class EffectPoolConfigs
{
    public static GeneralVFxPoolConfig[] GeneralVFx() =>
    [
        new() { size = 24, template = EffectTemplates.Blood, id = GeneralVFxIDs.Blood },
        new() { size = 12, template = EffectTemplates.CoinCollect, id = GeneralVFxIDs.CoinCollect },
        new() { size = 6, template = EffectTemplates.HeavyDamage, id = GeneralVFxIDs.HeavyDamage },
        new() { size = 2, template = EffectTemplates.ShopAppear, id = GeneralVFxIDs.ShopAppear },
        new() { size = 12, template = EffectTemplates.BulletImpact, id = GeneralVFxIDs.BulletImpact },
        new() { size = 2, template = EffectTemplates.ShopDisappear, id = GeneralVFxIDs.ShopDisappear },
        new() { size = 2, template = EffectTemplates.Gacha, id = GeneralVFxIDs.Gacha },
        // One pillar at a time per summoner press; a second press while both burn waits.
        new() { size = 2, template = EffectTemplates.FirePillar, id = GeneralVFxIDs.FirePillar },
        new() { size = 2, template = ItemEffectTemplates.PlaceTurret, id = GeneralVFxIDs.PlaceTurret },
        new() { size = 2, template = ItemEffectTemplates.HealthGain, id = GeneralVFxIDs.HealthGain },
        new() { size = 2, template = ItemEffectTemplates.ShieldGain, id = GeneralVFxIDs.ShieldGain },
        new() { size = 2, template = ItemEffectTemplates.Rainbow, id = GeneralVFxIDs.Rainbow },
        new() { size = 2, template = ItemEffectTemplates.MagicalPillar, id = GeneralVFxIDs.MagicalPillar },
        // One at a time: only one power-up effect runs at once.
        new() { size = 1, template = ItemEffectTemplates.RemoteControlEffect, id = GeneralVFxIDs.RemoteControlEffect },
        new() { size = 1, template = ItemEffectTemplates.FireTrail, id = GeneralVFxIDs.FireTrail },
        // A patch every quarter second, each burning 1.6 s.
        new() { size = 8, template = ItemEffectTemplates.Fire, id = GeneralVFxIDs.Fire },
        // The rally flag's single copy is its cool-down: a new flag only once the last has faded.
        new() { size = 1, template = ItemEffectTemplates.MagicZone, id = GeneralVFxIDs.MagicZone },
        new() { size = 1, template = ItemEffectTemplates.ElectricPillar, id = GeneralVFxIDs.ElectricPillar },
    ];

    public static ExplosionPoolConfig[] Explosions() =>
    [
        new() { size = 8, template = EffectTemplates.SmallExplosion, id = ExplosionIDs.SmallExplosion },
        new() { size = 2, template = EffectTemplates.BigExplosion, id = ExplosionIDs.Atombomb },
    ];

    /// <summary>A pool manager with these configurations; the other categories' are added by their content.</summary>
    public static PoolManager CreatePoolManager() => new()
    {
        generalVFxPoolConfig = GeneralVFx(),
        explosionPoolConfig = Explosions(),
    };
}
