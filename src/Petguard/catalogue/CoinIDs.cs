namespace Petguard.Catalogue;

/// <summary>Identifiers of the coin kinds, the keys of the coin pools. The numbering is fixed (stored data refers to it).</summary>
public enum CoinIDs
{
    Silver = 0,
    Gold = 1,
    Platinum = 2,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 3,
}
