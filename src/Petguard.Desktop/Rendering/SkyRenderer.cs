using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;
using EColor = Petguard.Engine.Rendering.Color;

namespace Petguard.Desktop.Rendering;

/// <summary>Clears the frame and paints the sky gradient (horizon to top) from the camera's view rays.</summary>
public sealed unsafe class SkyRenderer : IDrawPass
{
    public static readonly EColor DefaultTop = new(0.32f, 0.55f, 0.85f);
    public static readonly EColor DefaultHorizon = new(0.78f, 0.86f, 0.93f);

    private readonly ShaderProgram program = new(Shaders.SkyVertex, Shaders.SkyFragment, "sky");
    private readonly int rayForward, rayRight, rayUp, topColor, horizonColor;
    private readonly uint vao, vbo;

    public SkyRenderer()
    {
        rayForward = program.Location("rayForward");
        rayRight = program.Location("rayRight");
        rayUp = program.Location("rayUp");
        topColor = program.Location("topColor");
        horizonColor = program.Location("horizonColor");
        // One triangle that covers the screen; corners outside are clipped.
        float* corners = stackalloc float[] { -1, -1, 3, -1, -1, 3 };
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(corners, 6 * sizeof(float), false);
        Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, 2 * sizeof(float), 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.DisableVertexArray();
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
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Rlgl.EnableVertexArray(vao);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
        program.Dispose();
    }
}
