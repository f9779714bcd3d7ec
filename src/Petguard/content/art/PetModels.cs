using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>
/// The pets: four body types (dog, cat, bunny, bird) with big heads and bright coats, each kind a
/// body type and a palette. Feet at the origin, facing +z, about 0.9 m tall so the pet reads next
/// to the hero from the game camera.
/// </summary>
public static class PetModels
{
    public enum Body { Dog, Cat, Bunny, Bird }

    private static readonly Color Ink = ModelKit.Rgb(30, 24, 28);

    public static Body BodyOf(PetIDs id) => id switch
    {
        PetIDs.Howard or PetIDs.Roward or PetIDs.Wolfey or PetIDs.Funkula => Body.Dog,
        PetIDs.Momo or PetIDs.Fox or PetIDs.Mii or PetIDs.Kevin => Body.Cat,
        PetIDs.Cornelius or PetIDs.Benjamin or PetIDs.Norm => Body.Bunny,
        _ => Body.Bird,
    };

    public static PetPalette PaletteOf(PetIDs id) => id switch
    {
        PetIDs.Howard => new(Rgb(236, 170, 84), Rgb(255, 236, 200), Ink, Ink),
        PetIDs.Momo => new(Rgb(250, 250, 246), Rgb(255, 160, 180), Rgb(255, 130, 150), Ink),
        PetIDs.Cornelius => new(Rgb(196, 150, 110), Rgb(255, 242, 230), Rgb(255, 140, 160), Ink),
        PetIDs.Rainer => new(Rgb(70, 170, 240), Rgb(255, 220, 70), Rgb(255, 170, 40), Ink),
        PetIDs.Roward => new(Rgb(150, 96, 60), Rgb(240, 220, 190), Ink, Ink),
        PetIDs.Fox => new(Rgb(240, 120, 40), Rgb(255, 250, 240), Ink, Ink),
        PetIDs.Mii => new(Rgb(120, 120, 132), Rgb(240, 240, 240), Rgb(255, 150, 170), Rgb(80, 200, 120)),
        PetIDs.Benjamin => new(Rgb(250, 250, 250), Rgb(255, 180, 200), Rgb(255, 120, 150), Rgb(210, 40, 60)),
        PetIDs.Funkula => new(Rgb(170, 90, 220), Rgb(120, 240, 210), Ink, Ink),
        PetIDs.Wolfey => new(Rgb(150, 160, 176), Rgb(236, 240, 246), Ink, Rgb(90, 170, 255)),
        PetIDs.Ates => new(Rgb(240, 70, 70), Rgb(255, 210, 80), Rgb(255, 200, 40), Ink),
        PetIDs.Kevin => new(Rgb(60, 56, 64), Rgb(255, 210, 90), Rgb(255, 150, 170), Rgb(255, 210, 60)),
        PetIDs.Norm => new(Rgb(250, 210, 90), Rgb(255, 246, 220), Rgb(255, 140, 120), Ink),
        _ => new(Rgb(236, 170, 84), Rgb(255, 236, 200), Ink, Ink),
    };

    private static readonly Color HeartPink = Rgb(255, 92, 130);

    /// <summary>
    /// What marks the pet out from the crowd at play distance: a glowing heart floating over its
    /// head, turned to the camera, and a soft ring of light on the ground under it. Four parts, all
    /// colour and glow, so it costs next to nothing to draw.
    /// </summary>
    public static void Marker(SceneObject root)
    {
        SceneObject heart = Pivot(root, "Heart", new Vector3(0, 1.55f, 0));
        heart.AddComponent(new Entities.Billboard());
        Color glow = Glow(HeartPink, 0.7f);
        Part(heart, "LobeL", PrimitiveShape.Sphere, HeartPink, new Vector3(-0.14f, 0.08f, 0), new Vector3(0.34f, 0.34f, 0.18f), emission: glow);
        Part(heart, "LobeR", PrimitiveShape.Sphere, HeartPink, new Vector3(0.14f, 0.08f, 0), new Vector3(0.34f, 0.34f, 0.18f), emission: glow);
        Part(heart, "Point", PrimitiveShape.Cube, HeartPink, new Vector3(0, -0.07f, 0), new Vector3(0.28f, 0.28f, 0.17f), new Vector3(0, 0, 45f), glow);
        Part(root, "Ring", PrimitiveShape.Cylinder, Rgb(240, 120, 160), new Vector3(0, 0.015f, 0), new Vector3(0.95f, 0.02f, 0.95f), emission: Glow(HeartPink, 0.25f));
    }

