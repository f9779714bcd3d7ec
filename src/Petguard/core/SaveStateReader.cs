using System.Formats.Nrbf;
using System.Runtime.Serialization;
using Petguard.Catalogue;

namespace Petguard.Core;

/// <summary>
/// Reads a save record with the safe NRBF decoder: no type is ever made from the stream. The
/// root must be a class named "SaveState" (whatever library the file names) with every member
/// present and of its type, and no array longer than <see cref="MaxArrayLength"/>; anything
/// else is no save.
/// </summary>
internal static class SaveStateReader
{
    internal const int MaxArrayLength = 4096;

    /// <summary>Three full arrays and the record around them fit well inside this.</summary>
    internal const int MaxFileBytes = 64 * 1024;

    public static SaveState? Read(Stream stream)
    {
        try
        {
            SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
            return root is ClassRecord record ? FromRecord(record) : null;
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or IOException
                                      or ArgumentException or InvalidOperationException or FormatException
                                      or OverflowException)
        {
            return null;
        }
    }

    private static SaveState? FromRecord(ClassRecord r)
    {
        if (r.TypeName.Name != SaveStateWriter.ClassName) return null;
        if (!TryArray(r, "hiScores", out int[]? hiScores)
            || !TryInt32(r, "nCookies", out int nCookies)
            || !TryEnum(r, "lastPet", "PetIDs", out int lastPet)
            || !TryArray(r, "unlockedPets", out bool[]? unlockedPets)
            || !TryEnum(r, "lastMap", "MapIDs", out int lastMap)
            || !TryArray(r, "unlockedLevels", out bool[]? unlockedLevels)
            || !TryBoolean(r, "postProcessing", out bool postProcessing)
            || !TryBoolean(r, "soundActive", out bool soundActive)
            || !TryBoolean(r, "sticksActive", out bool sticksActive)
            || !TryInt32(r, "targetFrameRate", out int targetFrameRate)
            || !TryBoolean(r, "showedTutorial", out bool showedTutorial)
            || !TryBoolean(r, "adFree", out bool adFree))
        {
            return null;
        }
        var sav = new SaveState
        {
            // A missing score table is an empty one: every map reads as "none yet".
            hiScores = hiScores ?? new int[(int)MapIDs.nIDs],
            nCookies = nCookies,
            // Identifiers outside the catalogue would index past the managers' tables.
            lastPet = lastPet >= 0 && lastPet < (int)PetIDs.nIDs ? (PetIDs)lastPet : PetIDs.Howard,
            unlockedPets = unlockedPets,
            lastMap = lastMap >= 0 && lastMap < (int)MapIDs.nIDs ? (MapIDs)lastMap : MapIDs.Playgrounds,
            unlockedLevels = unlockedLevels,
            postProcessing = postProcessing,
            soundActive = soundActive,
            sticksActive = sticksActive,
            targetFrameRate = targetFrameRate == -1 || targetFrameRate is > 0 and <= 1000 ? targetFrameRate : 60,
            showedTutorial = showedTutorial,
            adFree = adFree,
        };
        return sav;
    }

    private static bool TryInt32(ClassRecord r, string name, out int value)
    {
        value = 0;
        if (!r.HasMember(name) || r.GetRawValue(name) is not int v) return false;
        value = v;
        return true;
    }

    private static bool TryBoolean(ClassRecord r, string name, out bool value)
    {
        value = false;
        if (!r.HasMember(name) || r.GetRawValue(name) is not bool v) return false;
        value = v;
        return true;
    }

    private static bool TryEnum(ClassRecord r, string name, string enumName, out int value)
    {
        value = 0;
        return r.HasMember(name)
            && r.GetRawValue(name) is ClassRecord e
            && e.TypeName.Name == enumName
            && TryInt32(e, "value__", out value);
    }

    /// <summary>An array member of element type T, or a null; false for anything else.</summary>
    private static bool TryArray<T>(ClassRecord r, string name, out T?[]? value)
    {
        value = null;
        if (!r.HasMember(name)) return false;
        object? raw = r.GetRawValue(name);
        if (raw == null) return true;
        if (raw is not SZArrayRecord<T> array || array.Length > MaxArrayLength) return false;
        value = array.GetArray();
        return true;
    }
}
