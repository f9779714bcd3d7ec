using System.Diagnostics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Platform;
using Petguard.Levels;
using Petguard.Ui;

namespace Petguard.Soak;

/// <summary>
/// Damaged, truncated, random and odd save files given to the loader at start-up, one fresh data
/// folder each, beside odd settings files and planted links: the game always starts and plays, a
/// file it could not read is kept aside with its bytes, a file it could read loses nothing the
/// player owned, a file it could not open is left as it is, and no write goes through a planted link.
/// </summary>
internal sealed class SavesRun(SoakCommandLine options, Tally tally)
{
    private int unreadable;

    public void Run()
    {
        Console.WriteLine($"saves: seed {options.Seed}, {options.Count} save files");
        var wall = Stopwatch.StartNew();
        var rng = new Random(options.Seed);
        var kinds = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int k = 0; k < options.Count; k++)
        {
            DamagedSave save = DamagedSave.Make(rng);
            kinds[save.Kind] = kinds.GetValueOrDefault(save.Kind) + 1;
            RunCase(save, rng, options.Seed + k, k + 1, kinds);
        }
        Console.WriteLine($"saves: {options.Count} files in {wall.Elapsed.TotalSeconds:F1} s of wall time, {unreadable} of them unreadable to the loader; "
            + string.Join(", ", kinds.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Value} {p.Key}")));
        Console.WriteLine($"saves: rerun with: saves --seed {options.Seed} --count {options.Count}");
    }

    private void RunCase(DamagedSave save, Random rng, int seed, int number, Dictionary<string, int> kinds)
    {
        string dir = GameWorld.NewDataDir("saves");
        Directory.CreateDirectory(dir);
        DataFolder.Path = dir;
        string path = Path.Combine(dir, SaveStateManager.FileName);
        if (save.Bytes is { } bytes) File.WriteAllBytes(path, bytes);
        else Directory.CreateDirectory(path);
        PlantedFiles planted = PlantedFiles.Plant(rng, dir);
        kinds[planted.Kind] = kinds.GetValueOrDefault(planted.Kind) + 1;
        tally.Where = $"seed {options.Seed}, case {number} ({save.Kind}, {planted.Kind})";

        SaveState? loaded = null;
        try
        {
            loaded = SaveStateManager.Load(SaveStateManager.FileName);
            tally.Pass();
        }
        catch (Exception e)
        {
            tally.Fail("loader " + Exceptions.Key(e), "the loader threw: " + Exceptions.Describe(e));
        }
        SaveStateManager.currentSaveState = null;
        if (loaded == null && save.Bytes != null) unreadable++;

        GameWorld? w = null;
        try
        {
            w = new GameWorld(seed, dir);
            w.Host.StepFrames(3);
            bool started = UIManager.i?.currentWindow == UIWindowIDs.TitleScreen && SaveStateManager.currentSaveState != null;
            tally.Check(started, "start-up", () => $"the game did not start: window {UIManager.i?.currentWindow}, save state {(SaveStateManager.currentSaveState == null ? "absent" : "present")}");
            PlayAndLose(w);
            // Leaving the settings screen writes them: a file left alone this run must stay so.
            SettingsFile.SaveCurrent();
            tally.Pass();
            CheckTheFiles(save, loaded, path, dir);
            planted.Check(tally, loaded != null);
        }
        catch (Exception e)
        {
            tally.Fail(Exceptions.Key(e), Exceptions.Describe(e));
        }
        finally
        {
            if (w != null) w.Dispose();
            else if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>A survival game begun and lost, as the losing road does it: which saves.</summary>
    private static void PlayAndLose(GameWorld w)
    {
        if (LevelManager.i is { levelDB: { } levels } level) level.SetLevel(levels.survivalLevelConfig);
        GameManager.i?.StartGame();
        w.Host.StepFrames(30);
        GameManager.i?.LoseGame();
        w.Host.StepFrames(3);
    }

    private void CheckTheFiles(DamagedSave save, SaveState? loaded, string path, string dir)
    {
        if (save.Bytes == null)
        {
            tally.Check(Directory.Exists(path), "folder", () => "the folder in the save file's place was removed");
            return;
        }
        SaveState? after = File.Exists(path) ? SaveStateManager.Load(SaveStateManager.FileName) : null;
        tally.Check(after != null, "new save", () => "after a lost game there is no readable save");
        if (loaded == null)
        {
            tally.Check(KeptAside(dir, save.Bytes), "kept aside",
                () => $"the unreadable file ({save.Bytes.Length} bytes) was not kept aside with its bytes before the new save");
            return;
        }
        if (after != null && Lost(loaded, after) is { } lost) tally.Fail("lost " + lost, $"the save was read but the new one lost {lost}");
        else tally.Pass();
    }

    /// <summary>A file beside the save, named after it as unreadable, holds exactly the old bytes.</summary>
    private static bool KeptAside(string dir, byte[] bytes)
    {
        foreach (string file in Directory.EnumerateFiles(dir, SaveStateManager.FileName + SaveStateManager.UnreadableSuffix + "*"))
        {
            if (File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) return true;
        }
        return false;
    }

    /// <summary>What the player owned in <paramref name="before"/> and no longer owns in <paramref name="after"/>.</summary>
    private static string? Lost(SaveState before, SaveState after)
    {
        if (before.nCookies >= 0 && after.nCookies < before.nCookies) return $"cookies ({before.nCookies} before, {after.nCookies} after)";
        if (before.adFree && !after.adFree) return "the ad-free status";
        for (int k = 0; k < before.hiScores.Length && k < (int)MapIDs.nIDs; k++)
        {
            int now = k < after.hiScores.Length ? after.hiScores[k] : 0;
            if (before.hiScores[k] > 0 && now < before.hiScores[k]) return $"the best score of {(MapIDs)k} ({before.hiScores[k]} before, {now} after)";
        }
        if (Dropped(before.unlockedPets, after.unlockedPets, (int)PetIDs.nIDs) is int pet) return $"the pet {(PetIDs)pet}";
        int levels = LevelManager.i?.levelDB?.levels.Length ?? 0;
        if (Dropped(before.unlockedLevels, after.unlockedLevels, levels) is int level) return $"campaign level {level + 1}";
        return null;
    }

    private static int? Dropped(bool[]? before, bool[]? after, int known)
    {
        if (before == null) return null;
        for (int k = 0; k < before.Length && k < known; k++)
        {
            if (before[k] && (after == null || k >= after.Length || !after[k])) return k;
        }
        return null;
    }
}
