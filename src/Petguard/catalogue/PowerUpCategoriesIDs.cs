namespace Petguard.Catalogue;

/// <summary>Identifiers of the power-up categories, the keys of their icons. The numbering is fixed (stored data refers to it).</summary>
public enum PowerUpCategoriesIDs
{
    Health = 0,
    Shield = 1,
    Teleport = 2,
    Tool = 3,
    Deadly = 4,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 5,
    /// <summary>No item; never a key, tested for before any look-up.</summary>
    None = 6,
}
