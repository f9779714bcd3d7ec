using System.Numerics;
using Petguard.Engine.Rendering;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// Low-poly meshes for the primitive shapes, each fitting the unit box and centred on its origin
/// (cylinder and cone run from y = -0.5 to 0.5). Kept coarse: software rasterisers are the floor.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>Segments around spheres and capsules, which come by the dozen in a figure.</summary>
    public const int RoundSegments = 8;
    /// <summary>Segments around cylinders and cones, which also make wide floors and must look round.</summary>
    public const int CircleSegments = 12;
    public const int SphereRings = 6;
    public const int CapsuleCapRings = 2;

    /// <summary>The capsule is one unit tall and half a unit wide: at size s it matches a capsule collider of radius s/4 and height s.</summary>
    public const float CapsuleRadius = 0.25f;

    /// <summary>
    /// The medium versions, for round parts only a few dozen pixels across (hands, heads in the
    /// crowd), where the finer ones spend their triangles on less than a pixel each.
    /// </summary>
    public const int MediumRoundSegments = 6;
    public const int MediumCircleSegments = 8;
    public const int MediumSphereRings = 4;

    /// <summary>The coarse versions, for round parts a few pixels across (the crowd's eyes): the fewest faces that keep the outline.</summary>
    public const int CoarseRoundSegments = 6;
    public const int CoarseCircleSegments = 6;
    public const int CoarseSphereRings = 2;
    public const int CoarseCapsuleCapRings = 1;

    /// <summary>
    /// A round part whose bounding sphere reaches this many pixels (its radius on the screen) gets the
    /// fine mesh, lit per pixel; below <see cref="CoarsePixels"/> the coarse one; the medium between.
    /// </summary>
    public const float FinePixels = 14f;
    public const float CoarsePixels = 3f;

    public static MeshData Build(PrimitiveShape shape) => Build(shape, MeshDetail.Fine);

    public static MeshData Build(PrimitiveShape shape, MeshDetail detail) => shape switch
    {
        PrimitiveShape.Cube => Cube(),
        PrimitiveShape.Sphere => Sphere(detail),
        PrimitiveShape.Cylinder => Cylinder(detail),
        PrimitiveShape.Cone => Cone(detail),
        PrimitiveShape.Capsule => Capsule(detail),
        PrimitiveShape.Plane => Plane(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "no mesh for this shape"),
    };

    /// <summary>
    /// The level for a part of this bounding radius whose centre lies this far along the view, with
    /// <paramref name="pixelsAtUnitDepth"/> the pixels a metre covers one metre in front of the camera.
    /// A part the camera stands inside or right against gets the fine mesh.
    /// </summary>
    public static MeshDetail DetailFor(float radius, float depth, float pixelsAtUnitDepth)
    {
        if (depth <= radius) return MeshDetail.Fine;
        float pixels = radius * pixelsAtUnitDepth;
        if (pixels >= FinePixels * depth) return MeshDetail.Fine;
        return pixels >= CoarsePixels * depth ? MeshDetail.Medium : MeshDetail.Coarse;
    }

    private static int RoundSegmentsFor(MeshDetail detail) => detail switch
    {
        MeshDetail.Coarse => CoarseRoundSegments,
        MeshDetail.Medium => MediumRoundSegments,
        _ => RoundSegments,
    };

    private static int CircleSegmentsFor(MeshDetail detail) => detail switch
    {
        MeshDetail.Coarse => CoarseCircleSegments,
        MeshDetail.Medium => MediumCircleSegments,
        _ => CircleSegments,
    };

    /// <summary>True for the shapes whose mesh approximates a curve (and so has coarser versions).</summary>
    public static bool IsRound(PrimitiveShape shape) => shape is PrimitiveShape.Sphere or PrimitiveShape.Cylinder or PrimitiveShape.Cone or PrimitiveShape.Capsule;

    public static MeshData Cube()
    {
        var m = new MeshData();
        // One face per axis direction; four vertices each so the faces stay flat shaded.
        Span<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (Vector3 n in normals)
        {
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 v = Vector3.Cross(n, u);
            Vector3 c = n * 0.5f;
            // u × v = n, so u, v, -u, -v walk counter-clockwise as seen from outside.
            u = Vector3.Cross(v, n);
            ushort a = m.AddVertex(c + (-u - v) * 0.5f, n);
            ushort b = m.AddVertex(c + (u - v) * 0.5f, n);
            ushort d = m.AddVertex(c + (u + v) * 0.5f, n);
            ushort e = m.AddVertex(c + (-u + v) * 0.5f, n);
            m.AddQuad(a, b, d, e);
        }
        return m;
    }

    public static MeshData Plane()
    {
        var m = new MeshData();
        Vector3 up = Vector3.UnitY;
        ushort a = m.AddVertex(new(-0.5f, 0, -0.5f), up);
        ushort b = m.AddVertex(new(-0.5f, 0, 0.5f), up);
        ushort c = m.AddVertex(new(0.5f, 0, 0.5f), up);
        ushort d = m.AddVertex(new(0.5f, 0, -0.5f), up);
        m.AddQuad(a, b, c, d);
        return m;
    }

    public static MeshData Sphere(MeshDetail detail = MeshDetail.Fine)
    {
        var m = new MeshData();
        int rings = detail switch { MeshDetail.Coarse => CoarseSphereRings, MeshDetail.Medium => MediumSphereRings, _ => SphereRings };
        AddLatLong(m, 0.5f, rings, RoundSegmentsFor(detail), 0f, 0f);
        return m;
    }

    public static MeshData Capsule(MeshDetail detail = MeshDetail.Fine)
    {
        var m = new MeshData();
        // Two hemispheres pulled apart along y; the ring at each equator joins them with a straight band.
        int capRings = detail == MeshDetail.Coarse ? CoarseCapsuleCapRings : CapsuleCapRings;
        AddLatLong(m, CapsuleRadius, capRings * 2, RoundSegmentsFor(detail), 0.5f - CapsuleRadius, -(0.5f - CapsuleRadius));
        return m;
    }

    public static MeshData Cylinder(MeshDetail detail = MeshDetail.Fine)
    {
        var m = new MeshData();
        int n = CircleSegmentsFor(detail);
        ushort first = (ushort)m.VertexCount;
        for (int i = 0; i <= n; i++)
        {
            Vector3 dir = Around(i, n);
            m.AddVertex(dir * 0.5f + new Vector3(0, -0.5f, 0), dir);
            m.AddVertex(dir * 0.5f + new Vector3(0, 0.5f, 0), dir);
        }
        for (int i = 0; i < n; i++)
        {
            ushort b0 = (ushort)(first + i * 2), t0 = (ushort)(b0 + 1), b1 = (ushort)(b0 + 2), t1 = (ushort)(b0 + 3);
            m.AddQuad(b0, b1, t1, t0);
        }
        AddCap(m, 0.5f, 0.5f, n, up: true);
        AddCap(m, -0.5f, 0.5f, n, up: false);
        return m;
    }

    public static MeshData Cone(MeshDetail detail = MeshDetail.Fine)
    {
        var m = new MeshData();
        int n = CircleSegmentsFor(detail);
        // Slant normal of a cone of radius 0.5 and height 1: (cos, r/h, sin) before normalising.
        for (int i = 0; i < n; i++)
        {
            Vector3 d0 = Around(i, n), d1 = Around(i + 1, n), mid = Around(i + 0.5f, n);
            ushort a = m.AddVertex(d0 * 0.5f + new Vector3(0, -0.5f, 0), d0 + new Vector3(0, 0.5f, 0));
            ushort b = m.AddVertex(d1 * 0.5f + new Vector3(0, -0.5f, 0), d1 + new Vector3(0, 0.5f, 0));
            ushort tip = m.AddVertex(new Vector3(0, 0.5f, 0), mid + new Vector3(0, 0.5f, 0));
            m.AddTriangle(a, b, tip);
        }
        AddCap(m, -0.5f, 0.5f, n, up: false);
        return m;
    }

    /// <summary>Direction on the x–z circle at step i of n.</summary>
    private static Vector3 Around(float i, int n)
    {
        float a = i * MathF.Tau / n;
        return new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
    }

    private static void AddCap(MeshData m, float y, float radius, int segments, bool up)
    {
        Vector3 n = up ? Vector3.UnitY : -Vector3.UnitY;
        ushort centre = m.AddVertex(new Vector3(0, y, 0), n);
        ushort first = (ushort)m.VertexCount;
        for (int i = 0; i < segments; i++) m.AddVertex(Around(i, segments) * radius + new Vector3(0, y, 0), n);
        for (int i = 0; i < segments; i++)
        {
            ushort a = (ushort)(first + i), b = (ushort)(first + (i + 1) % segments);
            if (up) m.AddTriangle(centre, a, b);
            else m.AddTriangle(centre, b, a);
        }
    }

    /// <summary>
    /// A latitude–longitude sphere of the radius, n segments around; the upper half is lifted by <paramref name="upperLift"/>
    /// and the lower half by <paramref name="lowerLift"/> (both zero for a plain sphere). Rings must be even.
    /// </summary>
    private static void AddLatLong(MeshData m, float radius, int rings, int n, float upperLift, float lowerLift)
    {
        bool split = upperLift != lowerLift;
        // With a split the equator is emitted twice (once per half) so the band between is straight.
        int rows = split ? rings + 2 : rings + 1;
        ushort first = (ushort)m.VertexCount;
        for (int row = 0; row < rows; row++)
        {
            int ring = split && row > rings / 2 ? row - 1 : row;
            bool upper = split ? row <= rings / 2 : ring <= rings / 2;
            float polar = ring * MathF.PI / rings;
            float y = MathF.Cos(polar), r = MathF.Sin(polar);
            float lift = upper ? upperLift : lowerLift;
            for (int i = 0; i <= n; i++)
            {
                Vector3 dir = Around(i, n) * r + new Vector3(0, y, 0);
                m.AddVertex(dir * radius + new Vector3(0, lift, 0), dir);
            }
        }
        int stride = n + 1;
        for (int row = 0; row < rows - 1; row++)
        {
            for (int i = 0; i < n; i++)
            {
                ushort top0 = (ushort)(first + row * stride + i), top1 = (ushort)(top0 + 1);
                ushort bot0 = (ushort)(top0 + stride), bot1 = (ushort)(bot0 + 1);
                // Rows run from the top pole down; the poles' degenerate halves are left out.
                if (row == 0) m.AddTriangle(top0, bot0, bot1);
                else if (row == rows - 2) m.AddTriangle(top0, bot0, top1);
                else m.AddQuad(top0, bot0, bot1, top1);
            }
        }
    }
}
