using Petguard.Catalogue;

namespace Petguard.Pools;

public sealed class EnemyPoolConfig : PoolConfig
{
    public EnemyIDs id;
}