    public static SceneObject Build(PetIDs id)
    {
        PetPalette p = PaletteOf(id);
        var root = new SceneObject("Pet" + id);
        switch (BodyOf(id))
        {
            case Body.Dog: Dog(root, p); break;
            case Body.Cat: Cat(root, p); break;
            case Body.Bunny: Bunny(root, p); break;
            default: Bird(root, p); break;
        }
        return root;
    }

    private static SceneObject Face(SceneObject root, PetPalette p, Vector3 at, float size)
    {
        var head = Part(root, "Head", PrimitiveShape.Sphere, p.Coat, at, new Vector3(size));
        var eye = new Vector3(size * 0.17f, size * 0.2f, size * 0.12f);
        Part(head, "EyeL", PrimitiveShape.Sphere, p.Eyes, new Vector3(-size * 0.22f, size * 0.08f, size * 0.43f), eye);
        Part(head, "EyeR", PrimitiveShape.Sphere, p.Eyes, new Vector3(size * 0.22f, size * 0.08f, size * 0.43f), eye);
        return head;
    }

    private static void Legs(SceneObject root, Color c, float x, float front, float back, float height, float width)
    {
        var size = new Vector3(width, height, width);
        var offset = new Vector3(0, -height / 2f, 0);
        Limb(root, "LegFL", PrimitiveShape.Cylinder, c, new Vector3(-x, height, front), offset, size);
        Limb(root, "LegFR", PrimitiveShape.Cylinder, c, new Vector3(x, height, front), offset, size);
        Limb(root, "LegBL", PrimitiveShape.Cylinder, c, new Vector3(-x, height, back), offset, size);
        Limb(root, "LegBR", PrimitiveShape.Cylinder, c, new Vector3(x, height, back), offset, size);
    }

    private static void Dog(SceneObject root, PetPalette p)
    {
        Part(root, "Body", PrimitiveShape.Capsule, p.Coat, new Vector3(0, 0.42f, -0.05f), new Vector3(0.44f, 0.7f, 0.44f), new Vector3(90f, 0, 0)).WithShadow(0.45f);
        Legs(root, p.Coat, 0.14f, 0.16f, -0.26f, 0.28f, 0.13f);
        var head = Face(root, p, new Vector3(0, 0.74f, 0.26f), 0.46f);
        Part(head, "Snout", PrimitiveShape.Cube, p.Accent, new Vector3(0, -0.07f, 0.22f), new Vector3(0.22f, 0.16f, 0.18f));
        Part(head, "Nose", PrimitiveShape.Sphere, p.Nose, new Vector3(0, -0.02f, 0.32f), new Vector3(0.08f));
        Part(head, "EarL", PrimitiveShape.Cube, p.Accent * 0.75f, new Vector3(-0.24f, -0.02f, -0.02f), new Vector3(0.08f, 0.3f, 0.18f), new Vector3(0, 0, -18f));
        Part(head, "EarR", PrimitiveShape.Cube, p.Accent * 0.75f, new Vector3(0.24f, -0.02f, -0.02f), new Vector3(0.08f, 0.3f, 0.18f), new Vector3(0, 0, 18f));
        Part(root, "Tail", PrimitiveShape.Capsule, p.Coat, new Vector3(0, 0.58f, -0.46f), new Vector3(0.09f, 0.32f, 0.09f), new Vector3(-35f, 0, 0));
    }

    private static void Cat(SceneObject root, PetPalette p)
    {
        Part(root, "Body", PrimitiveShape.Capsule, p.Coat, new Vector3(0, 0.36f, -0.04f), new Vector3(0.38f, 0.62f, 0.38f), new Vector3(90f, 0, 0)).WithShadow(0.4f);
        Legs(root, p.Coat, 0.11f, 0.14f, -0.22f, 0.22f, 0.11f);
        var head = Face(root, p, new Vector3(0, 0.66f, 0.22f), 0.46f);
        Part(head, "EarL", PrimitiveShape.Cone, p.Coat, new Vector3(-0.14f, 0.24f, 0), new Vector3(0.16f, 0.2f, 0.1f), new Vector3(0, 0, 12f));
        Part(head, "EarR", PrimitiveShape.Cone, p.Coat, new Vector3(0.14f, 0.24f, 0), new Vector3(0.16f, 0.2f, 0.1f), new Vector3(0, 0, -12f));
        Part(head, "Nose", PrimitiveShape.Sphere, p.Nose, new Vector3(0, -0.05f, 0.23f), new Vector3(0.07f, 0.05f, 0.05f));
        // A tall tail curling up behind is the cat's mark from above.
        Part(root, "Tail", PrimitiveShape.Capsule, p.Coat, new Vector3(0, 0.62f, -0.42f), new Vector3(0.09f, 0.6f, 0.09f), new Vector3(-15f, 0, 0));
        Part(root, "TailTip", PrimitiveShape.Sphere, p.Accent, new Vector3(0, 0.92f, -0.5f), new Vector3(0.12f));
    }

