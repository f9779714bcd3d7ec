using Petguard.Catalogue;

namespace Petguard.Pools;

public sealed class GeneralVFxPoolConfig : PoolConfig
{
    public GeneralVFxIDs id;
}
