namespace Petguard.Catalogue;

/// <summary>Identifiers of the item ranks, the keys of the rank colours. The numbering is fixed (stored data refers to it).</summary>
public enum ItemRankIDs
{
    Basic = 0,
    ExtraOrdinary = 1,
    Epic = 2,
    Legendary = 3,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 4,
}
