using System.Runtime.InteropServices;
using System.Text;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;

namespace Petguard.Soak;

/// <summary>
/// What else a player's data folder may hold beside the save: a damaged, huge, odd or unopenable
/// settings file, links planted at the temporary names, a save kept through a link. Each is
/// planted before the game starts and checked after it has played and written its files.
/// </summary>
internal sealed class PlantedFiles
{
    public static readonly string[] Kinds =
    [
        "no settings", "damaged settings", "settings far too large", "settings with a byte-order mark", "settings a pipe",
        "settings a link to a pipe", "settings a folder", "links at the temporary names", "save through a link",
        "settings a link to nothing", "settings cannot be written", "settings with keys that are not names",
        "damaged settings with no room aside",
    ];

    private const float MarkedVolume = 0.3f;

    private readonly string dir;
    private readonly string settings;
    private readonly string side;
    private byte[]? plantedSettings;
    private string? entryBefore;

    private PlantedFiles(string kind, string dir)
    {
        Kind = kind;
        this.dir = dir;
        settings = Path.Combine(dir, SettingsFile.FileName);
        side = Path.Combine(dir, "elsewhere");
    }

    public string Kind { get; }

    /// <summary>Plants one kind (the save is already in place, or absent), in a folder of the player's own beside the game's files where links lead.</summary>
    public static PlantedFiles Plant(Random rng, string dir)
    {
        var planted = new PlantedFiles(Kinds[rng.Next(Kinds.Length)], dir);
        planted.Plant(rng);
        return planted;
    }

