using System.Diagnostics;
using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Levels;
using Petguard.Ui;

namespace Petguard.Soak;

/// <summary>
/// Random input for the given number of frames, with the invariants checked every few seconds of
/// play, and at the end the check that the harness can still steer back to a new game.
/// </summary>
internal sealed class FuzzRun(SoakCommandLine options, Tally tally)
{
    private const int CheckEveryFrames = 300;
    private const int RecoveryFrames = 60 * 60;

    private readonly Invariants invariants = new(tally);
    private readonly ProgressWatch progress = new();
    private readonly HashSet<UIWindowIDs> windowsSeen = [];

    public void Run()
    {
        Console.WriteLine($"fuzz: seed {options.Seed}, {options.Frames} frames");
        var wall = Stopwatch.StartNew();
        long frame = 0;
        int launches = 0;
        long clicks = 0, resizes = 0, games = 0;
        while (frame < options.Frames)
        {
            GameWorld? w = Launch(options.Seed + 7919 * launches++);
            if (w == null) break;
            var input = new RandomInput(options.Seed + launches - 1, w.Host);
            bool broken = false;
            int begun = 0;
            progress.Reset(w.Scene.Clock.Time);
            bool stallReported = false;
            for (; frame < options.Frames && !broken; frame++)
            {
                float seconds = input.Next();
                if (!Step(w, seconds, frame)) broken = true;
                if (UIManager.i is { } ui) windowsSeen.Add(ui.currentWindow);
                if (w.GamesBegun > begun)
                {
                    begun = w.GamesBegun;
                    // Each game's faults are printed afresh.
                    tally.FlushRepeats();
                    progress.Reset(w.Scene.Clock.Time);
                    stallReported = false;
                }
                if ((frame + 1) % CheckEveryFrames != 0 || broken) continue;
                tally.Where = $"seed {options.Seed}, frame {frame + 1}, window {UIManager.i?.currentWindow}, screen {w.Scene.ScreenSize.X}x{w.Scene.ScreenSize.Y}";
                tally.Pass();
                invariants.CheckAll(w.Scene, w.InProgress);
                if (w.InProgress) stallReported |= WatchProgress(w, stallReported);
            }
            clicks += input.Clicks;
            resizes += input.Resizes;
            games += w.GamesBegun;
            if (!broken)
            {
                input.LetGo();
                Recover(w);
            }
            w.Dispose();
        }
        Console.WriteLine($"fuzz: {frame} frames in {wall.Elapsed.TotalSeconds:F1} s of wall time, {clicks} button clicks, {resizes} resizes, {games} games begun");
        Console.WriteLine($"fuzz: windows seen: {string.Join(", ", windowsSeen.Order())}");
        Console.WriteLine($"fuzz: rerun with: fuzz --seed {options.Seed} --frames {options.Frames}");
    }

    private GameWorld? Launch(int seed)
    {
        tally.Where = $"seed {options.Seed} launch";
        GameWorld? w = null;
        try
        {
            w = new GameWorld(seed, GameWorld.NewDataDir("fuzz"));
            w.Host.Step();
            invariants.TakeCensus();
            return w;
        }
        catch (Exception e)
        {
            tally.Fail(Exceptions.Key(e), "at start-up: " + Exceptions.Describe(e));
            w?.Dispose();
            return null;
        }
    }

    private bool Step(GameWorld w, float seconds, long frame)
    {
        try
        {
            w.Host.Step(seconds);
            return true;
        }
        catch (Exception e)
        {
            tally.Where = $"seed {options.Seed}, frame {frame + 1}, window {UIManager.i?.currentWindow}";
            tally.Fail(Exceptions.Key(e), Exceptions.Describe(e));
            return false;
        }
    }

    /// <summary>True when this round found the game stalled (reported once a game).</summary>
    private bool WatchProgress(GameWorld w, bool reported)
    {
        bool running = GameManager.i?.UpdateReady() == true;
        bool stalled = progress.Stalled(w.Scene.Clock.Time, running);
        if (!stalled || reported)
        {
            tally.Pass();
            return stalled;
        }
        progress.Report(tally, invariants);
        return true;
    }

    /// <summary>Back to a plain window size, then to a new game through the buttons, which then plays on.</summary>
    private void Recover(GameWorld w)
    {
        w.Scene.ScreenSize = new Vector2(1920, 1080);
        tally.Where = $"seed {options.Seed}, recovery from window {UIManager.i?.currentWindow}";
        try
        {
            bool ok = Steering.BackToANewGame(w, RecoveryFrames, out string story);
            Console.WriteLine($"fuzz: recovery: {story}");
            tally.Check(ok, "recovery", () => $"could not steer back to a new game: {story}");
            if (!ok) return;
            // The new game plays on as a game should.
            w.Host.StepFrames(120);
            tally.Pass();
            invariants.CheckAll(w.Scene, w.InProgress);
        }
        catch (Exception e)
        {
            tally.Fail(Exceptions.Key(e), "during recovery: " + Exceptions.Describe(e));
        }
    }
}
