namespace Petguard.Catalogue;

/// <summary>Identifiers of the throwable equipment kinds. The numbering is fixed (stored data refers to it).</summary>
public enum TacticalEquipmentIDs
{
    Grenade = 0,
    Cracker = 1,
    Mine = 2,
    Molotov = 3,
    Nuke = 4,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 5,
    /// <summary>No item; never a key, tested for before any look-up.</summary>
    None = 6,
}
