namespace Petguard.Engine.Platform;

/// <summary>How taking the data folder's lock went.</summary>
public enum DataFolderLockState
{
    /// <summary>This run holds the folder.</summary>
    Held,
    /// <summary>Another copy of the game holds it.</summary>
    Taken,
    /// <summary>Something that is not a plain file sits under the lock's name.</summary>
    Blocked,
    /// <summary>The folder cannot be made, or its lock file cannot be opened: the run goes on unguarded.</summary>
    Unlocked,
}
