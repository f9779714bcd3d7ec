using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>
/// The zombies. Four body types carry the silhouettes (a shambler reaching forward, a thin
/// hunched runner, a broad brute and a small crawler); the kinds vary them with palettes of sickly
/// greens, purples and greys and one or two props on the head or in the hands. Eyes glow so a
/// crowd reads at a glance.
/// </summary>
public static class EnemyModels
{
    private static readonly Color Glow = ModelKit.Rgb(255, 230, 90);
    private static readonly Color RedGlow = ModelKit.Rgb(255, 70, 40);

    private static readonly HumanoidShape Shambler = new()
    {
        LegLength = 0.74f,
        Torso = new Vector3(0.6f, 0.66f, 0.36f),
        HeadSize = 0.46f,
        ArmLength = 0.66f,
        ArmWidth = 0.17f,
        ArmPitch = -78f,
        ArmSpread = 4f,
        Hunch = 10f,
        Skin = Rgb(132, 172, 100),
        Top = Rgb(78, 98, 132),
        Bottom = Rgb(72, 60, 56),
        Eyes = Rgb(255, 230, 90),
        EyeGlow = Glow * 0.9f,
    };

    private static readonly HumanoidShape Runner = Shambler with
    {
        LegLength = 0.86f,
        LegWidth = 0.16f,
        HipWidth = 0.24f,
        Torso = new Vector3(0.42f, 0.62f, 0.26f),
        HeadSize = 0.38f,
        HeadForward = 0.08f,
        ArmLength = 0.78f,
        ArmWidth = 0.12f,
        ArmPitch = -58f,
        ArmSpread = 14f,
        Hunch = 30f,
        Skin = Rgb(124, 178, 156),
        Top = Rgb(112, 70, 142),
        Bottom = Rgb(58, 58, 70),
    };

    private static readonly HumanoidShape Brute = Shambler with
    {
        LegLength = 0.66f,
        LegWidth = 0.36f,
        HipWidth = 0.44f,
        Torso = new Vector3(1.04f, 0.92f, 0.62f),
        HeadSize = 0.44f,
        HeadForward = 0.1f,
        ArmLength = 0.9f,
        ArmWidth = 0.32f,
        ArmPitch = -28f,
        ArmSpread = 16f,
        Hunch = 14f,
        Skin = Rgb(122, 142, 112),
        Top = Rgb(96, 96, 108),
        Bottom = Rgb(62, 56, 74),
    };

    private static readonly HumanoidShape Crawler = Shambler with
    {
        LegLength = 0.3f,
        LegWidth = 0.16f,
        HipWidth = 0.22f,
        Torso = new Vector3(0.4f, 0.44f, 0.3f),
        HeadSize = 0.44f,
        HeadForward = 0.12f,
        ArmLength = 0.46f,
        ArmWidth = 0.13f,
        ArmPitch = -20f,
        ArmSpread = 10f,
        Hunch = 58f,
        Skin = Rgb(172, 192, 112),
        Top = Rgb(232, 230, 214),
        Bottom = Rgb(232, 230, 214),
    };

