namespace Petguard.Catalogue;

/// <summary>Identifiers of the pop-up shop kinds, the keys of the shop pools. The numbering is fixed (stored data refers to it).</summary>
public enum ShopIDs
{
    Weapon = 0,
    TacticalEquipment = 1,
    PowerUps = 2,
    Turret = 3,
    Random = 4,
    Pride = 5,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 6,
}
