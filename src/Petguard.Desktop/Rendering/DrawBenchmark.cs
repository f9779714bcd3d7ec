using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;
using EngineCamera = Petguard.Engine.Rendering.Camera;
using EColor = Petguard.Engine.Rendering.Color;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// Draws a crowd of eight-part figures for a number of frames instanced, then the same crowd with a
/// draw call per part, and reports the frame rate of each.
/// </summary>
public sealed class DrawBenchmark(int figures, int frames)
{
    public const int DefaultFrames = 300;
    public const int WarmUpFrames = 20;
    public const int PartsPerFigure = LowPolyFigure.Parts;

    private static readonly EColor[] Shirts = [new(0.86f, 0.33f, 0.3f), new(0.3f, 0.55f, 0.85f), new(0.95f, 0.75f, 0.3f), new(0.45f, 0.75f, 0.4f), new(0.65f, 0.45f, 0.8f)];

    public string Run(FrameRenderer frame)
    {
        Scene scene = BuildScene(figures);
        Raylib.SetTargetFPS(0);
        (double instancedMs, int instancedCalls) = Measure(scene, frame, perPart: false);
        (double perPartMs, int perPartCalls) = Measure(scene, frame, perPart: true);
        frame.ScenePass.OneCallPerPart = false;
        CultureInfo inv = CultureInfo.InvariantCulture;
        return string.Create(inv, $"""
            bench-draw: {figures} figures ({figures * PartsPerFigure} parts) at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {frames} frames each
              instanced:          {instancedMs,7:F2} ms/frame {1000 / instancedMs,8:F1} fps  ({instancedCalls} draw calls a frame)
              one call per part:  {perPartMs,7:F2} ms/frame {1000 / perPartMs,8:F1} fps  ({perPartCalls} draw calls a frame)
            """);
    }

    private (double msPerFrame, int drawCalls) Measure(Scene scene, FrameRenderer frame, bool perPart)
    {
        frame.ScenePass.OneCallPerPart = perPart;
        for (int i = 0; i < WarmUpFrames; i++) Frame(scene, frame);
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) Frame(scene, frame);
        watch.Stop();
        return (watch.Elapsed.TotalMilliseconds / frames, frame.ScenePass.DrawCalls);
    }

    private static void Frame(Scene scene, FrameRenderer frame)
    {
        Raylib.PollInputEvents();
        scene.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        scene.Step(1f / 60f);
        frame.Draw(scene);
    }

    /// <summary>Figures on a square grid, each turning slowly, with the camera high enough to see them all.</summary>
    public static Scene BuildScene(int figures)
    {
        var scene = new Scene(1);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.5f, -1f, 0.6f), Vector3.UnitY);
        sun.AddComponent(new Light());
        sun.AddComponent(new Sky { fogStart = 200, fogEnd = 400 });
        scene.Add(sun);

        int side = (int)MathF.Ceiling(MathF.Sqrt(figures));
        const float spacing = 2.2f;
        float half = (side - 1) * spacing * 0.5f;

        var ground = new SceneObject("Ground");
        ground.AddComponent(new MeshRenderer { shape = PrimitiveShape.Plane, color = new EColor(0.45f, 0.62f, 0.38f), size = new Vector3(half * 2 + 6, 1, half * 2 + 6) });
        scene.Add(ground);

        var cam = new SceneObject("Camera");
        cam.Transform.Position = new Vector3(0, half * 1.3f + 6, -half * 1.5f - 6);
        cam.Transform.LookAt(new Vector3(0, 0, half * 0.1f));
        cam.AddComponent(new EngineCamera { farClip = 400 });
        scene.Add(cam);

        for (int i = 0; i < figures; i++)
        {
            SceneObject figure = LowPolyFigure.Build(Shirts[i % Shirts.Length]);
            figure.Transform.Position = new Vector3(i % side * spacing - half, 0, i / side * spacing - half);
            figure.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f);
            figure.AddComponent(new Turner { degreesPerSecond = 30 + i % 7 * 10 });
            scene.Add(figure);
        }
        return scene;
    }

    private sealed class Turner : Component
    {
        public float degreesPerSecond;

        protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, degreesPerSecond * Clock.DeltaTime);
    }
}
