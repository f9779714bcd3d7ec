using Petguard.Catalogue;

namespace Petguard.Pools;

public sealed class ShopPoolConfig : PoolConfig
{
    public ShopIDs id;
}
