/*
 * Builds triangle lists for the primitive shapes, centred on the origin and one unit tall except
 * for the flat plane. The first use of the type fills a static table, one entry per shape value:
 * each builder method appends to the private lists through Vertex and Quad, then the lists are
 * copied into the public arrays. ModelIconRenderer fetches entries with Of, counts and transforms
 * the vertices, and reads the indices three at a time. The entries are shared by its drawing
 * threads, so callers must only read the arrays.
 */
using System.Numerics;
using Petguard.Engine.Rendering;

namespace Petguard.Content.Icons;

/// <summary>
/// A unit primitive as triangles with smooth normals where the shape is round, built once per
/// shape. Finer than the in-game meshes: icons are seen large and still, and only drawn at start-up.
/// </summary>
internal sealed class IconMesh
{
    private const int Around = 16;
    private const int SphereRings = 8;
    private const float CapsuleRadius = 0.25f;

    private static readonly IconMesh[] Shapes = BuildAll();

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> indices = [];

    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public int[] Indices { get; private set; } = [];

    /// <summary>
    /// The unsigned cast turns a negative value into a huge one, so a single comparison catches
    /// both ends of the range; out-of-range shapes are drawn as cubes.
    /// </summary>
    public static IconMesh Of(PrimitiveShape shape) =>
        (uint)shape < (uint)Shapes.Length ? Shapes[(int)shape] : Shapes[(int)PrimitiveShape.Cube];

    private static IconMesh[] BuildAll()
    {
        var all = new IconMesh[(int)PrimitiveShape.Count];
        for (int s = 0; s < all.Length; s++)
        {
            var mesh = new IconMesh();
            switch ((PrimitiveShape)s)
            {
                case PrimitiveShape.Sphere: mesh.LatLong(0.5f, 0f, 0f); break;
                case PrimitiveShape.Capsule: mesh.LatLong(CapsuleRadius, 0.5f - CapsuleRadius, -(0.5f - CapsuleRadius)); break;
                case PrimitiveShape.Cylinder: mesh.Cylinder(); break;
                case PrimitiveShape.Cone: mesh.Cone(); break;
                case PrimitiveShape.Plane: mesh.Plane(); break;
                // Takes the cube itself and any shape value without a case above, so no table
                // entry stays null.
                default: mesh.Cube(); break;
            }
            mesh.Positions = [.. mesh.positions];
            mesh.Normals = [.. mesh.normals];
            mesh.Indices = [.. mesh.indices];
            all[s] = mesh;
        }
        return all;
    }

