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
        // The coarse meshes stand in for the fine ones on small parts, so they must fill the same box.
        foreach (bool coarse in (bool[])[false, true]) FitsTheBox(PrimitiveMeshes.Build(shape, coarse), shape, halfWidth, halfHeight);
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
        foreach (bool coarse in (bool[])[false, true]) FacesOutwards(PrimitiveMeshes.Build(shape, coarse), shape);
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