    private static void Bunny(SceneObject root, PetPalette p)
    {
        Part(root, "Body", PrimitiveShape.Sphere, p.Coat, new Vector3(0, 0.3f, -0.04f), new Vector3(0.54f, 0.52f, 0.6f)).WithShadow(0.4f);
        Part(root, "Belly", PrimitiveShape.Sphere, p.Accent, new Vector3(0, 0.28f, 0.12f), new Vector3(0.36f, 0.36f, 0.36f));
        Part(root, "FootL", PrimitiveShape.Capsule, p.Coat, new Vector3(-0.16f, 0.06f, 0.04f), new Vector3(0.14f, 0.34f, 0.14f), new Vector3(90f, 0, 0));
        Part(root, "FootR", PrimitiveShape.Capsule, p.Coat, new Vector3(0.16f, 0.06f, 0.04f), new Vector3(0.14f, 0.34f, 0.14f), new Vector3(90f, 0, 0));
        var head = Face(root, p, new Vector3(0, 0.66f, 0.12f), 0.44f);
        Part(head, "Nose", PrimitiveShape.Sphere, p.Nose, new Vector3(0, -0.04f, 0.22f), new Vector3(0.07f));
        Part(head, "EarL", PrimitiveShape.Capsule, p.Coat, new Vector3(-0.1f, 0.38f, -0.04f), new Vector3(0.12f, 0.46f, 0.08f), new Vector3(-8f, 0, 10f));
        Part(head, "EarR", PrimitiveShape.Capsule, p.Coat, new Vector3(0.1f, 0.38f, -0.04f), new Vector3(0.12f, 0.46f, 0.08f), new Vector3(-8f, 0, -10f));
        Part(root, "Tail", PrimitiveShape.Sphere, p.Accent, new Vector3(0, 0.26f, -0.36f), new Vector3(0.18f));
    }

    private static void Bird(SceneObject root, PetPalette p)
    {
        Part(root, "Body", PrimitiveShape.Sphere, p.Coat, new Vector3(0, 0.42f, 0), new Vector3(0.56f, 0.6f, 0.62f)).WithShadow(0.38f);
        Part(root, "Belly", PrimitiveShape.Sphere, p.Accent, new Vector3(0, 0.38f, 0.14f), new Vector3(0.4f, 0.42f, 0.4f));
        var head = Face(root, p, new Vector3(0, 0.8f, 0.1f), 0.4f);
        Part(head, "Beak", PrimitiveShape.Cone, p.Nose, new Vector3(0, -0.04f, 0.24f), new Vector3(0.12f, 0.18f, 0.12f), new Vector3(90f, 0, 0));
        Part(head, "Crest", PrimitiveShape.Cone, p.Accent, new Vector3(0, 0.24f, -0.04f), new Vector3(0.1f, 0.2f, 0.18f), new Vector3(-20f, 0, 0));
        Part(root, "WingL", PrimitiveShape.Sphere, p.Coat * 0.82f, new Vector3(-0.3f, 0.46f, -0.02f), new Vector3(0.12f, 0.34f, 0.42f), new Vector3(0, 0, 20f));
        Part(root, "WingR", PrimitiveShape.Sphere, p.Coat * 0.82f, new Vector3(0.3f, 0.46f, -0.02f), new Vector3(0.12f, 0.34f, 0.42f), new Vector3(0, 0, -20f));
        Part(root, "LegL", PrimitiveShape.Cylinder, p.Nose, new Vector3(-0.1f, 0.07f, 0), new Vector3(0.05f, 0.16f, 0.05f));
        Part(root, "LegR", PrimitiveShape.Cylinder, p.Nose, new Vector3(0.1f, 0.07f, 0), new Vector3(0.05f, 0.16f, 0.05f));
        Part(root, "Tail", PrimitiveShape.Cone, p.Coat * 0.82f, new Vector3(0, 0.4f, -0.38f), new Vector3(0.28f, 0.3f, 0.1f), new Vector3(-110f, 0, 0));
    }
}
