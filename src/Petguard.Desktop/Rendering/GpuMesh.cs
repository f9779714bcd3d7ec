using Raylib_cs;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// A mesh in its own vertex array: position at attribute 0, normal at 1, and the per-instance
/// attributes of the shader that draws it, pointed at a shared instance buffer before each draw.
/// </summary>
public sealed unsafe class GpuMesh : IDisposable
{
    public const uint PositionAttribute = 0;
    public const uint NormalAttribute = 1;

    private readonly uint vbo;
    private readonly uint ebo;

    public uint Vao { get; }
    public int IndexCount { get; }

    public GpuMesh(MeshData data)
    {
        float[] vertices = data.VertexArray();
        ushort[] indices = data.IndexArray();
        IndexCount = indices.Length;
        Vao = Rlgl.LoadVertexArray();
        if (Vao == 0) throw new InvalidOperationException("this graphics driver has no vertex arrays (OpenGL 3.3 is needed)");
        Rlgl.EnableVertexArray(Vao);
        fixed (float* v = vertices) vbo = Rlgl.LoadVertexBuffer(v, vertices.Length * sizeof(float), false);
        int stride = MeshData.FloatsPerVertex * sizeof(float);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, Rlgl.FLOAT, false, stride, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.SetVertexAttribute(NormalAttribute, 3, Rlgl.FLOAT, false, stride, 3 * sizeof(float));
        Rlgl.EnableVertexAttribute(NormalAttribute);
        fixed (ushort* i = indices) ebo = Rlgl.LoadVertexBufferElement(i, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        Rlgl.UnloadVertexArray(Vao);
    }
}
