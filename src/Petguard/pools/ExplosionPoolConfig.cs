using Petguard.Catalogue;

namespace Petguard.Pools;

public sealed class ExplosionPoolConfig : PoolConfig
{
    public ExplosionIDs id;
}
