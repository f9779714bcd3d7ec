using Petguard.Engine.Scene;

namespace Petguard.Pools;

/// <summary>An authored pool: how many copies of which template.</summary>
public abstract class PoolConfig
{
    public int size;
    public Template? template;
}
