using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Rendering;

namespace Petguard.Desktop.Tests;

public sealed class PrimitiveMeshTests
{
    public static TheoryData<PrimitiveShape> Shapes() => [PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Cone, PrimitiveShape.Capsule, PrimitiveShape.Plane];

    [Theory]
    [InlineData(PrimitiveShape.Cube, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Cylinder, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Cone, 0.5f, 0.5f)]
    [InlineData(PrimitiveShape.Capsule, PrimitiveMeshes.CapsuleRadius, 0.5f)]
    [InlineData(PrimitiveShape.Plane, 0.5f, 0f)]
    public void Each_shape_fits_the_unit_box_centred_on_its_origin(PrimitiveShape shape, float halfWidth, float halfHeight)
    {
        // The coarser meshes stand in for the fine ones on small parts, so they must fill the same box.
        foreach (MeshDetail detail in Enum.GetValues<MeshDetail>()) FitsTheBox(PrimitiveMeshes.Build(shape, detail), shape, halfWidth, halfHeight);
    }

    private static void FitsTheBox(MeshData m, PrimitiveShape shape, float halfWidth, float halfHeight)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < m.VertexCount; i++)
        {
            min = Vector3.Min(min, m.Position(i));
            max = Vector3.Max(max, m.Position(i));
        }
        Assert.Equal(halfHeight, max.Y, 3);
        Assert.Equal(-halfHeight, min.Y, 3);
        Assert.Equal(halfWidth, max.X, 3);
        Assert.Equal(-halfWidth, min.X, 3);
        Assert.True(max.Z <= halfWidth + 1e-4f && min.Z >= -halfWidth - 1e-4f, $"{shape} reaches past its width along z");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Triangles_face_the_way_their_normals_point(PrimitiveShape shape)
    {
        // Stored for the left-handed view: as indexed, each triangle turns clockwise about its outward normal.
        foreach (MeshDetail detail in Enum.GetValues<MeshDetail>()) FacesOutwards(PrimitiveMeshes.Build(shape, detail), shape);
    }

    private static void FacesOutwards(MeshData m, PrimitiveShape shape)
    {
        Assert.True(m.IndexCount > 0 && m.IndexCount % 3 == 0);
        for (int t = 0; t < m.IndexCount; t += 3)
        {
            int a = m.Indices[t], b = m.Indices[t + 1], c = m.Indices[t + 2];
            Vector3 cross = Vector3.Cross(m.Position(b) - m.Position(a), m.Position(c) - m.Position(a));
            if (cross.LengthSquared() < 1e-12f) continue;
            Vector3 normal = m.Normal(a) + m.Normal(b) + m.Normal(c);
            Assert.True(Vector3.Dot(cross, normal) < 0, $"{shape} triangle {t / 3} is wound the wrong way");
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Capsule)]
    public void Every_level_of_a_solid_is_closed_and_wound_one_way(PrimitiveShape shape)
    {
        // A hole or a flipped triangle shows as a gap with back-face culling on; every edge, with the
        // seams' copied vertices taken as one, must be crossed once each way by the triangles beside it.
        foreach (MeshDetail detail in Enum.GetValues<MeshDetail>())
        {
            MeshData m = PrimitiveMeshes.Build(shape, detail);
            var edges = new Dictionary<(Vector3, Vector3), int>();
            for (int t = 0; t < m.IndexCount; t += 3)
            {
                Vector3 a = Welded(m, m.Indices[t]), b = Welded(m, m.Indices[t + 1]), c = Welded(m, m.Indices[t + 2]);
                if (a == b || b == c || c == a) continue;
                foreach ((Vector3 from, Vector3 to) in (ReadOnlySpan<(Vector3, Vector3)>)[(a, b), (b, c), (c, a)])
                {
                    Assert.False(edges.ContainsKey((from, to)), $"{shape} at {detail} runs the edge {from}-{to} the same way twice");
                    edges[(from, to)] = t / 3;
                }
            }
            foreach ((Vector3 from, Vector3 to) in edges.Keys)
            {
                Assert.True(edges.ContainsKey((to, from)), $"{shape} at {detail} is open along {from}-{to}");
            }
        }
    }

    private static Vector3 Welded(MeshData m, int index)
    {
        Vector3 p = m.Position(index);
        return new Vector3(MathF.Round(p.X, 4), MathF.Round(p.Y, 4), MathF.Round(p.Z, 4));
    }

    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Capsule)]
    public void Each_coarser_level_has_fewer_triangles(PrimitiveShape shape)
    {
        int coarse = PrimitiveMeshes.Build(shape, MeshDetail.Coarse).IndexCount;
        int medium = PrimitiveMeshes.Build(shape, MeshDetail.Medium).IndexCount;
        int fine = PrimitiveMeshes.Build(shape, MeshDetail.Fine).IndexCount;
        Assert.True(coarse < medium && medium < fine, $"{shape}: {coarse / 3}, {medium / 3}, {fine / 3} triangles");
    }

    [Theory]
    // Pixels a metre covers at a metre's depth: 772 is the game camera's 50° view at 720 lines, 2316 at 2160.
    [InlineData(0.05f, 20f, 772f, MeshDetail.Coarse)] // an eye across the arena: 1.9 px
    [InlineData(0.075f, 20f, 772f, MeshDetail.Coarse)] // 2.9 px
    [InlineData(0.08f, 20f, 772f, MeshDetail.Medium)] // 3.1 px
    [InlineData(0.3f, 20f, 772f, MeshDetail.Medium)] // a head in the crowd: 11.6 px
    [InlineData(0.36f, 20f, 772f, MeshDetail.Medium)] // 13.9 px
    [InlineData(0.37f, 20f, 772f, MeshDetail.Fine)] // 14.3 px
    [InlineData(0.3f, 10f, 772f, MeshDetail.Fine)] // the same head nearer the camera: 23 px
    [InlineData(0.3f, 20f, 2316f, MeshDetail.Fine)] // the crowd's head at 2160 lines: 35 px
    [InlineData(0.05f, 20f, 2316f, MeshDetail.Medium)] // the far eye at 2160 lines: 5.8 px
    [InlineData(0.05f, 0.04f, 772f, MeshDetail.Fine)] // the camera inside the part
    [InlineData(0.05f, -3f, 772f, MeshDetail.Fine)] // behind the camera, kept whole
    public void A_round_part_is_cut_by_its_size_on_the_screen(float radius, float depth, float pixelsAtUnitDepth, MeshDetail expected)
    {
        Assert.Equal(expected, PrimitiveMeshes.DetailFor(radius, depth, pixelsAtUnitDepth));
    }

    [Fact]
    public void The_capsule_has_round_ends_and_a_straight_middle()
    {
        MeshData m = PrimitiveMeshes.Capsule();
        for (int i = 0; i < m.VertexCount; i++)
        {
            Vector3 p = m.Position(i);
            float axisY = Math.Clamp(p.Y, -0.5f + PrimitiveMeshes.CapsuleRadius, 0.5f - PrimitiveMeshes.CapsuleRadius);
            Assert.Equal(PrimitiveMeshes.CapsuleRadius, Vector3.Distance(p, new Vector3(0, axisY, 0)), 3);
        }
    }
}
