namespace Petguard.Catalogue;

/// <summary>
/// Weapon types; the number is the value of the weapon-type animation parameter, so
/// <see cref="None"/> comes first here, unlike the other identifier sets.
/// </summary>
public enum WeaponTypeIDs
{
    None = 0,
    Sword = 1,
    Gun = 2,
    Zombie = 3,
    /// <summary>The count of the members.</summary>
    nIDs = 4,
}
