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
        Scene scene;
        if (options.GalleryMap is int map) scene = ArtGallery.BuildMap(map);
        else if (options.Gallery is { } part) scene = ArtGallery.Build(part);
        else
        {
            try
            {
                scene = Content.SceneBuilder.Build(options.Seed);
            }
            catch (Content.ContentException e)
            {
                // Broken content data: say exactly what is wrong and refuse to start.
                Console.Error.WriteLine($"petguard: the game's content does not check out:{Environment.NewLine}{e.Message}");
                return 1;
            }
            if (options.UiDemo) Ui.UiDemo.Build(scene);
            if (options.Autoplay) Actors.AutoplayPilot.Attach(scene);
        }
        if (options.Headless) return RunHeadless(scene);

        if (!DisplayProbe.CanOpenWindow())
        {
            Console.Error.WriteLine("petguard: no display to open a window on; on a machine without one, run it as: xvfb-run -a dotnet run --project src/Petguard.Desktop");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The draw benchmark measures the renderer, so it must not wait for the display.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;
        if (options.BenchDraw == null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, "Petguard");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("petguard: the window could not be opened; on a machine without a display, run it under xvfb-run -a");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleFullscreen();
        if (options.BenchDraw is int figures) return RunDrawBenchmark(figures);

        var frame = new FrameRenderer();
        var input = new DesktopInput();
        var particles = new ParticleRenderer();
        var uiRenderer = new UiRenderer();
        DesktopAudio? audio = DesktopAudio.TryOpen(scene);
        var physicsView = new PhysicsDebugView();
        // Drawn over the lit scene, inside the same frame.
        Action<Scene> overlay = s =>
        {
            particles.Draw(s);
            physicsView.Update(s);
            uiRenderer.Draw(s);
        };
        int lastTarget = int.MinValue;
        long frames = 0;
        try
        {
            while (!Raylib.WindowShouldClose())
            {
                int target = scene.Clock.TargetFrameRate;
                if (target != lastTarget)
                {
                    Raylib.SetTargetFPS(target > 0 ? target : 60);
                    lastTarget = target;
                }
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
                input.Poll(scene);
                float dt = Math.Min(Raylib.GetFrameTime(), 0.25f);
                scene.Step(frames == 0 ? 1f / 60f : dt);
                audio?.Update();
                frames++;

                frame.Draw(scene, overlay);

                if (Raylib.IsKeyPressed(KeyboardKey.F12)) TakeScreenshot(Path.Combine(DataFolder.Ensure(), $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
                if (options.Frames is int n && frames >= n) break;
            }
            if (options.Screenshot is { } file) TakeScreenshot(file);
        }
        finally
        {
            uiRenderer.Dispose();
            frame.Dispose();
            particles.Dispose();
            audio?.Dispose();
            Raylib.CloseWindow();
        }
        return 0;
    }

    private int RunDrawBenchmark(int figures)
    {
        var frame = new FrameRenderer();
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

    internal static Vector2 ScreenSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
}
