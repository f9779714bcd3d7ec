using System.Text.Json;
using Petguard.Engine.Platform;
using Petguard.Ui;

namespace Petguard.Core;

/// <summary>
/// Moves <see cref="GameSettings"/> to and from "settings.json" in the data folder, with the save's
/// care: only a regular file is opened and no more than <see cref="MaxFileBytes"/> read, so a pipe,
/// a device or a huge file under its name can neither stall the start nor fill memory. A file that
/// cannot be read gives the defaults: it is kept aside as "settings.json.unreadable" (numbered when
/// that is taken), the defaults are written in its place, and the player is told once; one with
/// no free name to go to is left as it is for the run. A file that
/// is there but cannot be opened is left exactly as it is for the whole run, which plays on the
/// defaults. Writing goes through a temporary file, as the save does. The file is read once a run.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    internal const string UnreadableSuffix = ".unreadable";
    /// <summary>Far more than every setting there is, written out by hand with comments to spare.</summary>
    public const int MaxFileBytes = 64 * 1024;
    public const string UnreadableMessage = "SETTINGS COULD NOT BE READ: DEFAULTS IN USE";
    public const string UnreadableLeftMessage = "SETTINGS COULD NOT BE READ: DEFAULTS IN USE, THE FILE IS LEFT AS IT IS";
    public const string HeldBackMessage = "SETTINGS COULD NOT BE OPENED: DEFAULTS IN USE, THE FILE IS LEFT AS IT IS";
    public const string NotSavedMessage = "SETTINGS ARE NOT BEING SAVED: ";
    public const string KeyNamesMessage = "A KEY IN THE SETTINGS IS NOT ONE KEY NAME: ITS DEFAULT IS IN USE";

    private static string? pendingNotice;
    /// <summary>The file this run read, so a second reader (the window, then the game) gets the same settings and no second notice.</summary>
    private static string? loadedFrom;
    /// <summary>The file could not be opened at launch, so this run never writes it.</summary>
    private static bool heldBack;
    /// <summary>The last write failed and the player has been told.</summary>
    private static bool failureTold;

    public static string PathInDataFolder => Path.Combine(DataFolder.Path, FileName);

    /// <summary>Reads the data folder's file into <see cref="GameSettings.Current"/>, once a run; defaults when there is none.</summary>
    public static GameSettings LoadCurrent()
    {
        string path = PathInDataFolder;
        if (loadedFrom == path) return GameSettings.Current;
        loadedFrom = path;
        GameSettings.Current = Read(path, out heldBack);
        return GameSettings.Current;
    }

    /// <summary>Forgets what this run read, for the next launch.</summary>
    public static void Forget()
    {
        loadedFrom = null;
        heldBack = false;
        failureTold = false;
        pendingNotice = null;
    }

    /// <summary>The settings in <paramref name="path"/>: defaults when the file is missing, and when it is damaged (then kept aside).</summary>
    public static GameSettings Load(string path) => Read(path, out _);

    private static GameSettings Read(string path, out bool leftAlone)
    {
        leftAlone = false;
        SmallFileRead file = SmallFile.Read(path, MaxFileBytes);
        switch (file.Status)
        {
            case SmallFileStatus.Missing:
                return new GameSettings();
            case SmallFileStatus.NotRegular or SmallFileStatus.Unavailable:
                DebugLog.Write($"settings: {path} could not be opened ({file.Reason}); it is left as it is, and the defaults are used this run");
                leftAlone = true;
                pendingNotice = HeldBackMessage;
                return new GameSettings();
        }
        GameSettings? read = file.Status == SmallFileStatus.Read ? Parse(file.Bytes!) : null;
        if (read != null)
        {
            if (read.Sanitize()) pendingNotice = KeyNamesMessage;
            return read;
        }
        var defaults = new GameSettings();
        string? kept = KeepAside(path);
        DebugLog.Write(kept != null
            ? $"settings: {path} could not be read; kept as {kept}, using the defaults"
            : $"settings: {path} could not be read and could not be kept aside; it is left as it is, and the defaults are used this run");
        if (kept != null)
        {
            Save(defaults, path);
            pendingNotice = UnreadableMessage;
        }
        else
        {
            // With nowhere to keep it, a later change would write over the player's file.
            leftAlone = true;
            pendingNotice = UnreadableLeftMessage;
        }
        return defaults;
    }

    private static GameSettings? Parse(byte[] bytes)
        => PlayerJson.Parse(bytes, SettingsJsonContext.Default.GameSettings);

    /// <summary>
    /// Writes <see cref="GameSettings.Current"/> to the data folder, unless its file is left alone
    /// this run. A write that fails is said on screen, once in a row: every later change tries again.
    /// </summary>
    public static bool SaveCurrent()
    {
        if (heldBack || ReplayManager.Playing) return false;
        if (Write(GameSettings.Current, PathInDataFolder) is not { } failure)
        {
            failureTold = false;
            return true;
        }
        if (!failureTold)
        {
            failureTold = true;
            UIManager.i?.Log(NotSavedMessage + failure);
        }
        return false;
    }

    public static bool Save(GameSettings settings, string path) => Write(settings, path) == null;

    /// <summary>Absent when written, else why not (logged).</summary>
    private static string? Write(GameSettings settings, string path)
    {
        string? failure = FileReplacer.Write(path, file => JsonSerializer.Serialize(file, settings, SettingsJsonContext.Default.GameSettings));
        if (failure != null) DebugLog.Write($"settings: could not write {path} ({failure})");
        return failure;
    }

    /// <summary>The message about the file, once: the first caller gets it, later ones nothing.</summary>
    public static string? TakeNotice()
    {
        string? notice = pendingNotice;
        pendingNotice = null;
        return notice;
    }

    /// <summary>Renames the damaged file to ".unreadable", or ".unreadable.2", ".3" … when taken; its path, or null.</summary>
    internal static string? KeepAside(string path)
    {
        for (int n = 1; n < 1000; n++)
        {
            string target = path + UnreadableSuffix + (n == 1 ? "" : "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (Path.Exists(target) || new FileInfo(target).LinkTarget != null) continue;
            try
            {
                File.Move(path, target);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DebugLog.Write($"could not keep {path} aside ({e.Message})");
                return null;
            }
        }
        return null;
    }
}
