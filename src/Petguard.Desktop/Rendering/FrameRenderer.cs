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
    }

    public SkyRenderer SkyPass { get; }

    /// <summary>The 3D part's resolution as a share of the window's (1: full); the interface is always drawn at full size.</summary>
    public float RenderScale { get; set; } = 1f;
    public SceneRenderer ScenePass { get; }

    /// <summary>The view of the last frame drawn (for screen-space work after the frame, such as picking).</summary>
    public RenderView LastView { get; private set; }

    public void Draw(Scene scene)
    {
        System.Numerics.Vector2 size = DesktopHost.ScreenSize();
        var view = RenderView.Create(scene.Rendering.Camera, (int)size.X, (int)size.Y);
        LastView = view;
        ScenePass.HighContrast = Core.GameSettings.Current.highContrast;
        Raylib.BeginDrawing();
        bool postProcessed = post.Begin(scene, view.Width, view.Height, RenderScale);
        for (int i = 0; i < world.Length; i++) world[i].Draw(scene, view);
        if (postProcessed) post.End();
        for (int i = 0; i < overlays.Length; i++) overlays[i].Draw(scene, view);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        for (int i = overlays.Length - 1; i >= 0; i--) overlays[i].Dispose();
        for (int i = world.Length - 1; i >= 0; i--) world[i].Dispose();
        post.Dispose();
    }
}
