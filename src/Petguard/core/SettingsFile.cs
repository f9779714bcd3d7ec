using System.Text.Json;
using Petguard.Engine.Platform;

namespace Petguard.Core;

/// <summary>
/// Moves <see cref="GameSettings"/> to and from "settings.json" in the data folder. A file that
/// cannot be read gives the defaults: it is kept aside as "settings.json.unreadable" (numbered when
/// that is taken), the defaults are written in its place, and the player is told once.
/// Writing goes through a temporary file, as the save does.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    internal const string UnreadableSuffix = ".unreadable";
    public const string UnreadableMessage = "SETTINGS COULD NOT BE READ: DEFAULTS IN USE";

    private static string? pendingNotice;

    public static string PathInDataFolder => Path.Combine(DataFolder.Path, FileName);

    /// <summary>Reads the data folder's file into <see cref="GameSettings.Current"/>; defaults when there is none.</summary>
    public static GameSettings LoadCurrent()
    {
        GameSettings.Current = Load(PathInDataFolder);
        return GameSettings.Current;
    }

    /// <summary>The settings in <paramref name="path"/>: defaults when the file is missing, and when it is damaged (then kept aside).</summary>
    public static GameSettings Load(string path)
    {
        if (!File.Exists(path)) return new GameSettings();
        GameSettings? read = null;
        try
        {
            byte[] bytes = File.ReadAllBytes(path);
            read = JsonSerializer.Deserialize(bytes, SettingsJsonContext.Default.GameSettings);
        }
        catch (JsonException)
        {
        }
        catch (IOException e)
        {
            // Unreadable for now (locked, a disk fault): defaults this time, the file left alone.
            DebugLog.Write($"settings: could not read {path} ({e.Message}); using the defaults");
            return new GameSettings();
        }
        catch (UnauthorizedAccessException e)
        {
            DebugLog.Write($"settings: could not read {path} ({e.Message}); using the defaults");
            return new GameSettings();
        }
        if (read != null)
        {
            read.Sanitize();
            return read;
        }
        var defaults = new GameSettings();
        string? kept = KeepAside(path);
        DebugLog.Write(kept != null
            ? $"settings: {path} could not be read; kept as {kept}, using the defaults"
            : $"settings: {path} could not be read and could not be kept aside; using the defaults");
        if (kept != null) Save(defaults, path);
        pendingNotice = UnreadableMessage;
        return defaults;
    }

    /// <summary>Writes <see cref="GameSettings.Current"/> to the data folder.</summary>
    public static bool SaveCurrent() => Save(GameSettings.Current, PathInDataFolder);

    public static bool Save(GameSettings settings, string path)
    {
        string temporary = path + ".tmp";
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(settings, SettingsJsonContext.Default.GameSettings));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Write($"settings: could not write {path} ({e.Message})");
            return false;
        }
    }

    /// <summary>The message about a damaged file, once: the first caller gets it, later ones nothing.</summary>
    public static string? TakeNotice()
    {
        string? notice = pendingNotice;
        pendingNotice = null;
        return notice;
    }

    /// <summary>Renames the damaged file to ".unreadable", or ".unreadable.2", ".3" … when taken; its path, or null.</summary>
    private static string? KeepAside(string path)
    {
        for (int n = 1; n < 1000; n++)
        {
            string target = path + UnreadableSuffix + (n == 1 ? "" : "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DebugLog.Write($"settings: could not keep {path} aside ({e.Message})");
                return null;
            }
        }
        return null;
    }
}
