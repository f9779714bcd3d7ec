using System.Text;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Core;

/// <summary>
/// Odd, damaged and hostile things under the names of the player's files, met by the real game:
/// a launch, a change on the settings screen and the save that leaving it makes. For each case
/// every entry of the data folder and of a folder beside it is compared before and after: only the
/// files the case names change, nothing the player owned is lost, and the player is told in one
/// clear line on screen, with one line in the log.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class PlayerFileCaseTests : RoadSceneTest
{
    private const int OwnedCookies = 248;

    public enum Case
    {
        DamagedSave,
        SaveIsAPipe,
        SaveIsLocked,
        SaveThroughALink,
        SaveCannotBeWritten,
        SettingsArePipe,
        SettingsLinkToAPipe,
        SettingsFarTooLarge,
        SettingsDamagedWithNoRoomAside,
        SettingsWithAByteOrderMark,
        SettingsWithKeysThatAreNotNames,
        SettingsLocked,
        SettingsThroughALink,
        SettingsThroughALinkToNothing,
        SettingsCannotBeWritten,
        LinksAtTheTemporaryNames,
    }

    /// <summary>
    /// What a case leaves: the entries that are written anew, the one kept aside (old name, new
    /// name), what is said, the file the log speaks of, whether the save keeps the owned progress,
    /// and what goes (only this process's own temporary names: a link planted there is removed as itself).
    /// </summary>
    private sealed record Outcome(string[] Rewritten, (string From, string To)? KeptAside, string? OnScreen, string? LoggedAbout, bool Progress = true, bool OwnTemporariesGo = false);

    private static readonly Dictionary<Case, Outcome> Outcomes = new()
    {
        [Case.DamagedSave] = new([Save, Settings], (Save, Save + ".unreadable"), "YOUR SAVE COULD NOT BE READ — KEPT AS SaveState.sav.unreadable", Save, Progress: false),
        [Case.SaveIsAPipe] = new([Settings], null, SaveStateManager.HeldBackNotice, Save, Progress: false),
        [Case.SaveIsLocked] = new([Settings], null, SaveStateManager.HeldBackNotice, Save, Progress: false),
        [Case.SaveThroughALink] = new([Settings, "elsewhere/" + Save], null, null, null),
        [Case.SaveCannotBeWritten] = new([Settings], null, "PROGRESS IS NOT BEING SAVED: ", Save),
        [Case.SettingsArePipe] = new([Save], null, SettingsFile.HeldBackMessage, Settings),
        [Case.SettingsLinkToAPipe] = new([Save], null, SettingsFile.HeldBackMessage, Settings),
        [Case.SettingsFarTooLarge] = new([Save, Settings], (Settings, Settings + ".unreadable"), SettingsFile.UnreadableMessage, Settings),
        [Case.SettingsDamagedWithNoRoomAside] = new([Save], null, SettingsFile.UnreadableLeftMessage, Settings),
        [Case.SettingsWithAByteOrderMark] = new([Save, Settings], null, null, null),
        [Case.SettingsWithKeysThatAreNotNames] = new([Save, Settings], null, SettingsFile.KeyNamesMessage, null),
        [Case.SettingsLocked] = new([Save], null, SettingsFile.HeldBackMessage, Settings),
        [Case.SettingsThroughALink] = new([Save, "elsewhere/" + Settings], null, null, null),
        [Case.SettingsThroughALinkToNothing] = new([Save], null, SettingsFile.NotSavedMessage, Settings),
        [Case.SettingsCannotBeWritten] = new([Save], null, SettingsFile.NotSavedMessage, Settings),
        [Case.LinksAtTheTemporaryNames] = new([Save, Settings], null, null, null, OwnTemporariesGo: true),
    };

    private const string Save = SaveStateManager.FileName;
    private const string Settings = SettingsFile.FileName;

    /// <summary>A folder of the player's own beside the game's files, where links lead; it is itself no entry of the game's.</summary>
    private string Elsewhere => Path.Combine(DataDir, "elsewhere");

    [Theory]
    [InlineData(Case.DamagedSave)]
    [InlineData(Case.SaveIsAPipe)]
    [InlineData(Case.SaveIsLocked)]
    [InlineData(Case.SaveThroughALink)]
    [InlineData(Case.SaveCannotBeWritten)]
    [InlineData(Case.SettingsArePipe)]
    [InlineData(Case.SettingsLinkToAPipe)]
    [InlineData(Case.SettingsFarTooLarge)]
    [InlineData(Case.SettingsDamagedWithNoRoomAside)]
    [InlineData(Case.SettingsWithAByteOrderMark)]
    [InlineData(Case.SettingsWithKeysThatAreNotNames)]
    [InlineData(Case.SettingsLocked)]
    [InlineData(Case.SettingsThroughALink)]
    [InlineData(Case.SettingsThroughALinkToNothing)]
    [InlineData(Case.SettingsCannotBeWritten)]
    [InlineData(Case.LinksAtTheTemporaryNames)]
    public void EachCaseChangesOnlyItsFilesLosesNothingAndIsSaidInOneLine(Case fileCase)
    {
        if (!OperatingSystem.IsLinux()) return;
        Outcome expected = Outcomes[fileCase];
        Directory.CreateDirectory(Elsewhere);
        string? locked = Plant(fileCase);
        Dictionary<string, string> before = Snapshot();
        List<FileStream> holders = locked == null ? [] : [new FileStream(locked, FileMode.Open, FileAccess.ReadWrite, FileShare.None)];
        var log = new List<string>();
        DebugLog.Written += log.Add;
        string? said;
        try
        {
            Launch();
            said = Said();
            // Whatever held a file lets go: this run must still leave it alone.
            foreach (FileStream holder in holders) holder.Dispose();
            // On to the settings, the music down a tenth, and back, which writes the settings and the save.
            Keys("Enter Down Down Down Enter Left Escape");
            Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
            said ??= Said();
        }
        finally
        {
            foreach (FileStream holder in holders) holder.Dispose();
            DebugLog.Written -= log.Add;
        }
        Dictionary<string, string> after = Snapshot();

        string[] ownTemporaries = [Path.GetFileName(FileReplacer.TemporaryPathFor(SavePath)), Path.GetFileName(FileReplacer.TemporaryPathFor(PathOf(Settings)))];
        foreach ((string name, string entry) in before)
        {
            if (expected.Rewritten.Contains(name) || expected.KeptAside?.From == name) continue;
            if (expected.OwnTemporariesGo && ownTemporaries.Contains(name))
            {
                Assert.False(after.ContainsKey(name), $"{name} is still there");
                continue;
            }
            Assert.True(after.TryGetValue(name, out string? now) && now == entry, $"{name} changed: {entry} became {now ?? "nothing"}");
        }
        var added = after.Keys.Except(before.Keys).Order(StringComparer.Ordinal).ToArray();
        string[] expectedAdded = expected.Rewritten.Where(n => !before.ContainsKey(n))
            .Concat(expected.KeptAside is { } k ? [k.To] : []).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(expectedAdded, added);
        if (expected.KeptAside is var (from, to)) Assert.Equal(before[from], after[to]);
        foreach (string name in expected.Rewritten)
        {
            Assert.True(after.ContainsKey(name), $"{name} was not written");
            if (name.EndsWith(Save, StringComparison.Ordinal)) Assert.Equal(expected.Progress ? OwnedCookies : 0, ReadSave(PathOf(name))!.nCookies);
            else Assert.Equal(fileCase is Case.SettingsWithAByteOrderMark or Case.SettingsWithKeysThatAreNotNames ? 0.2f : 0.9f, SettingsFile.Load(PathOf(name)).musicVolume, 3);
        }
        if (expected.OnScreen == null) Assert.Null(said);
        else Assert.StartsWith(expected.OnScreen, said, StringComparison.Ordinal);
        string[] lines = [.. log.Where(l => l.Contains(Save, StringComparison.Ordinal) || l.Contains(Settings, StringComparison.Ordinal))];
        if (expected.LoggedAbout == null) Assert.Empty(lines);
        else Assert.Contains(expected.LoggedAbout, Assert.Single(lines), StringComparison.Ordinal);
    }

    /// <summary>A save point that fails is said once, however many follow it; the next that can write does, and a new failure is said again.</summary>
    [Fact]
    public void ProgressThatIsNotBeingSavedIsSaidOnceAndSavedAtTheFirstSavePointThatCan()
    {
        WriteSave(SavePath, Owned());
        byte[] owned = File.ReadAllBytes(SavePath);
        string blocker = FileReplacer.TemporaryPathFor(SavePath);
        void Block()
        {
            Directory.CreateDirectory(blocker);
            File.WriteAllText(Path.Combine(blocker, "inside"), "keeps the folder from going");
        }
        SceneObject panel() => Element(UIElementIDs.MessageText);
        Block();
        Launch();
        Keys("Enter Down Down Down Enter Left Escape");
        Assert.True(panel().ActiveSelf);
        Assert.StartsWith("PROGRESS IS NOT BEING SAVED: ", Said(), StringComparison.Ordinal);
        Press(panel());
        Assert.False(panel().ActiveSelf);

        Game.SaveGame();
        Assert.False(panel().ActiveSelf);
        Assert.Equal(owned, File.ReadAllBytes(SavePath));

        Directory.Delete(blocker, recursive: true);
        Petguard.Economy.ShopManager.i!.GetCookies(10);
        Game.SaveGame();
        Assert.Equal(OwnedCookies + 10, ReadSave(SavePath)!.nCookies);
        Assert.False(panel().ActiveSelf);

        Block();
        Game.SaveGame();
        Assert.True(panel().ActiveSelf);
    }

    /// <summary>Settings that cannot be written are said once however many changes follow; the next change that can write does, and a new failure is said again.</summary>
    [Fact]
    public void SettingsThatAreNotBeingSavedAreSaidOnceAndWrittenAtTheFirstChangeThatCan()
    {
        string settings = PathOf(Settings);
        string blocker = FileReplacer.TemporaryPathFor(settings);
        void Block()
        {
            Directory.CreateDirectory(blocker);
            File.WriteAllText(Path.Combine(blocker, "inside"), "keeps the folder from going");
        }
        Label line() => Element(UIElementIDs.LogText).GetComponent<Label>()!;
        const string MusicDown = "Enter Down Down Down Enter Left Escape";
        Block();
        Launch();
        Keys(MusicDown);
        Assert.StartsWith(SettingsFile.NotSavedMessage, line().text, StringComparison.Ordinal);
        line().SetText("");

        Keys("Down Down Down Enter Left Escape");
        Assert.Equal("", line().text);
        Assert.False(File.Exists(settings));

        Directory.Delete(blocker, recursive: true);
        Keys("Down Down Down Enter Left Escape");
        Assert.Equal(0.7f, SettingsFile.Load(settings).musicVolume, 3);
        Assert.Equal("", line().text);

        Block();
        Keys("Down Down Down Enter Left Escape");
        Assert.StartsWith(SettingsFile.NotSavedMessage, line().text, StringComparison.Ordinal);
    }

    /// <summary>A sound save of some progress, then the case's own thing; the file to hold locked, if any.</summary>
    private string? Plant(Case fileCase)
    {
        string save = SavePath, settings = PathOf(Settings);
        if (fileCase != Case.SaveThroughALink) WriteSave(save, Owned());
        switch (fileCase)
        {
            case Case.DamagedSave:
                File.WriteAllText(save, "not a save at all");
                break;
            case Case.SaveIsAPipe:
                File.Delete(save);
                Fifo.Make(save);
                break;
            case Case.SaveIsLocked:
                return save;
            case Case.SaveThroughALink:
                WriteSave(Path.Combine(Elsewhere, Save), Owned());
                File.CreateSymbolicLink(save, Path.Combine(Elsewhere, Save));
                break;
            case Case.SaveCannotBeWritten:
                Directory.CreateDirectory(FileReplacer.TemporaryPathFor(save));
                File.WriteAllText(Path.Combine(FileReplacer.TemporaryPathFor(save), "inside"), "keeps the folder from going");
                break;
            case Case.SettingsArePipe:
                Fifo.Make(settings);
                break;
            case Case.SettingsLinkToAPipe:
                // A pipe stands for any endless thing a link may lead to; a device is never risked by a test.
                Fifo.Make(Path.Combine(Elsewhere, "endless"));
                File.CreateSymbolicLink(settings, Path.Combine(Elsewhere, "endless"));
                break;
            case Case.SettingsFarTooLarge:
                File.WriteAllText(settings, "{ \"musicVolume\": 0.3" + new string(' ', SettingsFile.MaxFileBytes) + "}");
                break;
            case Case.SettingsWithAByteOrderMark:
                File.WriteAllBytes(settings, [.. Encoding.UTF8.Preamble, .. "{ \"musicVolume\": 0.3 }"u8]);
                break;
            case Case.SettingsDamagedWithNoRoomAside:
                // Every kept-aside name already taken: the damaged file has nowhere to go, so it stays as it is.
                File.WriteAllText(settings, "{ \"musicVolume\": ");
                File.WriteAllText(settings + ".unreadable", "");
                for (int n = 2; n < 1000; n++) File.WriteAllText($"{settings}.unreadable.{n}", "");
                break;
            case Case.SettingsWithKeysThatAreNotNames:
                // Written by hand: a number, a list and nothing where key names go; every other setting still counts.
                File.WriteAllText(settings, "{ \"musicVolume\": 0.3, \"keys\": { \"Reload\": 5, \"Turret\": [\"A\", \"B\"], \"Buy\": null, \"Shop\": \"H\" } }");
                break;
            case Case.SettingsLocked:
                File.WriteAllText(settings, "{ \"musicVolume\": 0.3 }");
                return settings;
            case Case.SettingsThroughALink:
                File.WriteAllText(Path.Combine(Elsewhere, Settings), "{ }");
                File.CreateSymbolicLink(settings, Path.Combine(Elsewhere, Settings));
                break;
            case Case.SettingsThroughALinkToNothing:
                // Where it leads could be anywhere: nothing is made there.
                File.Delete(settings);
                File.CreateSymbolicLink(settings, Path.Combine(Elsewhere, "nothing yet"));
                break;
            case Case.SettingsCannotBeWritten:
                Directory.CreateDirectory(FileReplacer.TemporaryPathFor(settings));
                File.WriteAllText(Path.Combine(FileReplacer.TemporaryPathFor(settings), "inside"), "keeps the folder from going");
                break;
            case Case.LinksAtTheTemporaryNames:
                File.WriteAllText(Path.Combine(Elsewhere, "victim.txt"), "someone else's file");
                foreach (string name in new[] { save + ".tmp", settings + ".tmp", FileReplacer.TemporaryPathFor(save), FileReplacer.TemporaryPathFor(settings) })
                {
                    File.CreateSymbolicLink(name, Path.Combine(Elsewhere, "victim.txt"));
                }
                break;
        }
        return null;
    }

    private static SaveState Owned() => new() { nCookies = OwnedCookies, showedTutorial = true };

    /// <summary>A readable path for a name of the snapshot ("elsewhere/…" is the folder beside the data folder).</summary>
    private string PathOf(string name)
        => name.StartsWith("elsewhere/", StringComparison.Ordinal) ? Path.Combine(Elsewhere, name["elsewhere/".Length..]) : Path.Combine(DataDir, name);

    /// <summary>Every entry of both folders, as what it is: a link by its target, a file by its bytes, anything else by its kind.</summary>
    private Dictionary<string, string> Snapshot()
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string folder, string prefix) in new[] { (DataDir, ""), (Elsewhere, "elsewhere/") })
        {
            foreach (string path in Directory.GetFileSystemEntries(folder))
            {
                if (path == Elsewhere) continue;
                var info = new FileInfo(path);
                entries[prefix + info.Name] = info.LinkTarget is { } target ? "link to " + target
                    : Directory.Exists(path) ? "folder"
                    : FileEntry.TypeOf(path, out _) == FileEntryType.Regular ? "file " + Convert.ToHexString(File.ReadAllBytes(path))
                    : "special";
            }
        }
        return entries;
    }

    /// <summary>What the player was told: the message panel if it is up, else the message line; absent when neither says anything.</summary>
    private static string? Said()
    {
        if (Element(UIElementIDs.MessageText) is { ActiveSelf: true } panel) return panel.GetComponentInChildren<Label>(includeInactive: true)!.text;
        return Element(UIElementIDs.LogText) is { ActiveSelf: true } line ? line.GetComponent<Label>()!.text : null;
    }

    private void Keys(string script)
    {
        foreach (string name in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Host.PressKey(Enum.Parse<Key>(name));
            Host.Step();
        }
    }
}
