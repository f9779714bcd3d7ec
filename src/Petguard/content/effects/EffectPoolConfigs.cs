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
