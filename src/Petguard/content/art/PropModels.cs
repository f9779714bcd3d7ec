using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>Static scenery for the maps, each standing on its origin and facing +z; the caller places and turns it.</summary>
public static class PropModels
{
    private static readonly Color Bark = ModelKit.Rgb(120, 82, 54);
    private static readonly Color Stone = ModelKit.Rgb(150, 150, 158);

    public static SceneObject Place(SceneObject parent, SceneObject prop, float x, float z, float yaw = 0f)
    {
        parent.AddChild(prop);
        prop.Transform.LocalPosition = new Vector3(x, 0, z);
        if (yaw != 0f) prop.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, yaw, 0));
        return prop;
    }

    public static SceneObject Tree(Color leaves, float size = 1f)
    {
        var r = new SceneObject("Tree");
        Part(r, "Trunk", PrimitiveShape.Cylinder, Bark, new Vector3(0, 0.9f, 0), new Vector3(0.36f, 1.8f, 0.36f)).WithShadow(1.6f);
        Part(r, "Crown", PrimitiveShape.Sphere, leaves, new Vector3(0, 2.6f, 0), new Vector3(2.4f, 2.0f, 2.4f));
        Part(r, "CrownTop", PrimitiveShape.Sphere, leaves * 1.1f, new Vector3(0.3f, 3.3f, -0.2f), new Vector3(1.4f, 1.2f, 1.4f));
        return Bake(r, size);
    }

    public static SceneObject Pine(Color needles, float size = 1f)
    {
        var r = new SceneObject("Pine");
        Part(r, "Trunk", PrimitiveShape.Cylinder, Bark, new Vector3(0, 0.5f, 0), new Vector3(0.3f, 1.0f, 0.3f)).WithShadow(1.3f);
        Part(r, "Lower", PrimitiveShape.Cone, needles, new Vector3(0, 1.6f, 0), new Vector3(2.4f, 1.8f, 2.4f));
        Part(r, "Upper", PrimitiveShape.Cone, needles * 1.1f, new Vector3(0, 2.7f, 0), new Vector3(1.6f, 1.6f, 1.6f));
        return Bake(r, size);
    }

    public static SceneObject DeadTree()
    {
        var r = new SceneObject("DeadTree");
        Color c = Rgb(92, 80, 76);
        Part(r, "Trunk", PrimitiveShape.Cylinder, c, new Vector3(0, 1.2f, 0), new Vector3(0.34f, 2.4f, 0.34f)).WithShadow(0.8f);
        Part(r, "BranchL", PrimitiveShape.Cylinder, c, new Vector3(-0.5f, 2.3f, 0), new Vector3(0.14f, 1.2f, 0.14f), new Vector3(0, 0, 50f));
        Part(r, "BranchR", PrimitiveShape.Cylinder, c, new Vector3(0.4f, 2.6f, 0.1f), new Vector3(0.12f, 1.0f, 0.12f), new Vector3(15f, 0, -40f));
        return r;
    }

    public static SceneObject Bench(Color wood)
    {
        var r = new SceneObject("Bench");
        Part(r, "Seat", PrimitiveShape.Cube, wood, new Vector3(0, 0.45f, 0), new Vector3(1.8f, 0.1f, 0.5f)).WithShadow(1f);
        Part(r, "Back", PrimitiveShape.Cube, wood, new Vector3(0, 0.8f, -0.22f), new Vector3(1.8f, 0.4f, 0.08f));
        Part(r, "LegL", PrimitiveShape.Cube, Rgb(60, 60, 66), new Vector3(-0.75f, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.46f));
        Part(r, "LegR", PrimitiveShape.Cube, Rgb(60, 60, 66), new Vector3(0.75f, 0.22f, 0), new Vector3(0.08f, 0.44f, 0.46f));
        return r;
    }

    public static SceneObject Slide(Color frame, Color chute)
    {
        var r = new SceneObject("Slide");
        Part(r, "Tower", PrimitiveShape.Cube, frame, new Vector3(0, 1.1f, -1.4f), new Vector3(1.4f, 2.2f, 1.4f)).WithShadow(1.6f);
        Part(r, "Roof", PrimitiveShape.Cone, chute, new Vector3(0, 2.75f, -1.4f), new Vector3(1.9f, 1.1f, 1.9f));
        Part(r, "Chute", PrimitiveShape.Cube, chute, new Vector3(0, 1.1f, 0.4f), new Vector3(0.8f, 0.12f, 3.0f), new Vector3(36f, 0, 0));
        Part(r, "Ladder", PrimitiveShape.Cube, Rgb(236, 236, 240), new Vector3(0, 1.0f, -2.3f), new Vector3(0.7f, 2.0f, 0.1f), new Vector3(-12f, 0, 0));
        return r;
    }

    public static SceneObject Swings(Color frame, Color seat)
    {
        var r = new SceneObject("Swings");
        Part(r, "Bar", PrimitiveShape.Cylinder, frame, new Vector3(0, 2.4f, 0), new Vector3(0.14f, 3.4f, 0.14f), new Vector3(0, 0, 90f)).WithShadow(1.6f);
        Part(r, "PostL", PrimitiveShape.Cube, frame, new Vector3(-1.7f, 1.2f, 0), new Vector3(0.14f, 2.4f, 1.2f));
        Part(r, "PostR", PrimitiveShape.Cube, frame, new Vector3(1.7f, 1.2f, 0), new Vector3(0.14f, 2.4f, 1.2f));
        Part(r, "SeatL", PrimitiveShape.Cube, seat, new Vector3(-0.7f, 0.6f, 0), new Vector3(0.6f, 0.08f, 0.3f));
        Part(r, "SeatR", PrimitiveShape.Cube, seat, new Vector3(0.7f, 0.6f, 0), new Vector3(0.6f, 0.08f, 0.3f));
        return r;
    }

    public static SceneObject Roundabout(Color top)
    {
        var r = new SceneObject("Roundabout");
        Part(r, "Disc", PrimitiveShape.Cylinder, top, new Vector3(0, 0.25f, 0), new Vector3(2.6f, 0.16f, 2.6f)).WithShadow(1.4f);
        Part(r, "Hub", PrimitiveShape.Cylinder, Rgb(236, 236, 240), new Vector3(0, 0.7f, 0), new Vector3(0.16f, 0.9f, 0.16f));
        Part(r, "Rail", PrimitiveShape.Cube, Rgb(236, 236, 240), new Vector3(0, 1.0f, 0), new Vector3(2.2f, 0.08f, 0.08f));
        return r;
    }

    public static SceneObject Sandbox()
    {
        var r = new SceneObject("Sandbox");
        Part(r, "Frame", PrimitiveShape.Cube, Rgb(170, 110, 64), new Vector3(0, 0.15f, 0), new Vector3(4f, 0.3f, 4f));
        Part(r, "Sand", PrimitiveShape.Cube, Rgb(246, 222, 160), new Vector3(0, 0.2f, 0), new Vector3(3.6f, 0.3f, 3.6f));
        Part(r, "Bucket", PrimitiveShape.Cylinder, Rgb(240, 70, 90), new Vector3(0.8f, 0.45f, 0.5f), new Vector3(0.3f, 0.3f, 0.3f));
        return r;
    }

    public static SceneObject Gravestone(Color stone, int style)
    {
        var r = new SceneObject("Gravestone");
        if (style % 3 == 0)
        {
            Part(r, "Slab", PrimitiveShape.Cube, stone, new Vector3(0, 0.5f, 0), new Vector3(0.7f, 1.0f, 0.18f), new Vector3(-4f, 0, 3f)).WithShadow(0.5f);
            Part(r, "Arch", PrimitiveShape.Cylinder, stone, new Vector3(0, 1.0f, 0), new Vector3(0.7f, 0.18f, 0.7f), new Vector3(90f, 0, 0));
        }
        else if (style % 3 == 1)
        {
            Part(r, "Post", PrimitiveShape.Cube, stone, new Vector3(0, 0.65f, 0), new Vector3(0.18f, 1.3f, 0.18f)).WithShadow(0.4f);
            Part(r, "Beam", PrimitiveShape.Cube, stone, new Vector3(0, 0.95f, 0), new Vector3(0.7f, 0.18f, 0.18f));
        }
        else
        {
            Part(r, "Block", PrimitiveShape.Cube, stone, new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.7f, 0.3f), new Vector3(6f, 0, -5f)).WithShadow(0.5f);
        }
        Part(r, "Mound", PrimitiveShape.Sphere, Rgb(84, 70, 56), new Vector3(0, 0, 0.8f), new Vector3(0.8f, 0.3f, 1.4f));
        return r;
    }

    public static SceneObject Crypt(Color stone, Color roof)
    {
        var r = new SceneObject("Crypt");
        Part(r, "Hall", PrimitiveShape.Cube, stone, new Vector3(0, 1.2f, 0), new Vector3(3.2f, 2.4f, 4f)).WithShadow(2.4f);
        Part(r, "Roof", PrimitiveShape.Cube, roof, new Vector3(0, 2.6f, 0), new Vector3(2.4f, 2.4f, 4.2f), new Vector3(0, 0, 45f));
        Part(r, "Door", PrimitiveShape.Cube, Rgb(40, 34, 40), new Vector3(0, 0.9f, 2.01f), new Vector3(1.1f, 1.8f, 0.05f));
        Part(r, "Lantern", PrimitiveShape.Sphere, Rgb(255, 200, 90), new Vector3(0.9f, 1.9f, 2.1f), new Vector3(0.24f), emission: Rgb(255, 170, 60));
        return r;
    }

    public static SceneObject Lamp(Color post, Color light)
    {
        var r = new SceneObject("Lamp");
        Part(r, "Post", PrimitiveShape.Cylinder, post, new Vector3(0, 1.5f, 0), new Vector3(0.14f, 3f, 0.14f)).WithShadow(0.3f);
        Part(r, "Light", PrimitiveShape.Sphere, light, new Vector3(0, 3.1f, 0), new Vector3(0.44f), emission: light * 0.8f);
        return r;
    }

    public static SceneObject Hedge(float length)
    {
        var r = new SceneObject("Hedge");
        Part(r, "Bush", PrimitiveShape.Cube, Rgb(84, 140, 70), new Vector3(0, 0.55f, 0), new Vector3(length, 1.1f, 1.0f)).WithShadow(length * 0.5f);
        return r;
    }

    public static SceneObject Rock(Color c, float size)
    {
        var r = new SceneObject("Rock");
        Part(r, "Boulder", PrimitiveShape.Sphere, c, new Vector3(0, 0.4f, 0), new Vector3(1.6f, 1.1f, 1.3f), new Vector3(0, 20f, 8f)).WithShadow(0.9f);
        Part(r, "Chip", PrimitiveShape.Sphere, c * 0.85f, new Vector3(0.7f, 0.2f, 0.3f), new Vector3(0.8f, 0.6f, 0.7f));
        return Bake(r, size);
    }

    public static SceneObject Car(Color paint)
    {
        var r = new SceneObject("Car");
        Part(r, "Body", PrimitiveShape.Cube, paint, new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.7f, 4f)).WithShadow(2f);
        Part(r, "Cabin", PrimitiveShape.Cube, Rgb(150, 190, 220), new Vector3(0, 1.15f, -0.2f), new Vector3(1.6f, 0.6f, 2.0f));
        Part(r, "Roof", PrimitiveShape.Cube, paint, new Vector3(0, 1.48f, -0.2f), new Vector3(1.62f, 0.08f, 1.9f));
        return r;
    }

    public static SceneObject Barrier(Color c, float length)
    {
        var r = new SceneObject("Barrier");
        Part(r, "Block", PrimitiveShape.Cube, c, new Vector3(0, 0.45f, 0), new Vector3(length, 0.9f, 0.6f)).WithShadow(length * 0.4f);
        return r;
    }

    public static SceneObject Crate(Color c)
    {
        var r = new SceneObject("Crate");
        Part(r, "Box", PrimitiveShape.Cube, c, new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.2f, 1.2f)).WithShadow(0.9f);
        Part(r, "Band", PrimitiveShape.Cube, c * 0.7f, new Vector3(0, 0.6f, 0), new Vector3(1.24f, 0.16f, 1.24f));
        return r;
    }

    public static SceneObject Cactus()
    {
        var r = new SceneObject("Cactus");
        Color g = Rgb(80, 150, 90);
        Part(r, "Stem", PrimitiveShape.Capsule, g, new Vector3(0, 1.1f, 0), new Vector3(0.5f, 2.2f, 0.5f)).WithShadow(0.5f);
        Part(r, "ArmL", PrimitiveShape.Capsule, g, new Vector3(-0.45f, 1.3f, 0), new Vector3(0.3f, 0.8f, 0.3f), new Vector3(0, 0, 30f));
        Part(r, "ArmR", PrimitiveShape.Capsule, g, new Vector3(0.42f, 1.6f, 0), new Vector3(0.28f, 0.7f, 0.28f), new Vector3(0, 0, -25f));
        return r;
    }

    public static SceneObject LavaPool(float size)
    {
        var r = new SceneObject("LavaPool");
        Part(r, "Rim", PrimitiveShape.Cylinder, Rgb(50, 34, 34), new Vector3(0, 0.05f, 0), new Vector3(size + 0.6f, 0.1f, size + 0.6f));
        Part(r, "Lava", PrimitiveShape.Cylinder, Rgb(255, 120, 30), new Vector3(0, 0.08f, 0), new Vector3(size, 0.1f, size), emission: Rgb(255, 90, 20));
        return r;
    }

    public static SceneObject Statue(Color stone, Color accent)
    {
        var r = new SceneObject("Statue");
        Part(r, "Plinth", PrimitiveShape.Cube, stone, new Vector3(0, 0.6f, 0), new Vector3(1.6f, 1.2f, 1.6f)).WithShadow(1.1f);
        Part(r, "Rider", PrimitiveShape.Capsule, accent, new Vector3(0, 1.9f, 0), new Vector3(0.5f, 1.4f, 0.5f));
        Part(r, "Lance", PrimitiveShape.Cylinder, accent, new Vector3(0.3f, 2.2f, 0.4f), new Vector3(0.08f, 2.0f, 0.08f), new Vector3(60f, 0, 0));
        Part(r, "Dragon", PrimitiveShape.Sphere, Rgb(90, 140, 100), new Vector3(0, 1.4f, 0.9f), new Vector3(0.8f, 0.5f, 1.0f));
        return r;
    }

    public static SceneObject Present(Color paper, Color ribbon)
    {
        var r = new SceneObject("Present");
        Part(r, "Box", PrimitiveShape.Cube, paper, new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.9f, 0.9f)).WithShadow(0.6f);
        Part(r, "Ribbon", PrimitiveShape.Cube, ribbon, new Vector3(0, 0.45f, 0), new Vector3(0.92f, 0.92f, 0.2f));
        Part(r, "Bow", PrimitiveShape.Sphere, ribbon, new Vector3(0, 0.95f, 0), new Vector3(0.34f, 0.2f, 0.34f));
        return r;
    }

    public static Color StoneGrey => Stone;
}
