namespace Petguard.Catalogue;

/// <summary>Identifiers of the navigator arrow kinds. The numbering is fixed (stored data refers to it).</summary>
public enum NavigatorIDs
{
    Pet = 0,
    Shop = 1,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 2,
}
