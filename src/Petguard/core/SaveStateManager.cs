using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Engine.Platform;
using Petguard.Input;
using Petguard.Levels;
using Petguard.Presentation;

namespace Petguard.Core;

/// <summary>
/// Keeps the current <see cref="SaveState"/> and moves it to and from the save file in the data
/// folder. Saving writes a new temporary file and moves it over the old one, so a failed or
/// interrupted write leaves the old file whole. A file whose content is not a save is kept aside,
/// under a name no earlier one has, before a new save takes its place; a file that is there but
/// cannot be opened at launch (permissions, a lock, not a regular file) is left alone for the
/// whole run, which then plays on without saving.
/// </summary>
public static class SaveStateManager
{
    public const string FileName = "SaveState.sav";
    internal const string TemporarySuffix = ".tmp";
    internal const string UnreadableSuffix = ".unreadable";
    /// <summary>More kept-aside files than anyone keeps by accident; past it the old file stays and nothing is saved.</summary>
    private const int MaxKeptAside = 1000;
    internal const string HeldBackNotice = "Your save could not be opened. It is left as it is, and this run will not be saved.";

    /// <summary>Absent until <see cref="GameManager"/>'s <c>Init</c>; present afterwards.</summary>
    public static SaveState? currentSaveState;

    /// <summary>The save file could not be opened at launch, so this run never writes it.</summary>
    private static bool heldBack;
    private static string? pendingNotice;

    public static SaveState CreateDefault() => new();

    public static bool SetDefault()
    {
        currentSaveState = CreateDefault();
        return currentSaveState != null;
    }

    /// <summary>The record in the data folder's file, or absent when there is none or it cannot be read.</summary>
    public static SaveState? Load(string fileName) => Decode(ReadBytes(PathOf(fileName)));

    /// <summary>Writes the record; a failure is logged and leaves the previous file as it was.</summary>
    public static void Save(SaveState sav, string fileName) => TrySave(sav, fileName);

    public static bool LoadCurrentState()
    {
        SmallFileRead file = ReadBytes(PathOf(FileName));
        if (file.Status is SmallFileStatus.NotRegular or SmallFileStatus.Unavailable)
        {
            heldBack = true;
            pendingNotice = HeldBackNotice;
            DebugLog.Write($"{FileName} could not be opened ({file.Reason}); it is left as it is, and this run's progress will not be saved.");
        }
        currentSaveState = Decode(file);
        return currentSaveState != null;
    }

    /// <summary>False when there is no current record, when the file is left alone this run, or when it could not be written.</summary>
    public static bool SaveCurrentState()
    {
        if (currentSaveState == null) return false;
        return TrySave(currentSaveState, FileName);
    }

    /// <summary>What the player is to be told about the save, once: absent after the first call.</summary>
    public static string? TakeNotice()
    {
        string? notice = pendingNotice;
        pendingNotice = null;
        return notice;
    }

    /// <summary>Forgets the record and what this run knew of its file, for the next launch.</summary>
    public static void Clear()
    {
        currentSaveState = null;
        heldBack = false;
        pendingNotice = null;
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

    private static SmallFileRead ReadBytes(string path) => SmallFile.Read(path, SaveStateReader.MaxFileBytes);

    private static SaveState? Decode(SmallFileRead file)
    {
        if (file.Status != SmallFileStatus.Read) return null;
        using var memory = new MemoryStream(file.Bytes!, writable: false);
        return SaveStateReader.Read(memory);
    }

    private static bool TrySave(SaveState sav, string fileName)
    {
        if (heldBack && fileName == FileName) return false;
        string path = PathOf(fileName);
        string temporary = path + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            if (!MakeRoom(path, fileName)) return false;
            // A stale entry goes first, a link as itself, never what it points at; the new file
            // is then made afresh, so nothing planted at this name can steer the write.
            File.Delete(temporary);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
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

    /// <summary>
    /// Whether the save may take the file's place: yes over nothing or over a save; a file that is
    /// not a save is first moved aside; anything that cannot be read right now stays, unreplaced.
    /// </summary>
    private static bool MakeRoom(string path, string fileName)
    {
        SmallFileRead old = ReadBytes(path);
        switch (old.Status)
        {
            case SmallFileStatus.Missing:
                return true;
            case SmallFileStatus.Read when Decode(old) != null:
                return true;
            case SmallFileStatus.Read or SmallFileStatus.TooLarge:
                return KeepAside(path, fileName);
            default:
                DebugLog.Write($"{fileName} could not be opened ({old.Reason}); it is left as it is and this save is skipped.");
                return false;
        }
    }

    /// <summary>The player's old data is never replaced unseen: a file that is not a save moves to the first free kept-aside name.</summary>
    private static bool KeepAside(string path, string fileName)
    {
        for (int n = 0; n < MaxKeptAside; n++)
        {
            string aside = path + UnreadableSuffix + (n == 0 ? "" : "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (Path.Exists(aside) || new FileInfo(aside).LinkTarget != null) continue;
            File.Move(path, aside, overwrite: false);
            DebugLog.Write($"{fileName} could not be read; it is kept as {Path.GetFileName(aside)} and a new save takes its place.");
            return true;
        }
        DebugLog.Write($"{fileName} could not be read and there are {MaxKeptAside} kept-aside saves already; it is left in place and this save is skipped.");
        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save removes it first anyway.
        }
    }
}
