using Raylib_cs;

namespace Petguard.Desktop.Rendering;

/// <summary>One triangle that covers the screen (corners at -1..3 in clip space, attribute 0); the corners outside are clipped.</summary>
public sealed unsafe class FullScreenTriangle : IDisposable
{
    private readonly uint vao, vbo;

    public FullScreenTriangle()
    {
        float* corners = stackalloc float[] { -1, -1, 3, -1, -1, 3 };
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(corners, 6 * sizeof(float), false);
        Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, 2 * sizeof(float), 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws it with whatever program is in use, without depth, culling or blending.</summary>
    public void Draw()
    {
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
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexArray(vao);
    }
}
