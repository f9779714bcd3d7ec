using System.Numerics;
using Petguard.Engine.Physics;

namespace Petguard.Engine.Tests.Physics;

public class ShapePairTests
{
    private static readonly Quaternion Yaw45 = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
    private static readonly Quaternion Roll45 = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
    private static readonly Quaternion Roll90 = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    private static readonly Quaternion Pitch90 = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    private static WorldShape Sphere(Vector3 at, float r = 0.5f, float scale = 1f)
        => Build(new SphereCollider { radius = r }, at, Quaternion.Identity, new Vector3(scale));

    private static WorldShape Box(Vector3 at, Vector3 size, Quaternion? rotation = null)
        => Build(new BoxCollider { size = size }, at, rotation ?? Quaternion.Identity, Vector3.One);

    private static WorldShape Capsule(Vector3 at, Quaternion? rotation = null, float scaleY = 1f)
        => Build(new CapsuleCollider { radius = 0.5f, height = 2f }, at, rotation ?? Quaternion.Identity, new Vector3(1, scaleY, 1));

    private static WorldShape Build(Collider c, Vector3 at, Quaternion rotation, Vector3 scale)
    {
        c.BuildShape(at, rotation, scale);
        return c.shape;
    }

    // name → (a, b, expected depth (negative: apart), expected normal from b towards a, or zero to skip)
    private static readonly Dictionary<string, (WorldShape a, WorldShape b, float depth, Vector3 normal)> Cases = new()
    {
        ["sphere on sphere"] = (Sphere(new(0, 0.8f, 0)), Sphere(Vector3.Zero), 0.2f, Vector3.UnitY),
        ["sphere apart from sphere"] = (Sphere(new(0, 1.2f, 0)), Sphere(Vector3.Zero), -0.2f, Vector3.UnitY),
        ["scaled sphere"] = (Sphere(new(1.2f, 0, 0), 0.5f, 2f), Sphere(Vector3.Zero), 0.3f, Vector3.UnitX),
        ["sphere on box"] = (Sphere(new(0, 0.9f, 0)), Box(Vector3.Zero, Vector3.One), 0.1f, Vector3.UnitY),
        ["sphere deep in box"] = (Sphere(new(0.3f, 0, 0)), Box(Vector3.Zero, new(2, 2, 2)), 1.2f, Vector3.UnitX),
        ["sphere beside turned box corner"] = (Sphere(new(0.9f, 0, 0), 0.1f), Box(Vector3.Zero, Vector3.One, Yaw45), -0.0929f, Vector3.UnitX),
        ["sphere against capsule side"] = (Sphere(new(0.9f, 0.3f, 0)), Capsule(Vector3.Zero), 0.1f, Vector3.UnitX),
        ["sphere above capsule cap"] = (Sphere(new(0, 1.4f, 0)), Capsule(Vector3.Zero), 0.1f, Vector3.UnitY),
        ["sphere apart from stretched capsule"] = (Sphere(new(0, 2.2f, 0)), Capsule(Vector3.Zero, null, 1.5f), -0.2f, Vector3.UnitY),
        ["capsule lying on box"] = (Capsule(new(0, 0.95f, 0), Roll90), Box(Vector3.Zero, new(10, 1, 10)), 0.05f, Vector3.UnitY),
        ["capsule standing on box"] = (Capsule(new(0, 1.4f, 0)), Box(Vector3.Zero, new(10, 1, 10)), 0.1f, Vector3.UnitY),
        ["capsule apart from box"] = (Capsule(new(3f, 0, 0)), Box(Vector3.Zero, Vector3.One), -2f, Vector3.UnitX),
        ["capsules crossing"] = (Capsule(new(0.8f, 0, 0)), Capsule(Vector3.Zero, Pitch90), 0.2f, Vector3.UnitX),
        ["capsules side by side apart"] = (Capsule(new(1.5f, 0, 0)), Capsule(Vector3.Zero), -0.5f, Vector3.UnitX),
        ["standing capsules side by side, one raised"] = (Capsule(new(0.8f, 0.7f, 0)), Capsule(Vector3.Zero), 0.2f, Vector3.UnitX),
        ["turned capsule standing on a capsule"] = (Capsule(new(0, 1.9f, 0), Yaw45), Capsule(Vector3.Zero), 0.1f, Vector3.UnitY),
        ["standing capsules end to end across"] = (Capsule(new(0.6f, 1.3f, 0.6f)), Capsule(Vector3.Zero), 0.1f, Vector3.Normalize(new(0.6f, 0.3f, 0.6f))),
        ["box on box"] = (Box(new(0, 0.9f, 0), Vector3.One), Box(Vector3.Zero, Vector3.One), 0.1f, Vector3.UnitY),
        ["box apart from box"] = (Box(new(0, 1.1f, 0), Vector3.One), Box(Vector3.Zero, Vector3.One), -0.1f, Vector3.UnitY),
        ["tilted box corner on box"] = (Box(new(0, 1.2f, 0), Vector3.One, Roll45), Box(Vector3.Zero, Vector3.One), 0.00711f, Vector3.UnitY),
    };

    public static TheoryData<string> CaseNames() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Pair_gives_depth_and_normal_from_b_towards_a(string name)
    {
        (WorldShape a, WorldShape b, float depth, Vector3 normal) = Cases[name];

        float found = ShapeTests.Penetration(a, b, out Vector3 n, out _);
        float swapped = ShapeTests.Penetration(b, a, out Vector3 nSwapped, out _);

        Assert.Equal(depth > 0, found > 0);
        Assert.Equal(depth, found, 0.002f);
        Assert.Equal(found, swapped, 0.002f);
        if (depth > 0)
        {
            Assert.True(Vector3.Dot(n, normal) > 0.999f, $"normal {n}");
            Assert.True(Vector3.Dot(nSwapped, -normal) > 0.999f, $"swapped normal {nSwapped}");
        }
    }

    [Fact]
    public void Contact_point_lies_between_the_surfaces()
    {
        float depth = ShapeTests.Penetration(Sphere(new(0, 0.9f, 0)), Box(Vector3.Zero, Vector3.One), out _, out Vector3 point);

        Assert.Equal(0.1f, depth, 0.001f);
        Assert.Equal(0.5f, point.Y, 0.06f);
        Assert.Equal(0f, point.X, 0.001f);
    }
}
