namespace Petguard.Content;

/// <summary>Which values of an identifier enumeration may stand where.</summary>
internal static class IdentifierRules
{
    /// <summary>A real kind: a key of a databank or table (never the count, never None).</summary>
    public static bool IsKind<T>(T value) where T : struct, Enum
    {
        string? name = Enum.GetName(value);
        return name != null && name != "nIDs" && name != "None";
    }

    /// <summary>A real kind or None (no item); the count is never a value.</summary>
    public static bool IsKindOrNone<T>(T value) where T : struct, Enum
    {
        string? name = Enum.GetName(value);
        return name != null && name != "nIDs";
    }

    public static bool IsNone<T>(T value) where T : struct, Enum => Enum.GetName(value) == "None";

    /// <summary>Every real kind, in numbering order.</summary>
    public static IEnumerable<T> Kinds<T>() where T : struct, Enum
    {
        foreach (T value in Enum.GetValues<T>())
        {
            if (IsKind(value)) yield return value;
        }
    }
}
