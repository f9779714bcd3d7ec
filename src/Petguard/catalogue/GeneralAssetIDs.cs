namespace Petguard.Catalogue;

/// <summary>Identifiers of the the general template objects of the general-asset databank. The numbering is fixed (stored data refers to it).</summary>
public enum GeneralAssetIDs
{
    ShopEntry = 0,
    LevelSelectionIcon = 1,
    WeaponCollectable = 2,
    TacticalEquipmentCollectable = 3,
    TurretPlacement = 4,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 5,
}
