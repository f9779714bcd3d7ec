namespace Petguard.Catalogue;

/// <summary>Identifiers of the the user-interface elements. The numbering is fixed (stored data refers to it).</summary>
public enum UIElementIDs
{
    PetHealthbar = 0,
    AmmoDisplay = 1,
    WeaponShop = 2,
    TacticalEquipmentShop = 3,
    TurretShop = 4,
    PowerUpShop = 5,
    PrideShop = 6,
    YNMenu = 7,
    CrossBowShop = 8,
    WaveInfo = 9,
    LogText = 10,
    HiScoreDisplay = 11,
    CurrentScoreDisplay = 12,
    CoinDisplay = 13,
    CookieDisplay = 14,
    ItemDisplay = 15,
    CurrentPowerUp = 16,
    CurrentTurret = 17,
    CurrentWeaponDisplay = 18,
    CurrentTacticalEquipmentDisplay = 19,
    ReloadInfo = 20,
    MessageText = 21,
    BuyMenu = 22,
    ShopMenu = 23,
    RandomShop = 24,
    PowerUpTimer = 25,
    RewardedAd = 26,
    TutorialVideo = 27,
    AdfreeMessage = 28,
    /// <summary>The count of real kinds; walks run from 0 to nIDs - 1.</summary>
    nIDs = 29,
}
