using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Engine.Platform;

namespace Petguard.Core;

/// <summary>
/// Keeps the current <see cref="SaveState"/> and moves it to and from the save file in the data
/// folder. Saving writes a temporary file and moves it over the old one, so a failed or
/// interrupted write leaves the old file whole; a file that cannot be read counts as no save and
/// is kept aside under ".unreadable" before a new save takes its place.
/// </summary>
public static class SaveStateManager
{
    public const string FileName = "SaveState.sav";
    internal const string TemporarySuffix = ".tmp";
    internal const string UnreadableSuffix = ".unreadable";

    /// <summary>Absent until <see cref="GameManager"/>'s <c>Init</c>; present afterwards.</summary>
    public static SaveState? currentSaveState;

    public static SaveState CreateDefault() => new();

    public static bool SetDefault()
    {
        currentSaveState = CreateDefault();
        return currentSaveState != null;
    }

    /// <summary>The record in the data folder's file, or absent when there is none or it cannot be read.</summary>
    public static SaveState? Load(string fileName)
    {
        string path = PathOf(fileName);
        return File.Exists(path) ? ReadFile(path) : null;
    }

    /// <summary>Writes the record; a failure is logged and leaves the previous file as it was.</summary>
    public static void Save(SaveState sav, string fileName) => TrySave(sav, fileName);

    public static bool LoadCurrentState()
    {
        currentSaveState = Load(FileName);
        return currentSaveState != null;
    }

    /// <summary>False when there is no current record, or when it could not be written.</summary>
    public static bool SaveCurrentState()
    {
        if (currentSaveState == null) return false;
        return TrySave(currentSaveState, FileName);
    }

    /// <summary>
    /// A fresh record gathered from the live managers, in this order; a manager not in the scene
    /// leaves the current record's value in place. Arrays are the managers' own, not copies.
    /// </summary>
    public static void UpdateCurrentState()
    {
        SaveState kept = currentSaveState ?? CreateDefault();
        PetManager? pets = PetManager.i;
        var sav = new SaveState
        {
            hiScores = ScoreManager.i?.hiScores ?? kept.hiScores,
            lastMap = MapManager.i?.currentMap ?? kept.lastMap,
            nCookies = ShopManager.i?.currentCookies ?? kept.nCookies,
            unlockedLevels = LevelManager.i is { } levels ? levels.unlocked : kept.unlockedLevels,
            unlockedPets = pets != null ? pets.unlocked : kept.unlockedPets,
            lastPet = pets?.currentPet ?? kept.lastPet,
            // Without touch regions the setting can't be read, so the stored one stays.
            sticksActive = InputManager.i is { } input && (input.left != null || input.right != null) ? input.SticksActive() : kept.sticksActive,
            targetFrameRate = GameManager.i?.TryGetScene() is { } scene ? scene.Clock.TargetFrameRate : kept.targetFrameRate,
            postProcessing = PostProcessingManager.i?.generalVolume is { } volume ? volume.SceneObject.ActiveSelf : kept.postProcessing,
            soundActive = SoundManager.i?.soundActive ?? kept.soundActive,
            showedTutorial = TutorialManager.i?.showedTutorial ?? kept.showedTutorial,
            adFree = AdManager.i?.adFree ?? kept.adFree,
        };
        currentSaveState = sav;
    }

    internal static string PathOf(string fileName)
    {
        // Only plain names: the save never leaves the data folder.
        if (string.IsNullOrEmpty(fileName) || Path.GetFileName(fileName) != fileName)
        {
            throw new ArgumentException("A save file name has no folder part.", nameof(fileName));
        }
        return Path.Combine(DataFolder.Path, fileName);
    }

    private static SaveState? ReadFile(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > SaveStateReader.MaxFileBytes) return null;
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            using var memory = new MemoryStream(bytes, writable: false);
            return SaveStateReader.Read(memory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static bool TrySave(SaveState sav, string fileName)
    {
        string path = PathOf(fileName);
        string temporary = path + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            KeepUnreadableAside(path, fileName);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                SaveStateWriter.Write(file, sav);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Write($"{fileName} could not be written ({e.Message}); the previous save is kept.");
            TryDelete(temporary);
            return false;
        }
    }

    /// <summary>The player's old data is never replaced unseen: an unreadable file is moved aside first.</summary>
    private static void KeepUnreadableAside(string path, string fileName)
    {
        if (!File.Exists(path) || ReadFile(path) != null) return;
        File.Move(path, path + UnreadableSuffix, overwrite: true);
        DebugLog.Write($"{fileName} could not be read; it is kept as {fileName}{UnreadableSuffix} and a new save takes its place.");
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save truncates it anyway.
        }
    }
}
