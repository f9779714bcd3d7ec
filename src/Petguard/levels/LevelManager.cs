using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Presentation;
using Petguard.Ui;

namespace Petguard.Levels;

/// <summary>
/// Holds the campaign and the survival level, the chosen level and the unlocks, and runs a level:
/// gear and wave 0 at the start, after each wave either the clear (last campaign wave) or the
/// cool-down with its pop-up shop, and the next wave after each cool-down.
/// </summary>
public sealed class LevelManager : Component
{
    private const float ClearDelay = 1f;

    public bool initialized;
    public static LevelManager? i;
    public LevelDatabank? levelDB;
    public int currentLevelIndex;
    public LevelSO? currentLevel;
    /// <summary>One entry per campaign level; stored as the save's unlockedLevels.</summary>
    public bool[]? unlocked;

    private Routine? pendingClear;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitUnlockedLevels();
        InitCallbacks();
        initialized = true;
    }

    public void InitUnlockedLevels()
    {
        SaveState? sav = SaveStateManager.currentSaveState;
        if (sav == null || levelDB == null) return;
        unlocked = new bool[levelDB.levels.Length];
        if (sav.unlockedLevels is { } stored)
        {
            for (int k = 0; k < unlocked.Length && k < stored.Length; k++) unlocked[k] = stored[k];
        }
        // The first level is always open, so a damaged save can never lock the player out of the campaign.
        if (unlocked.Length > 0) unlocked[0] = true;
    }

    public void InitCallbacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.WaveEnd += OnWaveEnd;
        hub.CoolDownEnd += OnCoolDownEnd;
        hub.GameBegin += StartLevel;
        hub.GameEnd += EndLevel;
        hub.ExitGame += OnExitGame;
    }

    public void SetLevel(LevelSO? newLevel)
    {
        currentLevel = newLevel;
        if (WaveManager.i is { } waves) waves.currentWave = 0;
        ReloadLevelContent();
    }

    public void SetLevel(int index)
    {
        if (levelDB == null || index < 0 || index >= levelDB.levels.Length) return;
        SetLevel(levelDB.levels[index]);
        currentLevelIndex = index;
    }

    public void SetNextLevel() => SetLevel(currentLevelIndex + 1);

    public void UnlockNextLevel()
    {
        if (levelDB == null || unlocked == null || ReplayManager.Playing) return;
        int next = currentLevelIndex + 1;
        if (currentLevelIndex >= levelDB.levels.Length - 1 || next >= unlocked.Length) return;
        unlocked[next] = true;
        if (GameManager.i is { } game) StartRoutine(game.SaveGameCR());
    }

    public void ReloadLevelContent()
    {
        if (currentLevel is { survival: false } level) MapManager.i?.LoadMap(level.map);
    }

    public void StartLevel()
    {
        if (currentLevel is not { } level) return;

        if (WaveManager.i is { } waves && SpawnManager.i is { } spawner) spawner.SpawnWave(waves.CalcCurrentWave(level.enemies));

        if (PlayerController.player?.playerCharacter is { } player && CustomEventManager.i is { } hub)
        {
            hub.OnWeaponIDPickUp?.Invoke(player, level.primaryWeapon);
            hub.OnWeaponIDPickUp?.Invoke(player, level.secondaryWeapon);
            hub.OnTrashTacticalEquipment?.Invoke(player);
            hub.OnMultipleTacticalEquipmentPickUp?.Invoke(player, level.tacticalEquipment, level.tacticalEquipmentAmount);
            hub.OnTurretPickUp?.Invoke(player, level.turret);
            hub.OnPowerUpPickUp?.Invoke(player, level.powerUp);
        }

        if (ShopManager.i is { } shop)
        {
            shop.ResetCoins();
            shop.GetCoins(level.startCoins);
        }

        if (MapManager.i?.GetCurrentMap()?.fountain is { } fountain) fountain.SceneObject.SetActive(level.fountain);

        ElementText.Log(level.messageLine);
    }

    /// <summary>
    /// Also withdraws a clear still waiting for its second: a game lost or left in that second must
    /// not unlock the next level or be won afterwards.
    /// </summary>
    public void EndLevel()
    {
        StopRoutine(pendingClear);
        pendingClear = null;
    }

    public void ClearLevel()
    {
        pendingClear = null;
        UnlockNextLevel();
        GameManager.i?.WinGame();
    }

    public IEnumerable<Wait> CheckForAdFreeQualification()
    {
        if (AdManager.i is { adFree: false } ads && AllUnlocked())
        {
            if (GameManager.i is { } game) game.gamePaused = true;
            ads.adFree = true;
            ElementText.Show(UIElementIDs.AdfreeMessage);
            GameManager.i?.SaveGame();
        }
        yield return Wait.Frame;
    }

    private bool AllUnlocked()
    {
        if (unlocked == null) return true;
        for (int k = 0; k < unlocked.Length; k++)
        {
            if (!unlocked[k]) return false;
        }
        return true;
    }

    private void OnWaveEnd()
    {
        if (currentLevel is not { } level || WaveManager.i is not { } waves) return;
        if (waves.currentWave >= level.waveAmount && !level.survival)
        {
            pendingClear ??= Invoke(nameof(ClearLevel), ClearDelay);
            return;
        }
        waves.StartCoolDown(level.coolDownPhase);
        if (level.popUpShop) PopUpStoreManager.i?.SpawnRandomShop(level.shopProbabilityTable);
        // The "WAVE CLEARED" banner tells the end of the wave; a "DONE!" under it would say it twice.
    }

    private void OnCoolDownEnd()
    {
        if (currentLevel is not { } level) return;
        if (WaveManager.i is { } waves && SpawnManager.i is { } spawner) spawner.SpawnWave(waves.CalcCurrentWave(level.enemies));
        ElementText.Log("THEY'RE COMING!");
    }

    private void OnExitGame()
    {
        ReloadLevelContent();
        StartRoutine(CheckForAdFreeQualification());
    }
}
