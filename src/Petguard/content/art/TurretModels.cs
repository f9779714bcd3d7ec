using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>
/// Turrets: a base standing on the origin and a "Head" child that aims (turns about y), with a
/// "Muzzle" child at the end of its barrel. Friendly turrets wear the hero's warm colours.
/// </summary>
public static class TurretModels
{
    public const string Head = "Head";

    private static readonly Color Frame = ModelKit.Rgb(70, 76, 90);
    private static readonly Color Warm = ModelKit.Rgb(236, 130, 50);

    public static SceneObject Build(TurretIDs id)
    {
        var r = new SceneObject("Turret" + id);
        SceneObject head;
        switch (id)
        {
            case TurretIDs.Moving:
                Part(r, "Chassis", PrimitiveShape.Cube, Frame, new Vector3(0, 0.3f, 0), new Vector3(0.8f, 0.3f, 1.0f)).WithShadow(0.7f);
                for (int i = 0; i < 4; i++)
                {
                    Part(r, "Wheel" + i, PrimitiveShape.Cylinder, Rgb(30, 30, 34), new Vector3(i % 2 == 0 ? -0.44f : 0.44f, 0.2f, i < 2 ? 0.32f : -0.32f), new Vector3(0.4f, 0.12f, 0.4f), new Vector3(0, 0, 90f));
                }
                head = Gun(r, 0.7f, Rgb(80, 170, 230), 0.6f);
                break;
            case TurretIDs.Wall:
                Part(r, "Wall", PrimitiveShape.Cube, Rgb(170, 150, 120), new Vector3(0, 0.6f, 0), new Vector3(2.2f, 1.2f, 0.5f)).WithShadow(1.1f);
                Part(r, "Cap", PrimitiveShape.Cube, Rgb(120, 104, 84), new Vector3(0, 1.26f, 0), new Vector3(2.3f, 0.12f, 0.6f));
                head = Pivot(r, Head, new Vector3(0, 1.3f, 0));
                Pivot(head, WeaponModels.Muzzle, new Vector3(0, 0, 0.4f));
                break;
            case TurretIDs.Tank:
                Part(r, "TrackL", PrimitiveShape.Cube, Rgb(36, 36, 40), new Vector3(-0.45f, 0.22f, 0), new Vector3(0.3f, 0.44f, 1.3f)).WithShadow(0.9f);
                Part(r, "TrackR", PrimitiveShape.Cube, Rgb(36, 36, 40), new Vector3(0.45f, 0.22f, 0), new Vector3(0.3f, 0.44f, 1.3f));
                Part(r, "Hull", PrimitiveShape.Cube, Rgb(110, 130, 70), new Vector3(0, 0.5f, 0), new Vector3(0.8f, 0.3f, 1.2f));
                head = Gun(r, 0.75f, Rgb(130, 150, 84), 1.0f);
                break;
            case TurretIDs.Ufo:
                Part(r, "Beam", PrimitiveShape.Cone, Rgb(150, 255, 200), new Vector3(0, 0.5f, 0), new Vector3(0.6f, 1.0f, 0.6f), emission: Rgb(60, 160, 110)).WithShadow(0.6f);
                head = Pivot(r, Head, new Vector3(0, 1.3f, 0));
                Part(head, "Saucer", PrimitiveShape.Sphere, Rgb(190, 200, 214), Vector3.Zero, new Vector3(1.3f, 0.28f, 1.3f));
                Part(head, "Dome", PrimitiveShape.Sphere, Rgb(120, 230, 255), new Vector3(0, 0.14f, 0), new Vector3(0.56f, 0.4f, 0.56f), emission: Rgb(40, 110, 140));
                Part(head, "Lights", PrimitiveShape.Cylinder, Rgb(255, 220, 80), new Vector3(0, -0.06f, 0), new Vector3(1.1f, 0.06f, 1.1f), emission: Rgb(200, 160, 40));
                Pivot(head, WeaponModels.Muzzle, new Vector3(0, -0.1f, 0.6f));
                break;
            case TurretIDs.Dummy:
                Part(r, "Post", PrimitiveShape.Cylinder, Rgb(140, 96, 56), new Vector3(0, 0.6f, 0), new Vector3(0.12f, 1.2f, 0.12f)).WithShadow(0.4f);
                Part(r, "Sack", PrimitiveShape.Capsule, Rgb(214, 184, 120), new Vector3(0, 1.2f, 0), new Vector3(0.5f, 0.8f, 0.4f));
                Part(r, "Arms", PrimitiveShape.Cylinder, Rgb(140, 96, 56), new Vector3(0, 1.3f, 0), new Vector3(0.08f, 1.1f, 0.08f), new Vector3(0, 0, 90f));
                Part(r, "Target", PrimitiveShape.Cylinder, Rgb(220, 50, 50), new Vector3(0, 1.2f, 0.2f), new Vector3(0.3f, 0.03f, 0.3f), new Vector3(90f, 0, 0));
                head = Pivot(r, Head, new Vector3(0, 1.7f, 0));
                Part(head, "Face", PrimitiveShape.Sphere, Rgb(214, 184, 120), Vector3.Zero, new Vector3(0.36f));
                Pivot(head, WeaponModels.Muzzle, new Vector3(0, 0, 0.2f));
                break;
            case TurretIDs.Flamethrower:
                Tripod(r, Rgb(90, 60, 50));
                head = Gun(r, 0.9f, Rgb(220, 70, 40), 0.5f);
                Part(head, "Tank", PrimitiveShape.Capsule, Rgb(250, 190, 50), new Vector3(0, 0.06f, -0.34f), new Vector3(0.26f, 0.4f, 0.26f));
                Part(head, "Pilot", PrimitiveShape.Sphere, Rgb(255, 160, 40), new Vector3(0, 0.06f, 0.86f), new Vector3(0.12f), emission: Rgb(255, 120, 20));
                break;
            case TurretIDs.Fan:
                Tripod(r, Frame);
                head = Pivot(r, Head, new Vector3(0, 1.0f, 0));
                Part(head, "Cage", PrimitiveShape.Cylinder, Rgb(200, 210, 220), new Vector3(0, 0, 0.1f), new Vector3(0.9f, 0.2f, 0.9f), new Vector3(90f, 0, 0));
                Part(head, "Blades", PrimitiveShape.Cube, Rgb(90, 200, 230), new Vector3(0, 0, 0.14f), new Vector3(0.8f, 0.16f, 0.04f), new Vector3(0, 0, 30f));
                Part(head, "Motor", PrimitiveShape.Sphere, Frame, new Vector3(0, 0, -0.08f), new Vector3(0.3f));
                Pivot(head, WeaponModels.Muzzle, new Vector3(0, 0, 0.3f));
                break;
            default:
                Tripod(r, Frame);
                head = Gun(r, 0.9f, Warm, 0.7f);
                break;
        }
        return r;
    }

    private static void Tripod(SceneObject r, Color c)
    {
        Part(r, "Foot", PrimitiveShape.Cylinder, c, new Vector3(0, 0.08f, 0), new Vector3(0.9f, 0.16f, 0.9f)).WithShadow(0.6f);
        Part(r, "Column", PrimitiveShape.Cylinder, c * 1.2f, new Vector3(0, 0.5f, 0), new Vector3(0.24f, 0.8f, 0.24f));
    }

    private static SceneObject Gun(SceneObject r, float height, Color c, float barrel)
    {
        var head = Pivot(r, Head, new Vector3(0, height, 0));
        Part(head, "Housing", PrimitiveShape.Cube, c, new Vector3(0, 0.08f, 0), new Vector3(0.5f, 0.34f, 0.56f));
        Part(head, "Barrel", PrimitiveShape.Cylinder, Rgb(50, 52, 60), new Vector3(0, 0.08f, 0.28f + barrel / 2f), new Vector3(0.12f, barrel, 0.12f), new Vector3(90f, 0, 0));
        Pivot(head, WeaponModels.Muzzle, new Vector3(0, 0.08f, 0.3f + barrel));
        return head;
    }
}
