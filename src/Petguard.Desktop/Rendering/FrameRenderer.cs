using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// One frame's drawing, pass by pass in a fixed order: the sky, the scene (meshes, then blob
/// shadows), then the passes that lie over the scene in the order given — particles, the physics
/// debug view, the user interface. Every pass gets the same <see cref="RenderView"/>.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly IDrawPass[] passes;

    public FrameRenderer(params IDrawPass[] overScene)
    {
        SkyPass = new SkyRenderer();
        ScenePass = new SceneRenderer();
        passes = [SkyPass, ScenePass, .. overScene];
    }

    public SkyRenderer SkyPass { get; }
    public SceneRenderer ScenePass { get; }

    /// <summary>The view of the last frame drawn (for screen-space work after the frame, such as picking).</summary>
    public RenderView LastView { get; private set; }

    public void Draw(Scene scene)
    {
        var view = RenderView.Create(scene.Rendering.Camera, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        LastView = view;
        Raylib.BeginDrawing();
        for (int i = 0; i < passes.Length; i++) passes[i].Draw(scene, view);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        for (int i = passes.Length - 1; i >= 0; i--) passes[i].Dispose();
    }
}
