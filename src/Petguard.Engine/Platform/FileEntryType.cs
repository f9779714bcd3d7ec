namespace Petguard.Engine.Platform;

/// <summary>What a path names, as far as reading it as a file goes.</summary>
public enum FileEntryType
{
    /// <summary>Nothing is there (a link to nothing counts as nothing).</summary>
    Missing,
    /// <summary>A regular file, or what the platform cannot tell apart from one.</summary>
    Regular,
    /// <summary>A folder, pipe, device or socket: opening it could block or never end.</summary>
    Special,
    /// <summary>Something is there, but it cannot be looked at (permissions, a loop of links).</summary>
    Unreachable,
}