    public static SceneObject Build(EnemyIDs id)
    {
        string name = "Enemy" + id;
        switch (id)
        {
            case EnemyIDs.Basic:
                return Torn(HumanoidRig.Build(name, Shambler));
            case EnemyIDs.Medium:
                return HumanoidRig.Build(name, Runner);
            case EnemyIDs.Large:
                return Bake(Belly(HumanoidRig.Build(name, Brute), Rgb(150, 164, 130)), 1.2f);
            case EnemyIDs.Baby:
                return Pacifier(HumanoidRig.Build(name, Crawler));
            case EnemyIDs.Knight:
                return Plume(HumanoidRig.Build(name, Armoured(Rgb(152, 158, 170), Rgb(96, 100, 112), Glow)), Rgb(70, 110, 200));
            case EnemyIDs.BlackKnight:
                return Bake(Plume(HumanoidRig.Build(name, Armoured(Rgb(48, 46, 58), Rgb(32, 30, 40), RedGlow)), Rgb(200, 40, 50)), 1.1f);
            case EnemyIDs.Bucket:
                return BucketHat(HumanoidRig.Build(name, Shambler with { Top = Rgb(120, 96, 70), Skin = Rgb(140, 176, 96) }));
            case EnemyIDs.PlagueDoctor:
                return PlagueMask(HumanoidRig.Build(name, Shambler with
                {
                    TorsoShape = PrimitiveShape.Cone,
                    Torso = new Vector3(0.78f, 1.2f, 0.7f),
                    LegLength = 0.4f,
                    ArmPitch = -40f,
                    Top = Rgb(42, 40, 52),
                    Bottom = Rgb(30, 30, 38),
                    Sleeves = Rgb(42, 40, 52),
                    Skin = Rgb(222, 212, 186),
                    Eyes = Rgb(255, 120, 60),
                    EyeGlow = Rgb(255, 120, 60) * 0.8f,
                }));
            case EnemyIDs.Patient:
                return Bandage(HumanoidRig.Build(name, Shambler with { Top = Rgb(164, 204, 218), Bottom = Rgb(150, 168, 140), Skin = Rgb(150, 168, 140) }));
            case EnemyIDs.Spartan:
                return SpartanHelmet(HumanoidRig.Build(name, Shambler with
                {
                    Top = Rgb(188, 128, 62),
                    Bottom = Rgb(128, 150, 108),
                    Skin = Rgb(128, 150, 108),
                    ArmPitch = -45f,
                }));
            case EnemyIDs.Giant:
                return Bake(Club(HumanoidRig.Build(name, Brute with { Skin = Rgb(134, 118, 156), Top = Rgb(92, 72, 60), Eyes = Rgb(255, 70, 40), EyeGlow = RedGlow })), 1.6f);
            case EnemyIDs.Pharao:
                return Nemes(HumanoidRig.Build(name, Shambler with
                {
                    Skin = Rgb(214, 200, 160),
                    Top = Rgb(200, 186, 146),
                    Bottom = Rgb(190, 176, 138),
                    Eyes = Rgb(90, 230, 255),
                    EyeGlow = Rgb(90, 230, 255) * 0.9f,
                }));
            case EnemyIDs.RedZombie:
                return Torn(HumanoidRig.Build(name, Red(Shambler)));
            case EnemyIDs.RedZombieSmall:
                return HumanoidRig.Build(name, Red(Crawler) with { Top = Rgb(70, 50, 60) });
            case EnemyIDs.RedZombieBig:
                return Bake(Belly(HumanoidRig.Build(name, Red(Brute)), Rgb(210, 110, 96)), 1.3f);
            case EnemyIDs.Devil:
                return Horns(HumanoidRig.Build(name, Runner with
                {
                    Hunch = 12f,
                    Skin = Rgb(168, 44, 86),
                    Top = Rgb(40, 30, 44),
                    Bottom = Rgb(40, 30, 44),
                    ArmPitch = -50f,
                }));
            case EnemyIDs.Mage:
                return MageHat(HumanoidRig.Build(name, Shambler with
                {
                    TorsoShape = PrimitiveShape.Cone,
                    Torso = new Vector3(0.72f, 1.1f, 0.66f),
                    LegLength = 0.42f,
                    ArmPitch = -30f,
                    Top = Rgb(92, 62, 156),
                    Bottom = Rgb(60, 40, 110),
                    Sleeves = Rgb(92, 62, 156),
                    Skin = Rgb(140, 180, 120),
                    Eyes = Rgb(230, 120, 255),
                    EyeGlow = Rgb(230, 120, 255) * 0.9f,
                }));
            default:
                return HumanoidRig.Build(name, Shambler);
        }
    }

    private static HumanoidShape Red(HumanoidShape s) => s with
    {
        Skin = Rgb(196, 74, 62),
        Top = Rgb(66, 52, 66),
        Bottom = Rgb(52, 42, 48),
    };

    private static HumanoidShape Armoured(Color plate, Color dark, Color eyes) => Shambler with
    {
        HeadShape = PrimitiveShape.Cylinder,
        HeadSize = 0.44f,
        ArmPitch = -40f,
        Skin = plate,
        Top = plate,
        Sleeves = plate,
        Bottom = dark,
        Eyes = eyes,
        EyeGlow = eyes * 0.9f,
    };

    private static SceneObject Torn(SceneObject m)
    {
        // A dangling rag of shirt breaks the box of the torso.
        Part(m.FindChild("Body")!, "Rag", PrimitiveShape.Cube, Rgb(62, 80, 110), new Vector3(0.16f, -0.38f, 0.12f), new Vector3(0.2f, 0.2f, 0.1f), new Vector3(0, 0, 18f));
        return m;
    }

    private static SceneObject Belly(SceneObject m, Color skin)
    {
        Part(m.FindChild("Body")!, "Belly", PrimitiveShape.Sphere, skin, new Vector3(0, -0.12f, 0.24f), new Vector3(0.7f, 0.62f, 0.4f));
        return m;
    }

    private static SceneObject Pacifier(SceneObject m)
    {
        Part(m.FindChild("Head")!, "Pacifier", PrimitiveShape.Cylinder, Rgb(120, 200, 230), new Vector3(0, -0.1f, 0.22f), new Vector3(0.16f, 0.05f, 0.16f), new Vector3(90f, 0, 0));
        return m;
    }

    private static SceneObject Plume(SceneObject m, Color colour)
    {
        SceneObject head = m.FindChild("Head")!;
        Part(head, "Visor", PrimitiveShape.Cube, Rgb(24, 24, 30), new Vector3(0, 0.04f, 0.2f), new Vector3(0.34f, 0.07f, 0.08f));
        Part(head, "Plume", PrimitiveShape.Cone, colour, new Vector3(0, 0.36f, -0.04f), new Vector3(0.14f, 0.34f, 0.3f));
        return m;
    }

