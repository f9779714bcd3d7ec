using System.Diagnostics;
using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// One frame's drawing, pass by pass in a fixed order: the sky, the scene (meshes, then blob
/// shadows) and the passes that belong to the 3D world (particles) — all through the active
/// post-processing volumes, if any — then the overlays, untouched by post-processing, in the
/// order given (the physics debug view, the user interface). Every pass gets the same
/// <see cref="RenderView"/>.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly IDrawPass[] world;
    private readonly IDrawPass[] overlays;
    private readonly PostProcessPass post = new();

    /// <summary>Everything over the scene belongs to the world and is post-processed with it.</summary>
    public FrameRenderer(params IDrawPass[] overScene) : this(overScene, []) { }

    public FrameRenderer(IDrawPass[] inWorld, IDrawPass[] overlays)
    {
        SkyPass = new SkyRenderer();
        ScenePass = new SceneRenderer();
        world = [SkyPass, ScenePass, .. inWorld];
        this.overlays = overlays;
        PartNames = [.. world.Select(p => p.PartName), "post-processing", .. overlays.Select(p => p.PartName), "swap"];
        PartTicks = new long[PartNames.Length];
    }

    /// <summary>The frame's parts in the order they are drawn: the world's passes, post-processing, the overlays, the swap.</summary>
    public string[] PartNames { get; }

    /// <summary>
    /// The last frame's time in each part (<see cref="PartNames"/>), in stopwatch ticks. Each pass
    /// hands what it batched to the driver before its time is taken, so a pass pays for its own
    /// draws; on a software renderer the pixels are filled when the frame is handed over, in the swap.
    /// </summary>
    public long[] PartTicks { get; }

    public SkyRenderer SkyPass { get; }

    /// <summary>The 3D part's resolution as a share of the window's (1: full); the interface is always drawn at full size.</summary>
    public float RenderScale { get; set; } = 1f;
    public SceneRenderer ScenePass { get; }

    /// <summary>The view of the last frame drawn (for screen-space work after the frame, such as picking).</summary>
    public RenderView LastView { get; private set; }

    /// <summary>
    /// Draws the frame; without <paramref name="withWorld"/> only the overlays (the interface) over a
    /// cleared screen, for frames whose interface covers the world anyway and whose time is wanted elsewhere.
    /// </summary>
    public void Draw(Scene scene, bool withWorld = true)
    {
        if (!withWorld)
        {
            DrawOverlaysOnly(scene);
            return;
        }
        System.Numerics.Vector2 size = DesktopHost.ScreenSize();
        var view = RenderView.Create(scene.Rendering.Camera, (int)size.X, (int)size.Y);
        LastView = view;
        ScenePass.HighContrast = Core.GameSettings.Current.highContrast;
        Raylib.BeginDrawing();
        long mark = Stopwatch.GetTimestamp();
        long postTicks = 0;
        bool postProcessed = post.Begin(scene, view.Width, view.Height, RenderScale);
        postTicks += Lap(ref mark);
        int part = 0;
        for (int i = 0; i < world.Length; i++)
        {
            world[i].Draw(scene, view);
            Rlgl.DrawRenderBatchActive();
            PartTicks[part++] = Lap(ref mark);
        }
        if (postProcessed) post.End();
        PartTicks[part++] = postTicks + Lap(ref mark);
        for (int i = 0; i < overlays.Length; i++)
        {
            overlays[i].Draw(scene, view);
            Rlgl.DrawRenderBatchActive();
            PartTicks[part++] = Lap(ref mark);
        }
        Raylib.EndDrawing();
        PartTicks[part] = Lap(ref mark);
    }

    private void DrawOverlaysOnly(Scene scene)
    {
        System.Numerics.Vector2 size = DesktopHost.ScreenSize();
        var view = RenderView.Create(scene.Rendering.Camera, (int)size.X, (int)size.Y);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        for (int i = 0; i < overlays.Length; i++)
        {
            overlays[i].Draw(scene, view);
            Rlgl.DrawRenderBatchActive();
        }
        Raylib.EndDrawing();
    }

    private static long Lap(ref long mark)
    {
        long now = Stopwatch.GetTimestamp();
        long ticks = now - mark;
        mark = now;
        return ticks;
    }

    public void Dispose()
    {
        for (int i = overlays.Length - 1; i >= 0; i--) overlays[i].Dispose();
        for (int i = world.Length - 1; i >= 0; i--) world[i].Dispose();
        post.Dispose();
    }
}
