using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;
using EColor = Petguard.Engine.Rendering.Color;

namespace Petguard.Desktop.Rendering;

/// <summary>Clears the frame and paints the sky gradient (horizon to top) from the camera's view rays.</summary>
public sealed class SkyRenderer : IDrawPass
{
    public static readonly EColor DefaultTop = new(0.32f, 0.55f, 0.85f);
    public static readonly EColor DefaultHorizon = new(0.78f, 0.86f, 0.93f);

    private readonly ShaderProgram program = new(Shaders.SkyVertex, Shaders.SkyFragment, "sky");
    private readonly int rayForward, rayRight, rayUp, topColor, horizonColor;
    private readonly FullScreenTriangle triangle = new();

    public SkyRenderer()
    {
        rayForward = program.Location("rayForward");
        rayRight = program.Location("rayRight");
        rayUp = program.Location("rayUp");
        topColor = program.Location("topColor");
        horizonColor = program.Location("horizonColor");
    }

    public void Draw(Scene scene, in RenderView view)
    {
        Sky? sky = scene.Rendering.Sky;
        EColor top = sky?.top ?? DefaultTop;
        EColor horizon = sky?.horizon ?? DefaultHorizon;
        Raylib.ClearBackground(SceneRenderer.ToRaylib(horizon));
        if (!view.HasCamera) return;

        Rlgl.DrawRenderBatchActive();
        float tanY = MathF.Tan(MathUtil.DegToRad(view.VerticalFieldOfView) * 0.5f);
        float tanX = tanY * view.Width / view.Height;
        program.Use();
        ShaderProgram.Set(rayForward, view.Forward);
        ShaderProgram.Set(rayRight, view.Right * tanX);
        ShaderProgram.Set(rayUp, view.Up * tanY);
        ShaderProgram.Set(topColor, SceneRenderer.Rgb(top));
        ShaderProgram.Set(horizonColor, SceneRenderer.Rgb(horizon));
        triangle.Draw();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        triangle.Dispose();
        program.Dispose();
    }
}
