using System.Numerics;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// A mesh on the CPU side: interleaved position and normal (six floats a vertex) and 16-bit indices.
/// Built once at start-up, uploaded by <see cref="GpuMesh"/>.
/// </summary>
public sealed class MeshData
{
    public const int FloatsPerVertex = 6;

    private readonly List<float> vertices = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => vertices.Count / FloatsPerVertex;
    public int IndexCount => indices.Count;
    public IReadOnlyList<float> Vertices => vertices;
    public IReadOnlyList<ushort> Indices => indices;

    public Vector3 Position(int vertex) => new(vertices[vertex * FloatsPerVertex], vertices[vertex * FloatsPerVertex + 1], vertices[vertex * FloatsPerVertex + 2]);

    public Vector3 Normal(int vertex) => new(vertices[vertex * FloatsPerVertex + 3], vertices[vertex * FloatsPerVertex + 4], vertices[vertex * FloatsPerVertex + 5]);

    public ushort AddVertex(Vector3 position, Vector3 normal)
    {
        if (VertexCount >= ushort.MaxValue) throw new InvalidOperationException("a primitive mesh is limited to 65535 vertices");
        Vector3 n = Vector3.Normalize(normal);
        vertices.Add(position.X);
        vertices.Add(position.Y);
        vertices.Add(position.Z);
        vertices.Add(n.X);
        vertices.Add(n.Y);
        vertices.Add(n.Z);
        return (ushort)(VertexCount - 1);
    }

    /// <summary>
    /// Adds a triangle given counter-clockwise as seen from outside. The view keeps the world's
    /// left-handed axes (x right, y up, z forward), so it is stored the other way round to be a
    /// front face on screen.
    /// </summary>
    public void AddTriangle(ushort a, ushort b, ushort c)
    {
        indices.Add(a);
        indices.Add(c);
        indices.Add(b);
    }

    /// <summary>A quad of four vertices a, b, c, d counter-clockwise as seen from outside.</summary>
    public void AddQuad(ushort a, ushort b, ushort c, ushort d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public float[] VertexArray() => [.. vertices];

    public ushort[] IndexArray() => [.. indices];
}
