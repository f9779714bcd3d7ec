using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;
using EColor = Petguard.Engine.Rendering.Color;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// Clears the frame to the horizon colour and paints the sky gradient (horizon to top) from the
/// camera's view rays, only over the rows of the screen that look above the horizon: below it the
/// gradient is the horizon colour the clear already left, so a camera looking down at the arena
/// pays for no sky at all.
/// </summary>
public sealed class SkyRenderer : IDrawPass
{
    public string PartName => "sky";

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
        // Rounded as the sky shader's output is, so the cleared rows below the horizon match the painted ones.
        Raylib.ClearBackground(new Raylib_cs.Color(Round8(horizon.R), Round8(horizon.G), Round8(horizon.B), (byte)255));
        if (!view.HasCamera) return;

        float tanY = MathF.Tan(MathUtil.DegToRad(view.VerticalFieldOfView) * 0.5f);
        float tanX = tanY * view.Width / view.Height;
        float from = SkyFrom(view.Forward, view.Right * tanX, view.Up * tanY);
        if (from >= 1f) return;
        Rlgl.DrawRenderBatchActive();
        bool clipped = from > -1f;
        if (clipped)
        {
            int width = Rlgl.GetFramebufferWidth(), height = Rlgl.GetFramebufferHeight();
            int bottom = Math.Clamp((int)MathF.Floor((from + 1f) * 0.5f * height) - 1, 0, height);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, bottom, width, height - bottom);
        }
        program.Use();
        ShaderProgram.Set(rayForward, view.Forward);
        ShaderProgram.Set(rayRight, view.Right * tanX);
        ShaderProgram.Set(rayUp, view.Up * tanY);
        ShaderProgram.Set(topColor, SceneRenderer.Rgb(top));
        ShaderProgram.Set(horizonColor, SceneRenderer.Rgb(horizon));
        triangle.Draw();
        Rlgl.DisableShader();
        if (clipped) Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// The lowest screen height (-1 bottom to 1 top) at which a view ray may point above the
    /// horizon: 1 or more when none does, -1 when the whole screen may need the sky. The ray
    /// through (x, y) is forward + x·right + y·up, so its height is linear across the screen.
    /// </summary>
    public static float SkyFrom(Vector3 forward, Vector3 right, Vector3 up)
    {
        float f = forward.Y, r = right.Y, u = up.Y;
        float highest = f + MathF.Abs(r) + MathF.Abs(u);
        if (highest <= 0f) return 1f;
        // A rolled or upside-down camera: the sky is not a band at the top, so paint it all.
        if (u <= 1e-4f) return -1f;
        // On the side of the screen where the horizon lies lowest.
        float lowest = (-f - MathF.Abs(r)) / u;
        return Math.Clamp(lowest, -1f, 1f);
    }

    private static byte Round8(float c) => (byte)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);

    public void Dispose()
    {
        triangle.Dispose();
        program.Dispose();
    }
}
