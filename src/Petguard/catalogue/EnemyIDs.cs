namespace Petguard.Catalogue;

/// <summary>Identifiers of the enemy kinds, the keys of the enemy pools. The numbering is fixed (stored data refers to it).</summary>
public enum EnemyIDs
{
    Basic = 0,
    Medium = 1,
    Large = 2,
    Knight = 3,
    BlackKnight = 4,
    Bucket = 5,
    PlagueDoctor = 6,
    Baby = 7,
    Patient = 8,
    Spartan = 9,
    Giant = 10,
    Pharao = 11,
    RedZombie = 12,
    RedZombieSmall = 13,
    RedZombieBig = 14,
    Devil = 15,
    Mage = 16,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 17,
}
