using Petguard.Content.Actors;
using Petguard.Content.Coins;
using Petguard.Content.Effects;
using Petguard.Content.Shops;
using Petguard.Pools;

namespace Petguard.Content;

/// <summary>The game's pool manager as authored: effects, explosions, coins and enemies. The scene builds it, the content check reads it.</summary>
internal static class GamePools
{
    public static PoolManager Create(TemplateRegistry templates) => EffectPoolConfigs.CreatePoolManager().WithCoins().WithShops(templates).WithEnemies(templates);
}
