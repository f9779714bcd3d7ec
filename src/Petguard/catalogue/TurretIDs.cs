namespace Petguard.Catalogue;

/// <summary>Identifiers of the turret kinds. The numbering is fixed (stored data refers to it).</summary>
public enum TurretIDs
{
    Basic = 0,
    Moving = 1,
    Wall = 2,
    Tank = 3,
    Ufo = 4,
    Dummy = 5,
    Flamethrower = 6,
    Fan = 7,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 8,
    /// <summary>No item; never a key, tested for before any look-up.</summary>
    None = 9,
}
