using Petguard.Catalogue;

namespace Petguard.Pools;

public sealed class CoinPoolConfig : PoolConfig
{
    public CoinIDs id;
}
