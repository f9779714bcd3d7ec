namespace Petguard.Catalogue;

/// <summary>
/// Identifiers of the weapon kinds. The zombie bites come after <see cref="None"/> so that walks
/// over the catalogue (the gacha's table, for one) never reach them.
/// </summary>
public enum WeaponIDs
{
    Stick = 0,
    Axe = 1,
    Sword = 2,
    SpaceWand = 3,
    MagBoom = 4,
    AKAY4TY7 = 5,
    RocketMaster = 6,
    Saas87 = 7,
    RayZ = 8,
    HellsKey = 9,
    LunarWand = 10,
    Spear = 11,
    FreezeOMatic = 12,
    Mjelnel = 13,
    Shuriken = 14,
    HandFan = 15,
    Pride = 16,
    IronClaws = 17,
    Thundergun = 18,
    Aquagun = 19,
    Venom = 20,
    L69MG = 21,
    MC100 = 22,
    /// <summary>The count of the catalogue's weapons; walks run from 0 to nIDs - 1.</summary>
    nIDs = 23,
    /// <summary>No weapon; never a key, tested for before any look-up.</summary>
    None = 24,
    ZombieBiteEmitterBasic = 25,
    ZombieBiteEmitterMid = 26,
    ZombieBiteEmitterFast = 27,
}
