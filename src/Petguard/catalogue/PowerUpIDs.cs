namespace Petguard.Catalogue;

/// <summary>Identifiers of the power-up kinds. The numbering is fixed (stored data refers to it).</summary>
public enum PowerUpIDs
{
    Sausage = 0,
    SmallCookie = 1,
    LargeCookie = 2,
    Mushroom = 3,
    Flag = 4,
    RemoteControl = 5,
    Pepper = 6,
    Turret = 7,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 8,
    /// <summary>No item; never a key, tested for before any look-up.</summary>
    None = 9,
}
