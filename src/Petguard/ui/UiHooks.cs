using Petguard.Catalogue;

namespace Petguard.Ui;

/// <summary>
/// Where the screens reach managers that are not in the game yet (levels, maps, score, wallet,
/// waves, player, sound, pets). A hook is empty while its manager is absent and the
/// screen then leaves that work undone. Each manager fills its hooks in its <c>Init</c>; the
/// window manager registers <see cref="Clear"/> with the scene's teardown. Readings the core
/// already offers (coins, cookies, high scores, current map and pet, unlock flags, settings) are
/// taken from <c>ManagerHooks</c> and not repeated here.
/// </summary>
internal static class UiHooks
{
    // LevelManager.
    /// <summary>LevelManager.levelDB.levels: the campaign in play order.</summary>
    internal static Func<LevelSO[]?>? CampaignLevels;
    /// <summary>LevelManager.SetLevel(int): makes that campaign level current.</summary>
    internal static Action<int>? SetLevel;
    /// <summary>LevelManager.SetLevel with levelDB.survivalLevelConfig.</summary>
    internal static Action? SetSurvivalLevel;
    /// <summary>LevelManager.SetNextLevel.</summary>
    internal static Action? SetNextLevel;
    /// <summary>LevelManager.currentLevel; the hook being filled says the level manager exists.</summary>
    internal static Func<LevelSO?>? CurrentLevel;

    // MapManager.
    internal static Action? NextMap;
    internal static Action? PreviousMap;

    // ScoreManager (hiScores come through ManagerHooks).
    internal static Func<int>? CurrentScore;
    internal static Func<bool>? CurrentScoreIsHighScore;
    internal static Action? UpdateHighScoreDisplay;

    /// <summary>ShopManager.currentCoins, for the buy menu's price colour.</summary>
    internal static Func<int>? CurrentCoins;

    /// <summary>ShopManager.GetCookies(amount); currentCookies comes through ManagerHooks.</summary>
    internal static Action<int>? GetCookies;

    // WaveManager and SpawnManager.
    internal static Func<bool>? WaveCoolDown;
    internal static Action? SkipCoolDown;
    internal static Action? InstantSpawn;

    // The player: DynamicCombat.NextWeapon, PowerUpManager.UsePowerUp, TurretPlacementManager.StartPlacement.
    internal static Action? NextWeapon;
    internal static Action? UsePowerUp;
    internal static Action? StartTurretPlacement;

    /// <summary>SoundManager.SetSound.</summary>
    internal static Action<bool>? SetSound;

    // PetManager and ShopManager for the pet shop.
    internal static Action<PetIDs>? SetCurrentPet;
    internal static Func<PetIDs, bool>? PetUnlocked;
    /// <summary>ShopManager.BuyPet: true when bought; shows "NOT ENOUGH COOKIES!" itself otherwise.</summary>
    internal static Func<PetIDs, bool>? BuyPet;
    /// <summary>Makes the shown pet hop (its rigid body's velocity set upwards).</summary>
    internal static Action? HopPet;

    internal static void Clear()
    {
        CampaignLevels = null;
        SetLevel = null;
        SetSurvivalLevel = null;
        SetNextLevel = null;
        CurrentLevel = null;
        NextMap = null;
        PreviousMap = null;
        CurrentScore = null;
        CurrentScoreIsHighScore = null;
        UpdateHighScoreDisplay = null;
        CurrentCoins = null;
        GetCookies = null;
        WaveCoolDown = null;
        SkipCoolDown = null;
        InstantSpawn = null;
        NextWeapon = null;
        UsePowerUp = null;
        StartTurretPlacement = null;
        SetSound = null;
        SetCurrentPet = null;
        PetUnlocked = null;
        BuyPet = null;
        HopPet = null;
    }
}
