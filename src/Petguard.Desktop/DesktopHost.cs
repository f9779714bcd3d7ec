using System.Diagnostics;
using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>Runs the scene on the real clock in a window: input in, one scene step, drawing out.</summary>
public sealed class DesktopHost(CommandLine options)
{
    public int Run()
    {
        if (options.Headless)
        {
            if (BuildGameScene() is not { } headlessScene) return 1;
            if (options.BenchGame is int headlessCrowd)
            {
                Console.WriteLine(new GameBenchmark(headlessCrowd, options.Frames ?? GameBenchmark.DefaultFrames).RunHeadless(headlessScene));
                return 0;
            }
            return RunHeadless(headlessScene);
        }

        if (!DisplayProbe.CanOpenWindow())
        {
            Console.Error.WriteLine("petguard: no display to open a window on; on a machine without one, run it as: xvfb-run -a dotnet run --project src/Petguard.Desktop");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The content (data, checks, icons) touches no window: it is read while the window opens,
        // which takes a good part of the start-up, and the scene is built from it on this thread.
        bool gameScene = options.BenchDraw == null && options.GalleryMap == null && options.Gallery == null;
        // Its icons are painted after the first frame: the title shows none.
        Task<Content.GameContent>? content = gameScene ? Task.Run(static () => Content.SceneBuilder.LoadContent(paintIconsLater: true)) : null;
        if (!OpenWindow())
        {
            Console.Error.WriteLine("petguard: the window could not be opened; on a machine without a display, run it under xvfb-run -a");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleFullscreen();
        if (options.BenchDraw is int figures) return RunDrawBenchmark(figures);

        Scene? scene = options.GalleryMap is int map ? ArtGallery.BuildMap(map)
            : options.Gallery is { } part ? ArtGallery.Build(part) : BuildGameScene(content);
        if (scene == null)
        {
            Raylib.CloseWindow();
            return 1;
        }
        if (options.UiDemo) Ui.UiDemo.Build(scene);
        if (options.ShowWindow is { } shown) Ui.WindowPreview.Add(scene, shown, options.ShowElements);
        if (CreateFrameRenderer([new ParticleRenderer()], [new PhysicsDebugView(), new UiRenderer()]) is not { } frame) return 1;
        frame.RenderScale = options.Render.RenderScale;
        GameBenchmark? bench = options.BenchGame is int crowd ? new GameBenchmark(crowd, options.Frames ?? GameBenchmark.DefaultFrames) : null;
        var input = new DesktopInput();
        DesktopAudio? audio = DesktopAudio.TryOpen(scene);
        int lastTarget = int.MinValue;
        long frames = 0;
        try
        {
            while (!Raylib.WindowShouldClose())
            {
                int target = scene.Clock.TargetFrameRate;
                if (target != lastTarget)
                {
                    Raylib.SetTargetFPS(bench != null ? 0 : target > 0 ? target : 60);
                    lastTarget = target;
                }
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
                input.Poll(scene);
                float dt = Math.Min(Raylib.GetFrameTime(), 0.25f);
                long stepStart = Stopwatch.GetTimestamp();
                scene.Step(frames == 0 ? 1f / 60f : dt);
                long stepTicks = Stopwatch.GetTimestamp() - stepStart;
                audio?.Update();
                frames++;
                if (frames == 1) bench?.Start(scene);

                frame.Draw(scene);
                if (frames == 1)
                {
                    DebugLog.Write($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after the process started");
                    if (content is { IsCompletedSuccessfully: true }) PaintIcons(scene, content.Result.Icons);
                }
                if (bench != null && bench.Frame(stepTicks)) break;

                if (Raylib.IsKeyPressed(KeyboardKey.F12)) TakeScreenshot(Path.Combine(DataFolder.Ensure(), $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
                if (bench == null && options.Frames is int n && frames >= n) break;
            }
            if (options.Screenshot is { } file) TakeScreenshot(file);
            if (bench != null) Console.WriteLine(bench.Report());
        }
        finally
        {
            frame.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// Opens the window. Multisampling has to be asked for before the window exists, but whether it
    /// is wanted depends on the renderer, known only once a context is: so with the automatic
    /// setting a hidden window asks first, is shown if it will do, and is made again with
    /// multisampling on a graphics card.
    /// </summary>
    private bool OpenWindow()
    {
        // The benchmarks measure the renderer, so they must not wait for the display.
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (options.BenchDraw == null && options.BenchGame == null) flags |= ConfigFlags.VSyncHint;
        RenderSettings render = options.Render;
        if (render.AntiAliasing != AntiAliasingMode.Auto)
        {
            Raylib.SetConfigFlags(render.AntiAliasing == AntiAliasingMode.On ? flags | ConfigFlags.Msaa4xHint : flags);
            Raylib.InitWindow(options.Width, options.Height, "Petguard");
            return Raylib.IsWindowReady();
        }
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(options.Width, options.Height, "Petguard");
        if (!Raylib.IsWindowReady()) return false;
        string? renderer = GraphicsProbe.Renderer();
        bool multisample = render.WantsAntiAliasing(renderer);
        DebugLog.Write($"renderer: {renderer ?? "not known"}; anti-aliasing {(multisample ? "on" : "off")}");
        if (!multisample)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            return true;
        }
        Raylib.CloseWindow();
        Raylib.SetConfigFlags(flags | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, "Petguard");
        return Raylib.IsWindowReady();
    }

    /// <summary>The game's scene from its content; broken content names every fault and refuses to start.</summary>
    private Scene? BuildGameScene(Task<Content.GameContent>? loading = null)
    {
        try
        {
            Scene scene = loading != null
                ? Content.SceneBuilder.Build(loading.GetAwaiter().GetResult(), options.Seed)
                : Content.SceneBuilder.Build(options.Seed);
            if (options.Autoplay) Actors.AutoplayPilot.Attach(scene);
            return scene;
        }
        catch (Content.ContentException e)
        {
            Console.Error.WriteLine($"petguard: the game's content does not check out:{Environment.NewLine}{e.Message}");
            return null;
        }
    }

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
            return new FrameRenderer(inWorld, overlays ?? []);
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
            if (options.Screenshot is { } file) TakeScreenshot(file);
        }
        finally
        {
            frame.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private int RunHeadless(Scene scene)
    {
        var host = new Engine.Hosting.HeadlessHost(scene);
        host.StepFrames(options.Frames ?? 600);
        return 0;
    }

    /// <summary>Writes the last drawn frame as a PNG at an absolute path.</summary>
    private static void TakeScreenshot(string file)
    {
        string full = Path.GetFullPath(file);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        Image image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        DebugLog.Write($"screenshot: {full}");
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
