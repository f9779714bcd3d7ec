namespace Petguard.Engine.Platform;

/// <summary>How reading a small file went.</summary>
public enum SmallFileStatus
{
    Read,
    Missing,
    /// <summary>Not a regular file; it was not opened.</summary>
    NotRegular,
    /// <summary>A regular file longer than the limit; its bytes were not kept.</summary>
    TooLarge,
    /// <summary>It is there but could not be opened or read right now (permissions, a lock, an I/O error).</summary>
    Unavailable,
}
