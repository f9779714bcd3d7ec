using System.Diagnostics;

namespace Petguard.Desktop.Tests;

public sealed class WindowSmokeTest
{
    private static string DesktopAssembly() => typeof(Program).Assembly.Location;

    [DisplayFact]
    public void Window_opens_draws_and_writes_a_screenshot()
    {
        string dir = Directory.CreateTempSubdirectory("petguard-smoke-").FullName;
        string shot = Path.Combine(dir, "shot.png");
        (int code, string err) = Run(dir, "--frames", "30", "--screenshot", shot);
        Assert.True(code == 0, $"exit code {code}: {err}");
        Assert.True(new FileInfo(shot).Length > 1000, "the screenshot is missing or empty");
    }

    [DisplayFact]
    public void Draw_bench_draws_one_call_per_bucket_then_one_per_part_and_exits_0()
    {
        (int code, string err, string output) = RunWithOutput(Directory.CreateTempSubdirectory("petguard-bench-").FullName, "--bench-draw", "3", "--frames", "6", "--size", "320x180");
        Assert.True(code == 0, $"exit code {code}: {err}");
        // Three figures and the ground: instanced, a call for each of the six shape-and-detail
        // buckets the figures fill at this size, one for the ground and one for the shadows; else
        // 25 parts and the shadows.
        Assert.Matches(@"instanced: .*\(8 draw calls a frame", output);
        Assert.Matches(@"one call per part: .*\(26 draw calls a frame", output);
    }

    [DisplayFact]
    public void Game_bench_times_each_part_of_the_title_frame_then_of_the_game_frame()
    {
        (int code, string err, string output) = RunWithOutput(Directory.CreateTempSubdirectory("petguard-bench-game-").FullName, "--bench-game", "20", "--frames", "5", "--size", "320x180");
        Assert.True(code == 0, $"exit code {code}: {err}");
        string parts = @"frame [\d.]+ / [\d.]+, step [\d.]+ / [\d.]+, sky [\d.]+ / [\d.]+, scene [\d.]+ / [\d.]+, particles [\d.]+ / [\d.]+, post-processing [\d.]+ / [\d.]+, debug view [\d.]+ / [\d.]+, interface [\d.]+ / [\d.]+, swap [\d.]+ / [\d.]+, \d+ bytes a frame \(\d+ drawing\)";
        Assert.Matches(@"title, 320x180, 5 frames \(median / p95 ms\): " + parts, output);
        Assert.Matches(@"in play, 320x180, 5 frames \(median / p95 ms\): " + parts, output);
        Assert.Matches(@"game benchmark: 20 enemies at the start", output);
    }

    [DisplayFact]
    public void The_windows_title_frames_allocate_nothing_once_warmed()
    {
        // The window's own loop around the scene's step and the drawing counts here, which a
        // headless run never reaches: a capture made there is paid on every frame.
        (int code, string err, string output) = RunWithOutput(Directory.CreateTempSubdirectory("petguard-bench-bytes-").FullName, "--bench-game", "20", "--frames", "120", "--size", "320x180");
        Assert.True(code == 0, $"exit code {code}: {err}");
        Assert.Matches(@"title, 320x180, 120 frames \(median / p95 ms\): .*, 0 bytes a frame \(0 drawing\)", output);
    }

    [Theory]
    [InlineData("", "xvfb-run")]
    [InlineData(":987", ":987")]
    public void Without_a_display_it_says_so_in_one_line_and_exits_1(string display, string named)
    {
        (int code, string err) = Run(Directory.CreateTempSubdirectory("petguard-nodisplay-").FullName, env: ("DISPLAY", display), "--frames", "1");
        Assert.Equal(1, code);
        Assert.Contains(named, err, StringComparison.Ordinal);
        Assert.Single(err.Trim().Split('\n'));
    }

    [DisplayFact]
    public void A_screenshot_that_cannot_be_written_is_reported_at_exit_never_as_written()
    {
        string dir = Directory.CreateTempSubdirectory("petguard-shotfail-").FullName;
        string blocker = Path.Combine(dir, "a-file");
        File.WriteAllText(blocker, "");
        // Under a file, and a folder already under the picture's name.
        string taken = Directory.CreateDirectory(Path.Combine(dir, "taken.png")).FullName;
        foreach (string shot in new[] { Path.Combine(blocker, "sub", "shot.png"), taken })
        {
            (int code, string err) = Run(dir, "--frames", "3", "--size", "320x180", "--screenshot", shot);
            Assert.True(code == 1, $"exit code {code}: {err}");
            Assert.DoesNotContain("Unhandled exception", err, StringComparison.Ordinal);
            Assert.DoesNotContain("screenshot: ", err, StringComparison.Ordinal);
            Assert.Contains("screenshot was not written", err, StringComparison.Ordinal);
        }
    }

