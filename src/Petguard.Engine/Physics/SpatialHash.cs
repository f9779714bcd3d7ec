using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>
/// A uniform grid of cubic cells stored in an open-addressing table: each cell keeps a chain of
/// (item, tag) entries. Items spanning too many cells go to an oversize list that every query
/// visits. Clearing is O(1); nothing allocates once the arrays have grown to the scene's size.
/// </summary>
internal sealed class SpatialHash
{
    public const int MaxCellsPerItem = 64;

    private long[] keys;
    private int[] heads;
    private int[] generations;
    private int generation = 1;
    private int usedSlots;
    private int mask;

    private HashEntry[] entries;
    private int entryCount;

    private readonly List<(int item, int tag)> oversize = new(16);
    private int lastItem = -1;

    public SpatialHash(float cellSize, int capacity = 4096)
    {
        CellSize = cellSize;
        int size = 1;
        while (size < capacity * 2) size <<= 1;
        keys = new long[size];
        heads = new int[size];
        generations = new int[size];
        mask = size - 1;
        entries = new HashEntry[capacity * 2];
    }

    public float CellSize { get; private set; }

    public int EntryCount => entryCount;

    public List<(int item, int tag)> Oversize => oversize;

    /// <summary>
    /// True while every item went in after every lower one since the last clear: each cell's chain
    /// then runs from the highest item down, so a walk wanting only higher items can stop early.
    /// </summary>
    public bool ChainsDescending { get; private set; } = true;

    /// <summary>Whether an item covering these cells goes to the oversize list instead of the cells.</summary>
    public static bool IsOversize(CellRange r)
    {
        long cells = r.Count;
        return cells > MaxCellsPerItem || cells <= 0;
    }

    public void SetCellSize(float cellSize)
    {
        CellSize = cellSize;
        Clear();
    }

    public void Clear()
    {
        generation++;
        usedSlots = 0;
        entryCount = 0;
        oversize.Clear();
        lastItem = -1;
        ChainsDescending = true;
    }

    public int Cell(float v) => (int)MathF.Floor(v / CellSize);

    /// <summary>
    /// The layers of cells are shifted half a cell down, so the ground plane runs through the
    /// middle of a layer: a figure standing on it sits in one layer instead of straddling two.
    /// </summary>
    public int CellY(float y) => Cell(y + YOffset);

    /// <summary>How far the layers of cells are shifted (see <see cref="CellY"/>).</summary>
    public float YOffset => CellSize * 0.5f;

    /// <summary>The cells a box covers.</summary>
    public CellRange Range(Vector3 min, Vector3 max)
        => new(Cell(min.X), CellY(min.Y), Cell(min.Z), Cell(max.X), CellY(max.Y), Cell(max.Z));

    /// <summary>Puts an item into every cell of its range (or the oversize list), with its bounds.</summary>
    public void Insert(int item, int tag, CellRange r, Vector3 min, Vector3 max)
    {
        if (item <= lastItem) ChainsDescending = false;
        lastItem = item;
        if (IsOversize(r))
        {
            oversize.Add((item, tag));
            return;
        }
        for (int x = r.X0; x <= r.X1; x++)
            for (int y = r.Y0; y <= r.Y1; y++)
                for (int z = r.Z0; z <= r.Z1; z++)
                    AddEntry(FindOrAddSlot(Key(x, y, z)), item, tag, min, max);
    }

    /// <summary>The first entry of a cell's chain, or -1; follow with <see cref="Next"/>.</summary>
    public int First(int x, int y, int z)
    {
        if (usedSlots == 0) return -1;
        long key = Key(x, y, z);
        int i = Hash(key) & mask;
        while (generations[i] == generation)
        {
            if (keys[i] == key) return heads[i];
            i = (i + 1) & mask;
        }
        return -1;
    }

    public int Next(int entry) => entries[entry].Next;

    public int Item(int entry) => entries[entry].Item;

    public int Tag(int entry) => entries[entry].Tag;

    /// <summary>An entry whole; its bounds are current until its item moves (the step rebuilds the moving items' hash).</summary>
    public ref readonly HashEntry Entry(int entry) => ref entries[entry];

    private static long Key(int x, int y, int z)
        => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

    private static int Hash(long key)
    {
        ulong h = (ulong)key * 0x9E3779B97F4A7C15UL;
        return (int)(h >> 32);
    }

    private int FindOrAddSlot(long key)
    {
        int i = Hash(key) & mask;
        while (generations[i] == generation)
        {
            if (keys[i] == key) return i;
            i = (i + 1) & mask;
        }
        if ((usedSlots + 1) * 2 > keys.Length)
        {
            Grow();
            return FindOrAddSlot(key);
        }
        generations[i] = generation;
        keys[i] = key;
        heads[i] = -1;
        usedSlots++;
        return i;
    }

    private void AddEntry(int slot, int item, int tag, Vector3 min, Vector3 max)
    {
        if (entryCount == entries.Length) Array.Resize(ref entries, entries.Length * 2);
        int e = entryCount++;
        entries[e] = new HashEntry { Item = item, Tag = tag, Next = heads[slot], Min = min, Max = max };
        heads[slot] = e;
    }

    private void Grow()
    {
        long[] oldKeys = keys;
        int[] oldHeads = heads, oldGenerations = generations;
        int oldGeneration = generation;
        keys = new long[oldKeys.Length * 2];
        heads = new int[keys.Length];
        generations = new int[keys.Length];
        mask = keys.Length - 1;
        generation = 1;
        usedSlots = 0;
        for (int i = 0; i < oldKeys.Length; i++)
        {
            if (oldGenerations[i] != oldGeneration) continue;
            int j = Hash(oldKeys[i]) & mask;
            while (generations[j] == generation) j = (j + 1) & mask;
            generations[j] = generation;
            keys[j] = oldKeys[i];
            heads[j] = oldHeads[i];
            usedSlots++;
        }
    }
}
