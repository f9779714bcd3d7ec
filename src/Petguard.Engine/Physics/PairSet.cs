namespace Petguard.Engine.Physics;

/// <summary>
/// The pairs that touched in a step, by key (<see cref="PairRecord.Key"/>), each with whether it was
/// a trigger touch: an open-addressing table cleared in O(1), sized when colliders register, so a
/// crowd's thousands of lasting touches cost a probe each and never allocate. A slot's key, stamp
/// and flag lie together, so a probe into the large table of a crowd misses the cache once, not
/// once an array.
/// </summary>
internal sealed class PairSet
{
    private Slot[] slots = new Slot[2048];
    private int generation = 1;
    private int count;
    private int mask = 2047;

    public int Count => count;

    /// <summary>Room for so many pairs at under half load.</summary>
    public void EnsureCapacity(int pairs)
    {
        if (pairs * 2 <= slots.Length) return;
        int size = slots.Length;
        while (size < pairs * 2) size <<= 1;
        Grow(size);
    }

    public void Clear()
    {
        count = 0;
        if (++generation == int.MaxValue)
        {
            Array.Clear(slots);
            generation = 1;
        }
    }

    /// <summary>Adds the pair, or sets whether it is a trigger touch if it is there already.</summary>
    public void Set(long key, bool trigger)
    {
        if ((count + 1) * 2 > slots.Length) Grow(slots.Length * 2);
        ref Slot s = ref slots[Find(key)];
        if (s.Generation != generation)
        {
            s.Generation = generation;
            s.Key = key;
            count++;
        }
        s.Trigger = trigger;
    }

    public bool TryGet(long key, out bool trigger)
    {
        ref Slot s = ref slots[Find(key)];
        trigger = s.Trigger;
        return s.Generation == generation;
    }

    /// <summary>The key's slot, or the free slot where it would go.</summary>
    private int Find(long key)
    {
        int i = (int)((ulong)(key * unchecked((long)0x9E3779B97F4A7C15)) >> 32) & mask;
        while (slots[i].Generation == generation && slots[i].Key != key) i = (i + 1) & mask;
        return i;
    }

    private void Grow(int size)
    {
        Slot[] old = slots;
        int oldGeneration = generation;
        slots = new Slot[size];
        mask = size - 1;
        generation = 1;
        count = 0;
        for (int i = 0; i < old.Length; i++)
        {
            if (old[i].Generation == oldGeneration) Set(old[i].Key, old[i].Trigger);
        }
    }

    private struct Slot
    {
        public long Key;
        public int Generation;
        public bool Trigger;
    }
}
