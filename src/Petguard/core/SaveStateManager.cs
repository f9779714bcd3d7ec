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
/// interrupted write leaves the old file whole; a save that could not be written is told on
/// screen once and tried again at every later save point. A file whose content is not a save is
/// kept aside at launch, under a name no earlier one has, and the player is told where; a file
/// that is there but cannot be opened at launch (permissions, a lock, not a regular file) is left
/// alone for the whole run, which then plays on without saving.
/// </summary>
public static class SaveStateManager
{
    public const string FileName = "SaveState.sav";
    internal const string UnreadableSuffix = ".unreadable";
    /// <summary>More kept-aside files than anyone keeps by accident; past it the old file stays and nothing is saved.</summary>
    private const int MaxKeptAside = 1000;
    internal const string HeldBackNotice = "Your save could not be opened. It is left as it is, and this run will not be saved.";

    /// <summary>Absent until <see cref="GameManager"/>'s <c>Init</c>; present afterwards.</summary>
    public static SaveState? currentSaveState;

    /// <summary>The save file could not be opened at launch, so this run never writes it.</summary>
    private static bool heldBack;
    private static string? pendingNotice;
    /// <summary>The last save failed and the player has been told; the next failure in a row is not told again.</summary>
    private static bool failureTold;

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
        string path = PathOf(FileName);
        SmallFileRead file = ReadBytes(path);
        if (file.Status is SmallFileStatus.NotRegular or SmallFileStatus.Unavailable)
        {
            heldBack = true;
            pendingNotice = HeldBackNotice;
            DebugLog.Write($"{FileName} could not be opened ({file.Reason}); it is left as it is, and this run's progress will not be saved.");
        }
        currentSaveState = Decode(file);
        // A file that is not a save goes aside now, so the player is told at once where it went.
        if (file.Status is SmallFileStatus.Read or SmallFileStatus.TooLarge && currentSaveState == null)
        {
            pendingNotice = KeepAside(path, FileName) is { } kept
                ? $"YOUR SAVE COULD NOT BE READ — KEPT AS {kept}"
                : "YOUR SAVE COULD NOT BE READ — IT IS LEFT AS IT IS";
        }
        return currentSaveState != null;
    }

    /// <summary>False when there is no current record, when the file is left alone this run, or when it could not be written.</summary>
    public static bool SaveCurrentState()
    {
        // A replay changes nothing the player owns.
        if (currentSaveState == null || ReplayManager.Playing) return false;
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
        failureTold = false;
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
        string? failure;
        try
        {
            Directory.CreateDirectory(DataFolder.Path);
            failure = MakeRoom(path, fileName) ?? FileReplacer.Write(path, file => SaveStateWriter.Write(file, sav));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }
        if (failure == null)
        {
            failureTold = false;
            return true;
        }
        DebugLog.Write($"{fileName} could not be written ({failure}); the previous save is kept.");
        // Said on screen once; every later save point tries again, and a success makes a new failure worth saying.
        if (!failureTold && fileName == FileName)
        {
            failureTold = true;
            pendingNotice = $"PROGRESS IS NOT BEING SAVED: {failure}";
        }
        return false;
    }

    /// <summary>
    /// Absent when the save may take the file's place: over nothing or over a save; a file that is
    /// not a save is first moved aside. Else why not: anything that cannot be read right now stays, unreplaced.
    /// </summary>
    private static string? MakeRoom(string path, string fileName)
    {
        SmallFileRead old = ReadBytes(path);
        switch (old.Status)
        {
            case SmallFileStatus.Missing:
                return null;
            case SmallFileStatus.Read when Decode(old) != null:
                return null;
            case SmallFileStatus.Read or SmallFileStatus.TooLarge:
                return KeepAside(path, fileName) != null ? null : $"{fileName} could not be read, and could not be kept aside";
            default:
                return $"{fileName} could not be opened ({old.Reason})";
        }
    }

    /// <summary>The player's old data is never replaced unseen: a file that is not a save moves to the first free kept-aside name, which is returned.</summary>
    private static string? KeepAside(string path, string fileName)
    {
        try
        {
            for (int n = 0; n < MaxKeptAside; n++)
            {
                string aside = path + UnreadableSuffix + (n == 0 ? "" : "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
                if (Path.Exists(aside) || new FileInfo(aside).LinkTarget != null) continue;
                File.Move(path, aside, overwrite: false);
                DebugLog.Write($"{fileName} could not be read; it is kept as {Path.GetFileName(aside)} and a new save takes its place.");
                return Path.GetFileName(aside);
            }
            DebugLog.Write($"{fileName} could not be read and there are {MaxKeptAside} kept-aside saves already; it is left in place and nothing is saved over it.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Write($"{fileName} could not be read, nor kept aside ({e.Message}); it is left in place and nothing is saved over it.");
        }
        return null;
    }
}
