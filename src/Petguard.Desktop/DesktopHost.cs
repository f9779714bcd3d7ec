using System.Diagnostics;
using System.Numerics;
using Petguard.Core;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>Runs the scene on the real clock in a window: input in, one scene step, drawing out.</summary>
public sealed class DesktopHost(CommandLine options)
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    // The windowed run's parts, made by StartWindowed, used by the loop and let go by EndWindowed.
    private Scene? scene;
    private FrameRenderer? frame;
    private WindowSettings? window;
    private DesktopInput? input;
    private DesktopAudio? audio;
    private GameBenchmark? bench;

    /// <summary>The whole run, holding the data folder for all of it: a second copy on the same folder is refused.</summary>
    public int Run()
    {
        using DataFolderLock folder = DataFolderLock.Take(DataFolder.Path);
        switch (folder.State)
        {
            case DataFolderLockState.Taken:
                return Refuse(DataFolderLock.HeldMessage(DataFolder.Path), "Close the other copy first. Press any key to leave.");
            case DataFolderLockState.Blocked:
                return Refuse(folder.Problem!, "Press any key to leave.");
            case DataFolderLockState.Unlocked:
                DebugLog.Write($"the data folder could not be locked ({folder.Problem}); a second copy on it would go unnoticed");
                break;
            case DataFolderLockState.Held:
                // No other copy writes here now: what a run that ended mid-write left can go.
                FileReplacer.RemoveStale(Path.Combine(DataFolder.Path, SaveStateManager.FileName));
                FileReplacer.RemoveStale(SettingsFile.PathInDataFolder);
                break;
        }
        if (options.Headless) return RunHeadless();
        if (!StartWindowed(out int startFailure)) return startFailure;
        int exitCode = 1;
        try
        {
            exitCode = Loop();
            if (options.Screenshot is { } file && !ScreenshotAtExit(file)) exitCode = 1;
            if (bench != null) Console.WriteLine(bench.Report());
        }
        finally
        {
            EndWindowed();
        }
        return exitCode;
    }

    /// <summary>Says why this run cannot go on, on standard error and, where there is a display, in a window with what to do; always 1.</summary>
    private int Refuse(string message, string hint)
    {
        Console.Error.WriteLine($"petguard: {message}");
        if (!options.Headless) RefusalWindow.Show(message, hint, options.Frames);
        return 1;
    }

    /// <summary>
    /// As in the window, the content is read without the template check, which runs on a worker
    /// beside the first step and is waited for before a game can start; nothing is drawn, so the
    /// icons are never painted.
    /// </summary>
    private int RunHeadless()
    {
        if (options.Replay is { } replayPath) return RunHeadlessReplay(replayPath);
        // The sounds are synthesized beside the content's loading, as in the window.
        _ = Task.Run(static () => Content.Audio.SoundBank.Shared);
        if (BuildGameScene(checkTemplatesLater: true) is not { } headlessScene) return 1;
        // A pilot or a benchmark may start a game on the first step: the check comes before it there.
        if ((options.Autoplay || options.BenchGame != null) && !TemplatesCheckOut()) return 1;
        if (options.BenchGame is int headlessCrowd)
        {
            Console.WriteLine(new GameBenchmark(headlessCrowd, options.Frames ?? GameBenchmark.DefaultFrames).RunHeadless(headlessScene));
            return 0;
        }
        var host = new Engine.Hosting.HeadlessHost(headlessScene);
        if (options.Record == null)
        {
            int frames = options.Frames ?? 600;
            if (frames > 0) host.Step();
            // Before the second step, as the window checks before its second frame's input.
            if (!TemplatesCheckOut()) return 1;
            host.StepFrames(frames - 1);
            return 0;
        }
        if (!TemplatesCheckOut()) return 1;
        // Played until the game is kept, or the frames asked for run out first.
        ReplayManager replays = ReplayManager.i!;
        int budget = options.Frames ?? (options.Autoplay ? HeadlessRecordFrames : 600);
        for (int f = 0; f < budget && replays.recordPath != null; f++) host.Step();
        if (replays.recordPath == null) return recordFailed ? 1 : 0;
        Console.Error.WriteLine($"petguard: no game ended within {budget} frames, so nothing was recorded");
        return 1;
    }

    /// <summary>Frames a headless --autoplay --record runs at most when --frames says nothing: two game hours.</summary>
    private const int HeadlessRecordFrames = 60 * 60 * 60 * 2;

    private bool recordFailed;

    /// <summary>--replay with --headless: the replay's run on a scene of its own, to the line its game ended with; 1 when it cannot be played.</summary>
    private int RunHeadlessReplay(string path)
    {
        if (ReplayFile.Load(path, out string? problem) is not { } replay)
        {
            Console.Error.WriteLine($"petguard: the replay cannot be played: {problem}");
            return 1;
        }
        if (BuildReplayScene(replay) is not { } replayScene) return 1;
        var host = new Engine.Hosting.HeadlessHost(replayScene);
        ReplayManager replays = ReplayManager.i!;
        while (replays.NextFrameDelta() is float dt) host.Step(dt);
        if (replays.ReplayEnded && replays.LastResult != null) return 0;
        Console.Error.WriteLine("petguard: the replay ran out before its game ended");
        return 1;
    }

    /// <summary>
    /// Opens the window, readies the renderer and builds the scene; false with the exit code when
    /// it cannot. The draw benchmark runs whole in here (its code in <paramref name="exitCode"/>).
    /// </summary>
    private bool StartWindowed(out int exitCode)
    {
        exitCode = 1;
        // The sounds are synthesized beside everything else (a good part of the scene's building
        // otherwise): its effects and weapons take their clips from the bank as they are made.
        _ = Task.Run(static () => Content.Audio.SoundBank.Shared);
        DisplayProbe display = DisplayProbe.Run();
        if (display.Problem is { } noWindow)
        {
            display.Dispose();
            Console.Error.WriteLine($"petguard: {noWindow}");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        GameSettings settings = SettingsFile.LoadCurrent();
        bool benchmark = options.BenchDraw != null || options.BenchGame != null;
        // The content (data, checks, icons) and the scene built from it touch no window: they are
        // made on a worker while this thread opens the window and readies the renderer, which take
        // a good part of the start-up. The icons are painted after the first frame (the title shows
        // none); the template check runs beside the first frame, and is waited for before any game
        // can start.
        bool gameScene = options.BenchDraw == null && options.GalleryMap == null && options.Gallery == null;
        ReplayFile? replay = null;
        if (gameScene && options.Replay is { } replayPath && (replay = ReplayFile.Load(replayPath, out string? problem)) == null)
        {
            // Said on a card over the title once the game stands; the game plays on as it would.
            Console.Error.WriteLine($"petguard: the replay cannot be played: {problem}");
            startNotice = ("THIS REPLAY CANNOT BE PLAYED: " + problem).ToUpperInvariant();
        }
        Task<Scene?>? building = gameScene ? Task.Run(() => BuildGameScene(checkTemplatesLater: true, replay)) : null;
        bool opened = OpenWindow(settings, benchmark);
        display.Dispose();
        if (!opened)
        {
            Console.Error.WriteLine("petguard: the window could not be opened; on a machine without a display, run it under xvfb-run -a");
            return false;
        }
        WindowFiles.KeepToTheGame();
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen || settings.fullscreen) Raylib.ToggleFullscreen();
        window = new WindowSettings(benchmark, settings);
        if (options.BenchDraw is int figures)
        {
            exitCode = RunDrawBenchmark(figures);
            return false;
        }

        var interfacePass = new UiRenderer();
        if (CreateFrameRenderer([new ParticleRenderer()], [new PhysicsDebugView(), interfacePass]) is not { } renderer) return false;
        frame = renderer;
        // While the worker is still building, this thread readies the title's text instead of waiting.
        if (building is { IsCompleted: false }) interfacePass.WarmUp();
        scene = options.GalleryMap is int map ? ArtGallery.BuildMap(map)
            : options.Gallery is { } part ? ArtGallery.Build(part) : building?.GetAwaiter().GetResult();
        if (scene == null)
        {
            frame.Dispose();
            Raylib.CloseWindow();
            return false;
        }
        if (options.UiDemo) Ui.UiDemo.Build(scene);
        if (options.ShowWindow is { } shown) Ui.WindowPreview.Add(scene, shown, options.ShowElements);
        frame.RenderScale = options.Render.RenderScale;
        bench = options.BenchGame is int crowd ? new GameBenchmark(crowd, options.Frames ?? GameBenchmark.DefaultFrames) : null;
        input = new DesktopInput();
        audio = DesktopAudio.TryOpen(scene);
        return true;
    }

    /// <summary>Input in, one scene step, drawing out, until the window closes or the run's frames are done; the exit code.</summary>
    private int Loop()
    {
        Scene scene = this.scene!;
        FrameRenderer frame = this.frame!;
        bool told = false;
        // A pilot or a benchmark may start a game on the first step: the check comes before it there.
        if ((options.Autoplay || bench != null) && !TemplatesCheckOut()) return 1;
        int lastTarget = int.MinValue;
        long frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            int target = scene.Clock.TargetFrameRate;
            if (target != lastTarget)
            {
                Raylib.SetTargetFPS(bench != null ? 0 : target > 0 ? target : 60);
                lastTarget = target;
            }
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) window!.ToggleFullscreen();
            window!.Apply();
            input!.Poll(scene);
            // Rounded to a tenth of a millisecond: the replay keeps each frame's length in two bytes.
            float dt = ReplayFile.RoundedFrameLength(Math.Min(Raylib.GetFrameTime(), 0.25f));
            long stepStart = Stopwatch.GetTimestamp();
            bool leave = false;
            if (ReplayManager.i is { Replay: not null } replays) leave = StepReplay(scene, replays, frames == 0 ? 1f / 60f : dt);
            else scene.Step(frames == 0 ? 1f / 60f : dt);
            long stepTicks = Stopwatch.GetTimestamp() - stepStart;
            if (!told && startNotice != null && frames > 0)
            {
                told = true;
                Petguard.Ui.UIManager.i?.ShowMessage(startNotice);
            }
            audio?.Update();
            frames++;

            long bytesBeforeDraw = GC.GetAllocatedBytesForCurrentThread();
            // While a replay is made ready its card covers the world: the time goes to the stepping.
            frame.Draw(scene, withWorld: ReplayManager.i is not { Replay: not null } readying || readying.PlayedFrames > readying.FastForwardTo);
            long drawBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBeforeDraw;
            if (frames == 1)
            {
                DebugLog.Write($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after the process started");
                // Before the next input is read: the title's buttons could start a game from there.
                if (!TemplatesCheckOut()) return 1;
                if (loadedContent != null) PaintIcons(scene, loadedContent.Icons);
            }
            if (bench != null && bench.Frame(scene, frame, stepTicks, drawBytes)) break;

            if (Raylib.IsKeyPressed(KeyboardKey.F12)) ScreenshotOnRequest();
            if (bench == null && options.Frames is int n && frames >= n) break;

            // A result screen's REPLAY RUN or REPLAY THE FALL: the replay gets a scene of its own.
            if (ReplayManager.i?.Requested != null)
            {
                if (SwapToRequestedReplay() is { } replayScene) scene = replayScene;
            }
            else if (leave && SwapScene(() => BuildLiveScene()) is { } liveScene)
            {
                scene = liveScene;
            }
        }
        return 0;
    }

    /// <summary>
    /// The requested replay in a scene of its own, from where it is to be seen. Out of the loop:
    /// a lambda there would have its captures allocated on every frame, asked for or not.
    /// </summary>
    private Scene? SwapToRequestedReplay()
    {
        (ReplayFile file, int fromFrame) = ReplayManager.i!.Requested!.Value;
        ReplayManager.i.Requested = null;
        if (SwapScene(() => BuildReplayScene(file)) is not { } replayScene) return null;
        ReplayManager.i?.SkipTo(fromFrame);
        return replayScene;
    }

    /// <summary>
    /// One shown frame of a replay: Escape leaves it (true), Space pauses, 1, 2 and 4 set how many
    /// recorded frames a shown frame plays. Up to where it is to be seen from, it runs silently,
    /// as many frames as a few hundredths of a second allow. Once its game has ended the end stands,
    /// and the player's input reaches nothing in it.
    /// </summary>
    private static bool StepReplay(Scene scene, ReplayManager replays, float dt)
    {
        // Asked of the window library, which keeps a tap made between two slow frames.
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) return true;
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) replays.paused = !replays.paused;
        if (Raylib.IsKeyPressed(KeyboardKey.One)) replays.speed = 1;
        if (Raylib.IsKeyPressed(KeyboardKey.Two)) replays.speed = 2;
        if (Raylib.IsKeyPressed(KeyboardKey.Four)) replays.speed = 4;
        if (replays.PlayedFrames < replays.FastForwardTo)
        {
            long until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 30;
            while (replays.PlayedFrames < replays.FastForwardTo && Stopwatch.GetTimestamp() < until)
            {
                if (replays.NextFrameDelta() is not float silent) break;
                scene.Step(silent);
            }
            return false;
        }
        if (replays.ReplayEnded)
        {
            scene.Step(dt);
            return false;
        }
        if (replays.paused)
        {
            // The scene stands still; only the strip says so.
            scene.FindComponent<Petguard.Ui.ReplayBar>()?.Refresh();
            return false;
        }
        for (int k = 0; k < replays.speed; k++)
        {
            if (replays.NextFrameDelta() is not float recorded)
            {
                // Ran out or damaged (said on screen): the end stands as it is.
                scene.Step(dt);
                break;
            }
            scene.Step(recorded);
        }
        return false;
    }

    /// <summary>
    /// The game as it starts, at its title: where a replay's Escape comes back to. Nothing is done
    /// to it outside its frames, which its own replays keep from the first.
    /// </summary>
    private Scene? BuildLiveScene()
    {
        Scene? built = loadedContent != null ? Content.SceneBuilder.Build(loadedContent, options.Seed) : BuildGameScene();
        if (built == null) return null;
        if (loadedContent != null)
        {
            if (options.Autoplay) Actors.AutoplayPilot.Attach(built);
            ListenToReplays(built, null);
        }
        return built;
    }

    /// <summary>
    /// Ends the scene shown and puts <paramref name="build"/>'s in its place, with the audio
    /// moved over; the window's own settings (size, fullscreen, volumes) stay the player's.
    /// </summary>
    private Scene? SwapScene(Func<Scene?> build)
    {
        GameSettings shown = GameSettings.Current;
        audio?.Dispose();
        audio = null;
        scene?.TearDown();
        ManagerRegistry.ClearAll();
        SaveStateManager.Clear();
        Scene? built = build();
        if (built == null) return null;
        GameSettings.Current.KeepLooksOf(shown);
        scene = built;
        audio = DesktopAudio.TryOpen(built);
        return built;
    }

    private void EndWindowed()
    {
        frame?.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// Opens the window at the settings' size (a size on the command line wins) with their vsync.
    /// Anti-aliasing: the command line's choice, else off when the settings turn it off, else
    /// chosen from the renderer (off on a software one, where it costs half the frame rate).
    /// Multisampling has to be asked for before the window exists, but whether it is wanted depends
    /// on the renderer, known only once a context is: so with the automatic setting a hidden window
    /// asks first, is shown if it will do, and is made again with multisampling on a graphics card.
    /// </summary>
    private bool OpenWindow(GameSettings settings, bool benchmark)
    {
        bool sizeGiven = options.Width != DefaultWidth || options.Height != DefaultHeight;
        int width = sizeGiven ? options.Width : settings.windowWidth, height = sizeGiven ? options.Height : settings.windowHeight;
        // The benchmarks measure the renderer, so they must not wait for the display.
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (settings.vsync && !benchmark) flags |= ConfigFlags.VSyncHint;
        AntiAliasingMode mode = options.Render.AntiAliasing != AntiAliasingMode.Auto ? options.Render.AntiAliasing
            : settings.antiAliasing ? AntiAliasingMode.Auto : AntiAliasingMode.Off;
        if (mode != AntiAliasingMode.Auto)
        {
            GameSettings.AntiAliasingInUse = mode == AntiAliasingMode.On;
            Raylib.SetConfigFlags(mode == AntiAliasingMode.On ? flags | ConfigFlags.Msaa4xHint : flags);
            Raylib.InitWindow(width, height, "Petguard");
            return Raylib.IsWindowReady();
        }
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Petguard");
        if (!Raylib.IsWindowReady()) return false;
        string? renderer = GraphicsProbe.Renderer();
        bool multisample = options.Render.WantsAntiAliasing(renderer);
        DebugLog.Write($"renderer: {renderer ?? "not known"}; anti-aliasing {(multisample ? "on" : "off")}");
        // The settings' row tells what the window chose for itself.
        GameSettings.AntiAliasingInUse = multisample;
        if (!multisample)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            return true;
        }
        Raylib.CloseWindow();
        Raylib.SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Petguard");
        return Raylib.IsWindowReady();
    }

    /// <summary>
    /// The game's scene from its content; broken content names every fault and refuses to start.
    /// With <paramref name="checkTemplatesLater"/> the icons are left for after the first frame
    /// and the template check is started once the scene stands (see <see cref="TemplatesCheckOut"/>).
    /// </summary>
    private Scene? BuildGameScene(bool checkTemplatesLater = false, ReplayFile? replay = null)
    {
        try
        {
            Scene scene;
            if (checkTemplatesLater)
            {
                Content.GameContent content = Content.SceneBuilder.LoadContentUnchecked(paintIconsLater: true);
                loadedContent = content;
                if (replay != null)
                {
                    Scene? replayScene = BuildReplayScene(replay);
                    templateCheck = Task.Run(() => Content.SceneBuilder.CheckTemplates(content));
                    return replayScene;
                }
                scene = Content.SceneBuilder.Build(content, options.Seed);
                // After the building, which it would only slow down by working beside it.
                templateCheck = Task.Run(() => Content.SceneBuilder.CheckTemplates(content));
            }
            else scene = Content.SceneBuilder.Build(options.Seed);
            if (options.Autoplay) Actors.AutoplayPilot.Attach(scene);
            ListenToReplays(scene, options.Record);
            return scene;
        }
        catch (Content.ContentException e)
        {
            ReportBrokenContent(e);
            // The templates' faults too, so that one run names them all.
            if (loadedContent is { } loaded)
            {
                templateCheck ??= Task.Run(() => Content.SceneBuilder.CheckTemplates(loaded));
                TemplatesCheckOut();
            }
            return null;
        }
    }

    /// <summary>A scene that plays <paramref name="replay"/>: its save, settings and seed, and the pilot when the pilot played it.</summary>
    private Scene? BuildReplayScene(ReplayFile replay)
    {
        try
        {
            ReplayManager.Pending = replay;
            Scene built = loadedContent != null ? Content.SceneBuilder.Build(loadedContent, replay.Header.seed) : Content.SceneBuilder.Build(replay.Header.seed);
            ReplayManager.AttachPilot(built, replay);
            ListenToReplays(built, null);
            return built;
        }
        catch (Content.ContentException e)
        {
            ReportBrokenContent(e);
            return null;
        }
        finally
        {
            ReplayManager.Pending = null;
        }
    }

    /// <summary>Each game's result line on standard output; a replay that could not be kept or played said on standard error, and on screen in the window.</summary>
    private void ListenToReplays(Scene built, string? record)
    {
        if (ReplayManager.i is not { } replays) return;
        if (record != null) replays.recordPath = Path.GetFullPath(record);
        replays.GameFinished = static line => Console.WriteLine(line);
        replays.Problem = problem =>
        {
            Console.Error.WriteLine($"petguard: {problem}");
            if (problem.Contains(" written to ", StringComparison.Ordinal)) recordFailed = true;
            if (!options.Headless) Petguard.Ui.UIManager.i?.ShowMessage(problem.ToUpperInvariant());
        };
    }

    private Task? templateCheck;
    private string? startNotice;
    private Content.GameContent? loadedContent;

    /// <summary>Waits for the template check, once; false, with every fault named, when the content does not check out.</summary>
    private bool TemplatesCheckOut()
    {
        if (templateCheck == null) return true;
        Task check = templateCheck;
        templateCheck = null;
        try
        {
            check.GetAwaiter().GetResult();
            return true;
        }
        catch (Content.ContentException e)
        {
            ReportBrokenContent(e);
            return false;
        }
    }

    private static void ReportBrokenContent(Content.ContentException e)
        => Console.Error.WriteLine($"petguard: the game's content does not check out:{Environment.NewLine}{e.Message}");

    /// <summary>Paints the icons left for after the first frame; a picture already handed to the interface is handed again.</summary>
    private static void PaintIcons(Scene scene, Content.IconRegistry icons)
    {
        if (!icons.HasWaiting) return;
        Engine.Ui.UiTextureRegistry textures = scene.Ui.Textures;
        foreach (Catalogue.Icon icon in icons.PaintWaiting())
        {
            if (textures.Contains(icon.Name)) textures.Register(icon.Name, icon.Width, icon.Height, icon.Pixels);
        }
    }

    /// <summary>
    /// Builds the renderer's GPU side: <paramref name="inWorld"/> is drawn over the 3D scene and
    /// post-processed with it (particles), <paramref name="overlays"/> after, untouched (the physics
    /// debug view, then the user interface). On a driver that cannot, says why and closes the window.
    /// </summary>
    private static FrameRenderer? CreateFrameRenderer(IDrawPass[] inWorld, IDrawPass[]? overlays = null)
    {
        try
        {
            var frame = new FrameRenderer(inWorld, overlays ?? []);
            if (RenderSettings.IsSoftwareRenderer(GraphicsProbe.Renderer())) frame.ScenePass.FlushEvery = SceneRenderer.SoftwareFlushParts;
            return frame;
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"petguard: the renderer could not start: {e.Message}");
            Raylib.CloseWindow();
            return null;
        }
    }

    private int RunDrawBenchmark(int figures)
    {
        if (CreateFrameRenderer([]) is not { } frame) return 1;
        try
        {
            var bench = new DrawBenchmark(figures, options.Frames ?? DrawBenchmark.DefaultFrames);
            Console.WriteLine(bench.Run(frame));
            if (options.Screenshot is { } file && !ScreenshotAtExit(file)) return 1;
        }
        finally
        {
            frame.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>F12: a screenshot into the data folder; when it cannot be written the player is told and play goes on.</summary>
    private static void ScreenshotOnRequest()
    {
        if (TakeScreenshot(ScreenshotWriter.PathForRequest(DataFolder.Path, DateTime.Now)) is not { } failure) return;
        DebugLog.Write($"screenshot: not written ({failure})");
        Petguard.Ui.UIManager.i?.Log("SCREENSHOT NOT SAVED");
    }

    /// <summary>--screenshot: the last frame; false, said on standard error, when it could not be written.</summary>
    private static bool ScreenshotAtExit(string file)
    {
        if (TakeScreenshot(file) is not { } failure) return true;
        Console.Error.WriteLine($"petguard: the screenshot was not written: {failure}");
        return false;
    }

    /// <summary>The last drawn frame as a PNG; absent when written, else why not.</summary>
    private static string? TakeScreenshot(string file)
    {
        string? failure = ScreenshotWriter.TryWrite(file, static fullPath => WindowFiles.Export(fullPath, ExportFrame));
        if (failure == null) DebugLog.Write($"screenshot: {Path.GetFullPath(file)}");
        return failure;
    }

    private static bool ExportFrame(string fullPath)
    {
        Image image = Raylib.LoadImageFromScreen();
        bool written = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        return written;
    }

    /// <summary>
    /// The size the frame is drawn at. In fullscreen the window's own size keeps what it was before
    /// the switch (a window resized by hand, then F11, still reports the old size), so the
    /// monitor's size is taken there.
    /// </summary>
    internal static Vector2 ScreenSize()
    {
        if (Raylib.IsWindowFullscreen())
        {
            int monitor = Raylib.GetCurrentMonitor();
            int w = Raylib.GetMonitorWidth(monitor), h = Raylib.GetMonitorHeight(monitor);
            if (w > 0 && h > 0) return new(w, h);
        }
        return new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
