using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// One frame's drawing, pass by pass in a fixed order: sky, scene (meshes and blob shadows), then
/// what lies over the scene — particles, the physics debug view and the user interface, in that
/// order. A new pass goes into <see cref="passes"/> at its place in that order.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly IDrawPass[] passes;

    public FrameRenderer()
    {
        SkyPass = new SkyRenderer();
        ScenePass = new SceneRenderer();
        passes = [SkyPass, ScenePass];
    }

    public SkyRenderer SkyPass { get; }
    public SceneRenderer ScenePass { get; }

    /// <summary>The view of the last frame drawn (for screen-space work after the frame, such as picking).</summary>
    public RenderView LastView { get; private set; }

    public void Draw(Scene scene) => Draw(scene, null);

    /// <summary>Draws the passes, then <paramref name="overlay"/> (particles, debug view, user interface) before the frame ends.</summary>
    public void Draw(Scene scene, Action<Scene>? overlay)
    {
        var view = RenderView.Create(scene.Rendering.Camera, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        LastView = view;
        Raylib.BeginDrawing();
        for (int i = 0; i < passes.Length; i++) passes[i].Draw(scene, view);
        overlay?.Invoke(scene);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        for (int i = passes.Length - 1; i >= 0; i--) passes[i].Dispose();
    }
}