    /// <summary>Two copies on one data folder would each save over the other's progress: the second is turned away, touching nothing.</summary>
    [Theory]
    [InlineData("--headless", "--frames", "1")]
    [InlineData("--headless", "--autoplay", "--frames", "1")]
    [InlineData("--headless", "--bench-game", "5", "--frames", "2")]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_1(params string[] args)
    {
        string dir = Directory.CreateTempSubdirectory("petguard-second-").FullName;
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "not json at all");
        // What a run that ended mid-save left: only the copy that holds the folder may tidy it.
        File.WriteAllText(Path.Combine(data, "SaveState.sav.999999.tmp"), "half a save");
        string[] planted = ["SaveState.sav.999999.tmp", "petguard.lock", "settings.json"];
        using (Engine.Platform.DataFolderLock.Take(data))
        {
            (int code, string err) = Run(dir, args);
            Assert.Equal(1, code);
            Assert.Equal($"petguard: Petguard is already running with {data}", err.Trim());
            // Not even the damaged settings were touched: the copy that holds the folder deals with them.
            Assert.Equal(planted, Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        (int freed, string freedErr) = Run(dir, args);
        Assert.True(freed == 0, $"exit code {freed}: {freedErr}");
        Assert.False(File.Exists(Path.Combine(data, "SaveState.sav.999999.tmp")));
    }

    /// <summary>The runtime can be told, from the environment, to take no locks on the files it opens: the data folder's lock is the game's own and holds anyway.</summary>
    [Fact]
    public void A_second_copy_told_to_skip_the_runtimes_file_locks_is_turned_away_all_the_same()
    {
        if (OperatingSystem.IsWindows()) return;
        string dir = Directory.CreateTempSubdirectory("petguard-second-unlocked-").FullName;
        string data = Path.Combine(dir, "data");
        using (Engine.Platform.DataFolderLock.Take(data))
        {
            (int code, string err) = Run(dir, ("DOTNET_SYSTEM_IO_DISABLEFILELOCKING", "1"), "--headless", "--frames", "1");
            Assert.True(code == 1, $"exit code {code}: {err}");
            Assert.Equal($"petguard: Petguard is already running with {data}", err.Trim());
        }
    }

    [DisplayFact]
    public void A_second_window_on_the_same_data_folder_is_refused_in_a_window_and_exits_1()
    {
        string dir = Directory.CreateTempSubdirectory("petguard-second-window-").FullName;
        string data = Path.Combine(dir, "data");
        using (Engine.Platform.DataFolderLock.Take(data))
        {
            (int code, string err) = Run(dir, "--frames", "3");
            Assert.Equal(1, code);
            Assert.Contains($"petguard: Petguard is already running with {data}", err, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The program end to end: a pilot's game kept with --record, then played with --replay in
    /// another process, prints the same result line; a damaged copy is refused on standard error
    /// with exit code 1, and another version's too.
    /// </summary>
    [Fact]
    public void A_recorded_game_replays_in_another_process_to_the_same_line_and_a_damaged_one_is_refused()
    {
        string dir = Directory.CreateTempSubdirectory("petguard-replay-").FullName;
        string file = Path.Combine(dir, "game.pgreplay");
        (int code, string err, string played) = RunWithOutput(dir, "--headless", "--autoplay", "--seed", "3", "--record", file);
        Assert.True(code == 0, $"exit code {code}: {err}");
        string line = played.Split('\n').Single(l => l.StartsWith("result: ", StringComparison.Ordinal)).Trim();
        Assert.Matches(@"^result: mode survival, map \d, level -1, waves \d+, score \d+, coins \d+, steps \d+, state [0-9a-f]{16}$", line);

        (int replayCode, string replayErr, string replayed) = RunWithOutput(Directory.CreateTempSubdirectory("petguard-replay-other-").FullName, "--headless", "--replay", file);
        Assert.True(replayCode == 0, $"exit code {replayCode}: {replayErr}");
        Assert.Equal(line, replayed.Trim());

        byte[] bytes = File.ReadAllBytes(file);
        bytes[bytes.Length / 2] ^= 0x21;
        File.WriteAllBytes(file, bytes);
        (int damagedCode, string damagedErr, string nothing) = RunWithOutput(dir, "--headless", "--replay", file);
        Assert.Equal(1, damagedCode);
        Assert.Equal("petguard: the replay cannot be played: the replay is damaged", damagedErr.Trim());
        Assert.Equal("", nothing);
    }

    [Fact]
    public void Help_lists_the_options()
    {
        (int code, string _) = Run(Directory.CreateTempSubdirectory("petguard-help-").FullName, "--help");
        Assert.Equal(0, code);
    }

    private static (int code, string stderr) Run(string dataDir, params string[] args) => Run(dataDir, env: null, args);

    private static (int code, string stderr) Run(string dataDir, (string name, string value)? env, params string[] args)
    {
        (int code, string stderr, _) = RunWithOutput(dataDir, env, args);
        return (code, stderr);
    }

    private static (int code, string stderr, string stdout) RunWithOutput(string dataDir, params string[] args) => RunWithOutput(dataDir, env: null, args);

    private static (int code, string stderr, string stdout) RunWithOutput(string dataDir, (string name, string value)? env, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(DesktopAssembly());
        foreach (string a in args) psi.ArgumentList.Add(a);
        psi.Environment["PETGUARD_DATA_DIR"] = Path.Combine(dataDir, "data");
        if (env is var (name, value))
        {
            psi.Environment[name] = value;
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        using Process p = Process.Start(psi)!;
        Task<string> stdout = p.StandardOutput.ReadToEndAsync();
        string stderr = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the desktop did not finish in two minutes");
        }
        return (p.ExitCode, stderr, stdout.Result);
    }
}