    private static SceneObject BucketHat(SceneObject m)
    {
        Part(m.FindChild("Head")!, "Bucket", PrimitiveShape.Cylinder, Rgb(156, 166, 178), new Vector3(0, 0.2f, 0), new Vector3(0.5f, 0.4f, 0.5f), new Vector3(-8f, 0, 6f));
        return m;
    }

    private static SceneObject PlagueMask(SceneObject m)
    {
        SceneObject head = m.FindChild("Head")!;
        Part(head, "Beak", PrimitiveShape.Cone, Rgb(232, 222, 196), new Vector3(0, -0.06f, 0.36f), new Vector3(0.16f, 0.4f, 0.16f), new Vector3(100f, 0, 0));
        Part(head, "HatBrim", PrimitiveShape.Cylinder, Rgb(28, 26, 34), new Vector3(0, 0.2f, 0), new Vector3(0.8f, 0.05f, 0.8f));
        Part(head, "HatTop", PrimitiveShape.Cylinder, Rgb(28, 26, 34), new Vector3(0, 0.36f, 0), new Vector3(0.42f, 0.3f, 0.42f));
        return m;
    }

    private static SceneObject Bandage(SceneObject m)
    {
        Part(m.FindChild("Head")!, "Bandage", PrimitiveShape.Cylinder, Rgb(240, 238, 230), new Vector3(0, 0.1f, 0), new Vector3(0.5f, 0.12f, 0.5f), new Vector3(0, 0, -10f));
        return m;
    }

    private static SceneObject SpartanHelmet(SceneObject m)
    {
        SceneObject head = m.FindChild("Head")!;
        Part(head, "Helmet", PrimitiveShape.Sphere, Rgb(200, 150, 70), new Vector3(0, 0.06f, -0.02f), new Vector3(0.52f, 0.46f, 0.52f));
        Part(head, "Crest", PrimitiveShape.Cube, Rgb(200, 44, 44), new Vector3(0, 0.3f, -0.04f), new Vector3(0.08f, 0.24f, 0.6f));
        Part(m.FindChild("ArmL")!, "Shield", PrimitiveShape.Cylinder, Rgb(200, 150, 70), new Vector3(-0.1f, -0.4f, 0.05f), new Vector3(0.6f, 0.06f, 0.6f), new Vector3(0, 0, 90f));
        return m;
    }

    private static SceneObject Club(SceneObject m)
    {
        Part(m.FindChild("ArmR")!, "Club", PrimitiveShape.Capsule, Rgb(120, 82, 50), new Vector3(0, -0.9f, 0.3f), new Vector3(0.26f, 0.9f, 0.26f), new Vector3(70f, 0, 0));
        return m;
    }

    private static SceneObject Nemes(SceneObject m)
    {
        SceneObject head = m.FindChild("Head")!;
        Part(head, "Nemes", PrimitiveShape.Cone, Rgb(222, 180, 60), new Vector3(0, 0.02f, -0.12f), new Vector3(0.66f, 0.66f, 0.4f));
        Part(head, "Band", PrimitiveShape.Cylinder, Rgb(40, 80, 170), new Vector3(0, 0.12f, 0), new Vector3(0.52f, 0.1f, 0.52f));
        return m;
    }

    private static SceneObject Horns(SceneObject m)
    {
        SceneObject head = m.FindChild("Head")!;
        Part(head, "HornL", PrimitiveShape.Cone, Rgb(236, 222, 190), new Vector3(-0.14f, 0.22f, 0.02f), new Vector3(0.1f, 0.26f, 0.1f), new Vector3(0, 0, 25f));
        Part(head, "HornR", PrimitiveShape.Cone, Rgb(236, 222, 190), new Vector3(0.14f, 0.22f, 0.02f), new Vector3(0.1f, 0.26f, 0.1f), new Vector3(0, 0, -25f));
        Part(m, "Tail", PrimitiveShape.Cone, Rgb(168, 44, 86), new Vector3(0, 0.8f, -0.3f), new Vector3(0.1f, 0.6f, 0.1f), new Vector3(-120f, 0, 0));
        return m;
    }

    private static SceneObject MageHat(SceneObject m)
    {
        SceneObject head = m.FindChild("Head")!;
        Part(head, "Hat", PrimitiveShape.Cone, Rgb(70, 44, 130), new Vector3(0, 0.42f, -0.04f), new Vector3(0.5f, 0.6f, 0.5f), new Vector3(-10f, 0, 0));
        SceneObject arm = m.FindChild("ArmR")!;
        Part(arm, "Staff", PrimitiveShape.Cylinder, Rgb(110, 76, 50), new Vector3(0, -0.62f, 0), new Vector3(0.07f, 1.3f, 0.07f), new Vector3(30f, 0, 0));
        Part(arm, "Orb", PrimitiveShape.Sphere, Rgb(210, 120, 255), new Vector3(0, -0.06f, 0.32f), new Vector3(0.22f), emission: Rgb(190, 90, 255));
        return m;
    }
}