    private void Plant(Random rng)
    {
        Directory.CreateDirectory(side);
        string save = Path.Combine(dir, SaveStateManager.FileName);
        switch (Kind)
        {
            case "damaged settings":
                plantedSettings = new byte[rng.Next(1, 2048)];
                rng.NextBytes(plantedSettings);
                plantedSettings[0] = (byte)'{';
                File.WriteAllBytes(settings, plantedSettings);
                break;
            case "settings far too large":
                plantedSettings = Encoding.UTF8.GetBytes("{ \"musicVolume\": 0.5" + new string(' ', SettingsFile.MaxFileBytes + rng.Next(1, 1 << 20)) + "}");
                File.WriteAllBytes(settings, plantedSettings);
                break;
            case "settings with a byte-order mark":
                File.WriteAllBytes(settings, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("{ \"musicVolume\": 0.3 }")]);
                break;
            case "damaged settings with no room aside":
                File.WriteAllText(settings, "{ \"musicVolume\": ");
                File.WriteAllText(settings + ".unreadable", "");
                for (int n = 2; n < 1000; n++) File.WriteAllText($"{settings}.unreadable.{n}", "");
                break;
            case "settings with keys that are not names":
                File.WriteAllText(settings, "{ \"musicVolume\": 0.3, \"keys\": { \"Reload\": 5, \"Turret\": [\"A\", \"B\"], \"Buy\": null } }");
                break;
            case "settings a pipe":
                MakeFifo(settings);
                break;
            case "settings a link to a pipe":
                MakeFifo(Path.Combine(side, "endless"));
                File.CreateSymbolicLink(settings, Path.Combine(side, "endless"));
                break;
            case "settings a folder":
                Directory.CreateDirectory(settings);
                break;
            case "links at the temporary names":
                File.WriteAllText(Path.Combine(side, "victim"), "someone else's file");
                foreach (string path in new[] { save + ".tmp", settings + ".tmp", FileReplacer.TemporaryPathFor(save), FileReplacer.TemporaryPathFor(settings) })
                {
                    File.CreateSymbolicLink(path, Path.Combine(side, "victim"));
                }
                break;
            case "settings a link to nothing":
                File.CreateSymbolicLink(settings, Path.Combine(side, "nothing yet"));
                break;
            case "settings cannot be written":
                // A folder of the player's own under this run's temporary name: no write can take its place.
                Directory.CreateDirectory(FileReplacer.TemporaryPathFor(settings));
                File.WriteAllText(Path.Combine(FileReplacer.TemporaryPathFor(settings), "inside"), "the player's own file");
                break;
            case "save through a link":
                // Only over a file: a folder in the save's place stays the save's own case.
                if (File.Exists(save) && !Directory.Exists(save))
                {
                    File.Move(save, Path.Combine(side, SaveStateManager.FileName));
                    File.CreateSymbolicLink(save, Path.Combine(side, SaveStateManager.FileName));
                }
                break;
        }
        entryBefore = Describe(settings);
    }

    /// <summary>After the game has played, saved and written its settings: what it did with each planted thing (a save it could not read is kept aside, link and all).</summary>
    public void Check(Tally tally, bool saveWasRead)
    {
        switch (Kind)
        {
            case "damaged settings" or "settings far too large":
                tally.Check(KeptAside(plantedSettings!), "settings kept aside",
                    () => $"the unreadable settings ({plantedSettings!.Length} bytes) were not kept aside with their bytes");
                tally.Check(Describe(settings).StartsWith("file", StringComparison.Ordinal), "settings rewritten", () => "no readable settings after the run");
                break;
            case "settings with a byte-order mark":
                tally.Check(Math.Abs(GameSettings.Current.musicVolume - MarkedVolume) < 1e-4f, "byte-order mark",
                    () => $"settings starting with a byte-order mark were not read (music at {GameSettings.Current.musicVolume})");
                break;
            case "settings with keys that are not names":
                tally.Check(Math.Abs(GameSettings.Current.musicVolume - MarkedVolume) < 1e-4f && !File.Exists(settings + ".unreadable"), "keys not names",
                    () => $"settings with keys that are not names were not read for the rest (music at {GameSettings.Current.musicVolume})");
                break;
            case "settings a pipe" or "settings a link to a pipe" or "settings a folder" or "damaged settings with no room aside":
                tally.Check(Describe(settings) == entryBefore, "settings left alone", () => $"settings that could not be opened were changed: {entryBefore} became {Describe(settings)}");
                break;
            case "settings a link to nothing" or "settings cannot be written":
                tally.Check(Describe(settings) == entryBefore && !File.Exists(Path.Combine(side, "nothing yet")), "settings not written",
                    () => $"settings that could not be written changed: {entryBefore} became {Describe(settings)}");
                tally.Check(SaidOnScreen(SettingsFile.NotSavedMessage), "settings not saved said", () => "settings that could not be written were not said on screen");
                break;
            case "links at the temporary names":
                tally.Check(File.ReadAllText(Path.Combine(side, "victim")) == "someone else's file", "temporary link", () => "a write went through a link at a temporary name");
                break;
            case "save through a link":
                string save = Path.Combine(dir, SaveStateManager.FileName);
                if (saveWasRead && File.Exists(Path.Combine(side, SaveStateManager.FileName)))
                {
                    tally.Check(new FileInfo(save).LinkTarget != null, "link kept", () => "the save kept through a link was replaced by a plain file");
                }
                break;
        }
        // A link planted at a temporary name stays until a write needs the name, as does a folder of the player's; a file there is one the game left.
        tally.Check(!Directory.EnumerateFileSystemEntries(dir, "*." + Environment.ProcessId + FileReplacer.TemporarySuffix).Any(e => new FileInfo(e).LinkTarget == null && !Directory.Exists(e)),
            "temporary left", () => "a temporary file was left behind");
    }

    /// <summary>Whether the message line or the message panel shows a text that begins with <paramref name="text"/>.</summary>
    private static bool SaidOnScreen(string text)
    {
        if (UIManager.i is not { } ui) return false;
        foreach (UIElementIDs id in new[] { UIElementIDs.LogText, UIElementIDs.MessageText })
        {
            if (ui.elements.TryGetValue(id, out SceneObject? element) && element.GetComponentInChildren<Label>(includeInactive: true)?.text is { } said
                && said.StartsWith(text, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private bool KeptAside(byte[] bytes)
    {
        foreach (string file in Directory.EnumerateFiles(dir, SettingsFile.FileName + ".unreadable*"))
        {
            if (File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return true;
        }
        return false;
    }

    /// <summary>An entry as what it is, without opening anything that is not a regular file.</summary>
    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target) return "link to " + target;
        if (Directory.Exists(path)) return "folder";
        return FileEntry.TypeOf(path, out _) switch
        {
            FileEntryType.Missing => "nothing",
            FileEntryType.Regular => "file " + Convert.ToHexString(File.ReadAllBytes(path)),
            _ => "special",
        };
    }

    private static void MakeFifo(string path)
    {
        if (Mkfifo(path, 0x1A4) != 0) throw new IOException($"no pipe could be made at {path}");
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int Mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
