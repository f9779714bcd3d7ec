using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Core;

/// <summary>
/// A 64-bit FNV-1a hash of the game's state: the bits of every active entity's position and health,
/// in an order fixed by the entities' names and places (not by which pooled copy happened to be
/// taken), then the coins. Two runs that played the same game give the same hash in every process.
/// </summary>
public static class StateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static ulong Fnv1a(ReadOnlySpan<byte> bytes)
    {
        ulong hash = Offset;
        for (int i = 0; i < bytes.Length; i++) hash = (hash ^ bytes[i]) * Prime;
        return hash;
    }

    /// <summary>The hash of the scene's active entities and <paramref name="coins"/>.</summary>
    public static ulong Of(Scene scene, int coins)
    {
        var entities = new List<Entry>(512);
        IReadOnlyList<SceneObject> roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Gather(roots[i], entities);
        entities.Sort(static (a, b) =>
        {
            int byName = string.CompareOrdinal(a.name, b.name);
            if (byName != 0) return byName;
            int c = a.x.CompareTo(b.x);
            if (c != 0) return c;
            c = a.y.CompareTo(b.y);
            if (c != 0) return c;
            c = a.z.CompareTo(b.z);
            return c != 0 ? c : a.health.CompareTo(b.health);
        });
        ulong hash = Offset;
        foreach (Entry e in entities)
        {
            foreach (char ch in e.name) hash = Mix(hash, ch);
            hash = Mix(hash, (uint)e.x);
            hash = Mix(hash, (uint)e.y);
            hash = Mix(hash, (uint)e.z);
            hash = Mix(hash, (uint)e.health);
        }
        return Mix(hash, (uint)coins);
    }

    private static void Gather(SceneObject obj, List<Entry> into)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.GetComponent<DynamicObject>() is { } entity)
        {
            Vector3 p = entity.Transform.Position;
            float health = entity.GetHealth()?.currentHealth ?? 0f;
            into.Add(new Entry(obj.Name, BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y),
                BitConverter.SingleToInt32Bits(p.Z), BitConverter.SingleToInt32Bits(health)));
        }
        IReadOnlyList<SceneObject> children = obj.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i], into);
    }

    /// <summary>Four bytes, low first, into the hash.</summary>
    private static ulong Mix(ulong hash, uint value)
    {
        for (int k = 0; k < 4; k++)
        {
            hash = (hash ^ (value & 0xFF)) * Prime;
            value >>= 8;
        }
        return hash;
    }

    private readonly record struct Entry(string name, int x, int y, int z, int health);
}
