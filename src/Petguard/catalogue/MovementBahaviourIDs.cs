namespace Petguard.Catalogue;

/// <summary>Identifiers of the whom a movement behaviour follows: the player character or the current pet. The numbering is fixed (stored data refers to it).</summary>
public enum MovementBahaviourIDs
{
    Player = 0,
    Pet = 1,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 2,
    /// <summary>No item; never a key, tested for before any look-up.</summary>
    None = 3,
}
