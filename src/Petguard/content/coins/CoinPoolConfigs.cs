using Petguard.Catalogue;
using Petguard.Pools;

namespace Petguard.Content.Coins;

/// <summary>How many coins of each kind may lie in the arena at once.</summary>
internal static class CoinPoolConfigs
{
    public static CoinPoolConfig[] Coins() =>
    [
        new() { size = 48, template = CoinTemplates.Silver, id = CoinIDs.Silver },
        new() { size = 24, template = CoinTemplates.Gold, id = CoinIDs.Gold },
        new() { size = 12, template = CoinTemplates.Platinum, id = CoinIDs.Platinum },
    ];

    /// <summary>Hands the coin pools to a pool manager that is still to be created.</summary>
    public static PoolManager WithCoins(this PoolManager manager)
    {
        manager.coinsPoolConfig = Coins();
        return manager;
    }
}