    private int Vertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        return positions.Count - 1;
    }

    /// <summary>
    /// Corners must follow the outline in order, because the two triangles share the diagonal from
    /// a to c.
    /// </summary>
    private void Quad(int a, int b, int c, int d)
    {
        indices.Add(a); indices.Add(b); indices.Add(c);
        indices.Add(a); indices.Add(c); indices.Add(d);
    }

    /// <summary>
    /// Unit direction at step i of 16 around the Y axis: 0 gives +X, 4 gives -Z. Fractions are
    /// allowed, and the cone uses them for the middle of a side.
    /// </summary>
    private static Vector3 Ring(float i) => new(MathF.Cos(i * MathF.Tau / Around), 0f, -MathF.Sin(i * MathF.Tau / Around));

    private void Cube()
    {
        ReadOnlySpan<Vector3> faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (Vector3 n in faces)
        {
            // The first edge axis must not be parallel to the normal, or the cross product would
            // be zero and the face would collapse.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * 0.5f;
            Quad(Vertex(c + (-u - v) * 0.5f, n), Vertex(c + (u - v) * 0.5f, n), Vertex(c + (u + v) * 0.5f, n), Vertex(c + (-u + v) * 0.5f, n));
        }
    }

    private void Plane()
    {
        Vector3 up = Vector3.UnitY;
        Quad(Vertex(new(-0.5f, 0, -0.5f), up), Vertex(new(-0.5f, 0, 0.5f), up), Vertex(new(0.5f, 0, 0.5f), up), Vertex(new(0.5f, 0, -0.5f), up));
    }

    private void Cylinder()
    {
        int first = positions.Count;
        // Runs one step past the full turn, giving 17 bottom and top pairs, so the last side can
        // use b0 + 2 without wrapping.
        for (int i = 0; i <= Around; i++)
        {
            Vector3 d = Ring(i);
            Vertex(d * 0.5f - Vector3.UnitY * 0.5f, d);
            Vertex(d * 0.5f + Vector3.UnitY * 0.5f, d);
        }
        for (int i = 0; i < Around; i++)
        {
            int b0 = first + i * 2;
            Quad(b0, b0 + 2, b0 + 3, b0 + 1);
        }
        // Caps add their own rim vertices, since the side's normals point outwards and would spoil
        // the flat shading.
        Cap(0.5f, Vector3.UnitY);
        Cap(-0.5f, -Vector3.UnitY);
    }

    private void Cone()
    {
        for (int i = 0; i < Around; i++)
        {
            Vector3 d0 = Ring(i), d1 = Ring(i + 1), mid = Ring(i + 0.5f);
            // Radius 0.5 over height 1 gives a slope normal of one part outwards to half a part
            // up. The tip is repeated for each side because its normal differs from side to side.
            indices.Add(Vertex(d0 * 0.5f - Vector3.UnitY * 0.5f, d0 + Vector3.UnitY * 0.5f));
            indices.Add(Vertex(d1 * 0.5f - Vector3.UnitY * 0.5f, d1 + Vector3.UnitY * 0.5f));
            indices.Add(Vertex(Vector3.UnitY * 0.5f, mid + Vector3.UnitY * 0.5f));
        }
        Cap(-0.5f, -Vector3.UnitY);
    }

    private void Cap(float y, Vector3 n)
    {
        int centre = Vertex(new Vector3(0, y, 0), n);
        int first = positions.Count;
        for (int i = 0; i < Around; i++) Vertex(Ring(i) * 0.5f + new Vector3(0, y, 0), n);
        for (int i = 0; i < Around; i++)
        {
            indices.Add(centre);
            indices.Add(first + i);
            // The modulo joins the last rim vertex back to the first: at i = 15 it gives first +
            // 0.
            indices.Add(first + (i + 1) % Around);
        }
    }

    // A latitude-longitude sphere whose upper and lower halves are lifted apart (a capsule) or not.
    private void LatLong(float radius, float upperLift, float lowerLift)
    {
        // A capsule has 10 rows, where row 4 and row 5 both map to ring 4, lifted by +0.25 and
        // -0.25. SphereRings must stay even for that ring to be the equator.
        int rows = upperLift != lowerLift ? SphereRings + 2 : SphereRings + 1;
        int first = positions.Count;
        for (int row = 0; row < rows; row++)
        {
            // With a split the equator comes twice, once per half, so the band between is straight.
            int ring = upperLift != lowerLift && row > SphereRings / 2 ? row - 1 : row;
            float phi = MathF.PI * ring / SphereRings;
            float lift = upperLift != lowerLift && row > SphereRings / 2 ? lowerLift : upperLift;
            float y = MathF.Cos(phi), r = MathF.Sin(phi);
            for (int i = 0; i <= Around; i++)
            {
                Vector3 n = Ring(i) * r + Vector3.UnitY * y;
                Vertex(n * radius + Vector3.UnitY * lift, n);
            }
        }
        int stride = Around + 1;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int i = 0; i < Around; i++)
            {
                int a = first + row * stride + i;
                // At the poles a row's vertices coincide, so one triangle of each quad has no
                // area; IconRasterizer.Triangle skips those.
                Quad(a, a + stride, a + stride + 1, a + 1);
            }
        }
    }
}
