namespace Petguard.Catalogue;

/// <summary>Identifiers of the weapon categories, the keys of their icons. The numbering is fixed (stored data refers to it).</summary>
public enum WeaponCategoriesIDs
{
    Sword = 0,
    Magic = 1,
    SingleFire = 2,
    SemiAutomatic = 3,
    Automatic = 4,
    Launcher = 5,
    Throwable = 6,
    Misc = 7,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 8,
}
