namespace Petguard.Catalogue;

/// <summary>Identifiers of the arena maps; indexes the seven-entry high-score array of the save. The numbering is fixed (stored data refers to it).</summary>
public enum MapIDs
{
    Playgrounds = 0,
    StGeorge = 1,
    Christopharious = 2,
    Lot = 3,
    Area420 = 4,
    Underworld = 5,
    Graveyard = 6,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 7,
}
