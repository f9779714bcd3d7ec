using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;
using EColor = Petguard.Engine.Rendering.Color;
using EngineCamera = Petguard.Engine.Rendering.Camera;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// Draws a crowd of eight-part figures for a number of frames instanced, then the same crowd with a
/// draw call per part, and reports the frame rate of each.
/// </summary>
public sealed class DrawBenchmark(int figures, int frames)
{
    public const int DefaultFrames = 300;
    public const int WarmUpFrames = 10;
    public const int Rounds = 3;
    public const int PartsPerFigure = LowPolyFigure.Parts;

    private static readonly EColor[] Shirts = [new(0.86f, 0.33f, 0.3f), new(0.3f, 0.55f, 0.85f), new(0.95f, 0.75f, 0.3f), new(0.45f, 0.75f, 0.4f), new(0.65f, 0.45f, 0.8f)];

    public string Run(FrameRenderer frame)
    {
        Scene scene = BuildScene(figures);
        Raylib.SetTargetFPS(0);
        // The two ways take turns over a few rounds, so a slow spell of the machine weighs on both alike.
        double instancedMs = 0, perPartMs = 0;
        long instancedBytes = 0, perPartBytes = 0;
        int instancedCalls = 0, perPartCalls = 0;
        int perRound = Math.Max(1, frames / Rounds);
        for (int round = 0; round < Rounds; round++)
        {
            (double ms, instancedCalls, long bytes) = Measure(scene, frame, perPart: false, perRound);
            instancedMs += ms / Rounds;
            instancedBytes += bytes;
            (ms, perPartCalls, bytes) = Measure(scene, frame, perPart: true, perRound);
            perPartMs += ms / Rounds;
            perPartBytes += bytes;
        }
        frame.ScenePass.OneCallPerPart = false;
        CultureInfo inv = CultureInfo.InvariantCulture;
        return string.Create(inv, $"""
            bench-draw: {figures} figures ({figures * PartsPerFigure} parts) at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {frames / Rounds * Rounds} frames each
              instanced:          {instancedMs,7:F2} ms/frame {1000 / instancedMs,8:F1} fps  ({instancedCalls} draw calls a frame, {instancedBytes} bytes allocated in all)
              one call per part:  {perPartMs,7:F2} ms/frame {1000 / perPartMs,8:F1} fps  ({perPartCalls} draw calls a frame, {perPartBytes} bytes allocated in all)
            """);
    }

    /// <summary>Frame time, draw calls and managed bytes allocated over the timed frames (steady frames allocate none).</summary>
    private static (double msPerFrame, int drawCalls, long allocated) Measure(Scene scene, FrameRenderer frame, bool perPart, int count)
    {
        frame.ScenePass.OneCallPerPart = perPart;
        for (int i = 0; i < WarmUpFrames; i++) Frame(scene, frame);
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < count; i++) Frame(scene, frame);
        TimeSpan elapsed = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (elapsed.TotalMilliseconds / count, frame.ScenePass.DrawCalls, allocated);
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
