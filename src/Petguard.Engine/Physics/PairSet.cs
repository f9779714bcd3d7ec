namespace Petguard.Engine.Physics;

/// <summary>
/// The pairs that touched in a step, by key (<see cref="PairRecord.Key"/>), each with whether it was
/// a trigger touch: an open-addressing table cleared in O(1), sized when colliders register, so a
/// crowd's thousands of lasting touches cost a probe each and never allocate.
/// </summary>
internal sealed class PairSet
{
    private long[] keys = new long[2048];
    private bool[] triggers = new bool[2048];
    private int[] generations = new int[2048];
    private int generation = 1;
    private int count;
    private int mask = 2047;

    public int Count => count;

    /// <summary>Room for so many pairs at under half load.</summary>
    public void EnsureCapacity(int pairs)
    {
        if (pairs * 2 <= keys.Length) return;
        int size = keys.Length;
        while (size < pairs * 2) size <<= 1;
        Grow(size);
    }

    public void Clear()
    {
        count = 0;
        if (++generation == int.MaxValue)
        {
            Array.Clear(generations);
            generation = 1;
        }
    }

    /// <summary>Adds the pair, or sets whether it is a trigger touch if it is there already.</summary>
    public void Set(long key, bool trigger)
    {
        if ((count + 1) * 2 > keys.Length) Grow(keys.Length * 2);
        int i = Slot(key);
        if (generations[i] != generation)
        {
            generations[i] = generation;
            keys[i] = key;
            count++;
        }
        triggers[i] = trigger;
    }

    public bool TryGet(long key, out bool trigger)
    {
        int i = Slot(key);
        trigger = triggers[i];
        return generations[i] == generation;
    }

    /// <summary>The key's slot, or the free slot where it would go.</summary>
    private int Slot(long key)
    {
        int i = (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32) & mask;
        while (generations[i] == generation && keys[i] != key) i = (i + 1) & mask;
        return i;
    }

    private void Grow(int size)
    {
        long[] oldKeys = keys;
        bool[] oldTriggers = triggers;
        int[] oldGenerations = generations;
        int oldGeneration = generation;
        keys = new long[size];
        triggers = new bool[size];
        generations = new int[size];
        mask = size - 1;
        generation = 1;
        count = 0;
        for (int i = 0; i < oldKeys.Length; i++)
        {
            if (oldGenerations[i] == oldGeneration) Set(oldKeys[i], oldTriggers[i]);
        }
    }
}
