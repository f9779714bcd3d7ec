using System.Diagnostics;
using System.Globalization;
using Petguard.Catalogue;
using Petguard.Content;

namespace Petguard.Soak;

/// <summary>
/// Plays every campaign level and survival on every map with the pilot, over the given number of
/// seeds, and prints one row per level and map: waves reached, the share cleared, coins picked up
/// and spent, and game minutes, as means over the seeds. Each game runs in a process of its own
/// (the game keeps one scene per process), several at a time.
/// </summary>
internal sealed class BalanceRun(SoakCommandLine options, Tally tally)
{
    private readonly record struct Result(int Level, int Map, int Seed, int Waves, bool Cleared, int Earned, int Spent, float Seconds);

    public void Run()
    {
        var content = SceneBuilder.LoadContent();
        int levels = content.Levels.levels.Length;
        var jobs = new List<string>();
        string challenge = options.Challenge == Core.GameChallenge.Normal ? "" : " --challenge " + options.Challenge.ToString().ToLowerInvariant();
        for (int s = 0; s < options.Seeds; s++)
        {
            int seed = options.Seed + s;
            if (options.Part != "survival")
            {
                for (int k = 0; k < levels; k++) jobs.Add($"balance-game --seed {seed} --level {k}{challenge}");
            }
            if (options.Part != "campaign")
            {
                for (int m = 0; m < (int)MapIDs.nIDs; m++) jobs.Add($"balance-game --seed {seed} --map {m}{challenge}");
            }
        }
        Console.WriteLine($"balance: {levels} levels and {(int)MapIDs.nIDs} survival maps over {options.Seeds} seeds from {options.Seed}, {options.Jobs} at a time, at {Core.ChallengeRules.Name(options.Challenge)}");
        var wall = Stopwatch.StartNew();
        List<Result> results = RunAll(jobs);
        Print(results, content.Levels.levels);
        Console.WriteLine($"balance: {results.Count} games in {wall.Elapsed.TotalSeconds:F0} s of wall time");
    }

    private List<Result> RunAll(List<string> jobs)
    {
        var results = new List<Result>();
        var running = new List<(Process Process, string Job)>();
        int next = 0;
        while (next < jobs.Count || running.Count > 0)
        {
            while (next < jobs.Count && running.Count < options.Jobs)
            {
                string job = jobs[next++];
                var start = new ProcessStartInfo(Environment.ProcessPath!, Self() + job) { RedirectStandardOutput = true, UseShellExecute = false };
                running.Add((Process.Start(start)!, job));
            }
            for (int k = running.Count - 1; k >= 0; k--)
            {
                (Process p, string job) = running[k];
                if (!p.HasExited) continue;
                string output = p.StandardOutput.ReadToEnd();
                running.RemoveAt(k);
                if (p.ExitCode == 0 && Parse(output) is { } r)
                {
                    results.Add(r);
                    tally.Pass();
                }
                else tally.Fail("balance " + job, $"{job} ended with {p.ExitCode}: {output.Trim()}");
                p.Dispose();
            }
            Thread.Sleep(20);
        }
        return results;
    }

    /// <summary>Started as "dotnet Petguard.Soak.dll", the games are started the same way; as the tool itself, directly.</summary>
    private static string Self()
        => Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? $"\"{typeof(BalanceRun).Assembly.Location}\" " : "";

    private static Result? Parse(string output)
    {
        foreach (string line in output.Split('\n'))
        {
            if (!line.StartsWith("result ", StringComparison.Ordinal)) continue;
            string[] f = line[7..].Trim().Split(' ');
            if (f.Length != 8) return null;
            int I(int k) => int.Parse(f[k], CultureInfo.InvariantCulture);
            return new Result(I(0), I(1), I(2), I(3), f[4] == "1", I(5), I(6), float.Parse(f[7], CultureInfo.InvariantCulture));
        }
        return null;
    }

    private static void Print(List<Result> results, LevelSO[] levels)
    {
        Console.WriteLine();
        Console.WriteLine("| level | map | rank | waves reached (of) | cleared | coins earned | coins spent | minutes |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        for (int k = 0; k < levels.Length && results.Exists(r => r.Level >= 0); k++)
        {
            Result[] rows = results.Where(r => r.Level == k).ToArray();
            LevelSO level = levels[k];
            Row($"{k + 1}", level.map.ToString(), level.difficulty.ToString(), rows, $" ({level.waveAmount})");
        }
        for (int m = 0; m < (int)MapIDs.nIDs && results.Exists(r => r.Level < 0); m++)
        {
            Result[] rows = results.Where(r => r.Level < 0 && r.Map == m).ToArray();
            int five = rows.Count(r => r.Waves + 1 >= 5);
            int capped = rows.Count(r => r.Waves >= BalanceGame.SurvivalWaveCap);
            Row("survival", ((MapIDs)m).ToString(), "", rows, $"; wave 5 in {five}/{rows.Length}, wave {BalanceGame.SurvivalWaveCap} in {capped}/{rows.Length}");
        }
    }

    private static void Row(string name, string map, string rank, Result[] rows, string note)
    {
        if (rows.Length == 0)
        {
            Console.WriteLine($"| {name} | {map} | {rank} | no games | | | | |");
            return;
        }
        double waves = rows.Average(r => r.Waves + (r.Cleared ? 0 : 1));
        int cleared = rows.Count(r => r.Cleared);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {map} | {rank} | {waves:F1} (min {rows.Min(r => r.Waves + (r.Cleared ? 0 : 1))}, max {rows.Max(r => r.Waves + (r.Cleared ? 0 : 1))}){note} | {cleared}/{rows.Length} | {rows.Average(r => r.Earned):F0} | {rows.Average(r => r.Spent):F0} | {rows.Average(r => r.Seconds) / 60f:F1} |"));
    }
}
