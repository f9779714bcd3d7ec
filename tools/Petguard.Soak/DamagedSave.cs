using Petguard.Catalogue;
using Petguard.Core;

namespace Petguard.Soak;

/// <summary>
/// Save files as a player's disk may hold them: sound records with odd values, and damaged,
/// truncated, padded, oversized, random or foreign files, or a folder in the file's place.
/// </summary>
internal sealed class DamagedSave
{
    public static readonly string[] Kinds =
    [
        "odd values", "truncated", "flipped bytes", "random bytes", "empty", "trailing bytes", "oversized",
        "text", "zeroed stretch", "folder",
    ];

    private DamagedSave(string kind, byte[]? bytes, SaveState? written)
    {
        Kind = kind;
        Bytes = bytes;
        Written = written;
    }

    public string Kind { get; }
    /// <summary>The file's bytes; absent for a folder in the file's place.</summary>
    public byte[]? Bytes { get; }
    /// <summary>The record the bytes were made from, if they were.</summary>
    public SaveState? Written { get; }

    public static DamagedSave Make(Random rng)
    {
        string kind = Kinds[rng.Next(Kinds.Length)];
        SaveState state = OddState(rng);
        byte[] sound = Serialise(state);
        switch (kind)
        {
            case "odd values": return new(kind, sound, state);
            case "truncated": return new(kind, sound[..rng.Next(0, sound.Length)], state);
            case "flipped bytes":
                {
                    byte[] b = (byte[])sound.Clone();
                    for (int n = rng.Next(1, 9); n > 0; n--) b[rng.Next(b.Length)] ^= (byte)(1 << rng.Next(8));
                    return new(kind, b, state);
                }
            case "random bytes":
                {
                    var b = new byte[rng.Next(1, 4096)];
                    rng.NextBytes(b);
                    return new(kind, b, null);
                }
            case "empty": return new(kind, [], null);
            case "trailing bytes":
                {
                    var tail = new byte[rng.Next(1, 512)];
                    rng.NextBytes(tail);
                    return new(kind, [.. sound, .. tail], state);
                }
            case "oversized":
                {
                    var pad = new byte[rng.Next(1 << 16, 1 << 21)];
                    return new(kind, [.. sound, .. pad], state);
                }
            case "text": return new(kind, System.Text.Encoding.UTF8.GetBytes("{\"nCookies\": 5000, \"lastMap\": 3}\n"), null);
            case "zeroed stretch":
                {
                    byte[] b = (byte[])sound.Clone();
                    int from = rng.Next(b.Length);
                    Array.Clear(b, from, Math.Min(b.Length - from, rng.Next(1, 64)));
                    return new(kind, b, state);
                }
            default: return new(kind, null, null);
        }
    }

    public static byte[] Serialise(SaveState state)
    {
        using var memory = new MemoryStream();
        SaveStateWriter.Write(memory, state);
        return memory.ToArray();
    }

    /// <summary>A sound record whose values go from ordinary to out of every range.</summary>
    private static SaveState OddState(Random rng) => new()
    {
        hiScores = Ints(rng, (int)MapIDs.nIDs),
        nCookies = Odd(rng, 100_000),
        lastPet = (PetIDs)Odd(rng, (int)PetIDs.nIDs),
        unlockedPets = rng.Next(4) == 0 ? null : Bools(rng, (int)PetIDs.nIDs),
        lastMap = (MapIDs)Odd(rng, (int)MapIDs.nIDs),
        unlockedLevels = rng.Next(4) == 0 ? null : Bools(rng, 3),
        postProcessing = rng.Next(2) == 0,
        soundActive = rng.Next(2) == 0,
        sticksActive = rng.Next(2) == 0,
        targetFrameRate = rng.Next(3) switch { 0 => 30, 1 => 60, _ => Odd(rng, 240) },
        showedTutorial = rng.Next(2) == 0,
        adFree = rng.Next(2) == 0,
    };

    /// <summary>Mostly a value below <paramref name="usual"/>; sometimes negative, huge or an edge.</summary>
    private static int Odd(Random rng, int usual) => rng.Next(8) switch
    {
        0 => -rng.Next(1, 1000),
        1 => int.MaxValue,
        2 => int.MinValue,
        3 => usual + rng.Next(0, 1000),
        _ => rng.Next(0, Math.Max(usual, 1)),
    };

    private static int Length(Random rng, int usual) => rng.Next(6) switch
    {
        0 => 0,
        1 => rng.Next(usual + 1, usual + 40),
        2 => rng.Next(0, usual),
        _ => usual,
    };

    private static int[] Ints(Random rng, int usual)
    {
        var a = new int[Length(rng, usual)];
        for (int k = 0; k < a.Length; k++) a[k] = Odd(rng, 50_000);
        return a;
    }

    private static bool[] Bools(Random rng, int usual)
    {
        var a = new bool[Length(rng, usual)];
        for (int k = 0; k < a.Length; k++) a[k] = rng.Next(2) == 0;
        return a;
    }
}
