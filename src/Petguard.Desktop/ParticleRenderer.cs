using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;
using EColor = Petguard.Engine.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Petguard.Desktop;

/// <summary>
/// Draws every live particle as a soft camera-facing quad, after the solid scene: all particles go
/// into one dynamic vertex batch per blend mode (covering first, then glowing), depth-tested
/// against the scene but not writing depth.
/// </summary>
public sealed class ParticleRenderer : IDrawPass
{
    public string PartName => "particles";

    // Quads per begin/end, well inside the batch so it never has to split a quad.
    private const int QuadsPerChunk = 1024;

    private readonly Texture2D dot;

    public ParticleRenderer()
    {
        Image image = Raylib.GenImageGradientRadial(32, 32, 0.1f, RColor.White, new RColor(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(dot, TextureFilter.Bilinear);
    }

    public void Draw(Scene scene, in RenderView view)
    {
        RenderWorld world = scene.Rendering;
        if (!view.HasCamera || world.ParticleEmitters.Count == 0) return;
        Vector3 right = view.Right;
        Vector3 up = view.Up;
        view.Begin3D();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        DrawPass(world.ParticleEmitters, additive: false, right, up);
        DrawPass(world.ParticleEmitters, additive: true, right, up);
        Rlgl.EnableDepthMask();
        RenderView.End3D();
    }

    private void DrawPass(IReadOnlyList<ParticleEmitter> emitters, bool additive, Vector3 right, Vector3 up)
    {
        Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
        Rlgl.SetTexture(dot.Id);
        int inChunk = 0;
        Begin();
        for (int e = 0; e < emitters.Count; e++)
        {
            ParticleEmitter emitter = emitters[e];
            if (emitter.additive != additive) continue;
            ReadOnlySpan<Particle> particles = emitter.Particles;
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly Particle p = ref particles[i];
                float half = emitter.SizeOf(p) * 0.5f;
                Vector3 r = right * half;
                Vector3 u = up * half;
                Rlgl.Color4ub(ToByte(emitter.ColorOf(p), out byte g, out byte b, out byte a), g, b, a);
                Corner(p.Position - r + u, 0, 0);
                Corner(p.Position - r - u, 0, 1);
                Corner(p.Position + r - u, 1, 1);
                Corner(p.Position + r + u, 1, 0);
                if (++inChunk == QuadsPerChunk)
                {
                    Rlgl.End();
                    Begin();
                    inChunk = 0;
                }
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
    }

    private static void Begin()
    {
        Rlgl.CheckRenderBatchLimit(QuadsPerChunk * 4);
        Rlgl.Begin((int)DrawMode.Quads);
    }

    private static void Corner(Vector3 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private static byte ToByte(EColor c, out byte g, out byte b, out byte a)
    {
        g = (byte)Math.Clamp(c.G * 255f, 0, 255);
        b = (byte)Math.Clamp(c.B * 255f, 0, 255);
        a = (byte)Math.Clamp(c.A * 255f, 0, 255);
        return (byte)Math.Clamp(c.R * 255f, 0, 255);
    }

    public void Dispose() => Raylib.UnloadTexture(dot);
}
