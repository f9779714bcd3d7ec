namespace Petguard.Pools;

/// <summary>
/// The pools of one category by identifier. A pool that failed to build keeps its key but holds
/// no pool; looking up such a key, or a key never built, yields absent.
/// </summary>
public sealed class PoolTable<TKey> where TKey : struct, Enum
{
    private readonly Dictionary<TKey, Pool?> pools = [];

    /// <summary>The pool for <paramref name="id"/>, or absent.</summary>
    public Pool? this[TKey id] => pools.TryGetValue(id, out Pool? pool) ? pool : null;

    public int Count => pools.Count;

    /// <summary>Whether <paramref name="id"/> has been built, successfully or not.</summary>
    public bool ContainsKey(TKey id) => pools.ContainsKey(id);

    /// <summary>Stores the result of building <paramref name="id"/>'s pool, absent when it failed.</summary>
    public void Add(TKey id, Pool? pool) => pools.Add(id, pool);

    public bool TryGetValue(TKey id, out Pool? pool) => pools.TryGetValue(id, out pool) && pool != null;
}
