namespace Petguard.Catalogue;

/// <summary>Identifiers of the explosion kinds, the keys of the explosion pools. The numbering is fixed (stored data refers to it).</summary>
public enum ExplosionIDs
{
    SmallExplosion = 0,
    FireExplosion = 1,
    FireWorks = 2,
    Atombomb = 3,
    Goo = 4,
    GhostPlasma = 5,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 6,
}
