using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>Throwables, centred on their origin (they fly and roll); a mine lies flat.</summary>
public static class EquipmentModels
{
    public static SceneObject Build(TacticalEquipmentIDs id)
    {
        var r = new SceneObject("Equipment" + id);
        switch (id)
        {
            case TacticalEquipmentIDs.Cracker:
                Part(r, "Tube", PrimitiveShape.Cylinder, Rgb(220, 50, 50), Vector3.Zero, new Vector3(0.14f, 0.36f, 0.14f), new Vector3(0, 0, 70f));
                Part(r, "Band", PrimitiveShape.Cylinder, Rgb(255, 220, 70), Vector3.Zero, new Vector3(0.15f, 0.08f, 0.15f), new Vector3(0, 0, 70f));
                Part(r, "Fuse", PrimitiveShape.Cylinder, Rgb(250, 240, 200), new Vector3(0.2f, 0.08f, 0), new Vector3(0.02f, 0.12f, 0.02f), new Vector3(0, 0, 40f), Rgb(255, 180, 60));
                break;
            case TacticalEquipmentIDs.Mine:
                Part(r, "Plate", PrimitiveShape.Cylinder, Rgb(80, 90, 70), new Vector3(0, 0.05f, 0), new Vector3(0.5f, 0.1f, 0.5f)).WithShadow(0.3f);
                Part(r, "Cap", PrimitiveShape.Cylinder, Rgb(120, 130, 110), new Vector3(0, 0.12f, 0), new Vector3(0.24f, 0.06f, 0.24f));
                Part(r, "Light", PrimitiveShape.Sphere, Rgb(255, 60, 40), new Vector3(0, 0.16f, 0), new Vector3(0.08f), emission: Rgb(255, 40, 20));
                break;
            case TacticalEquipmentIDs.Molotov:
                Part(r, "Bottle", PrimitiveShape.Capsule, Rgb(90, 150, 80), Vector3.Zero, new Vector3(0.16f, 0.3f, 0.16f));
                Part(r, "Neck", PrimitiveShape.Cylinder, Rgb(90, 150, 80), new Vector3(0, 0.2f, 0), new Vector3(0.07f, 0.12f, 0.07f));
                Part(r, "Rag", PrimitiveShape.Cone, Rgb(255, 150, 40), new Vector3(0, 0.3f, 0), new Vector3(0.1f, 0.14f, 0.1f), emission: Rgb(255, 110, 20));
                break;
            case TacticalEquipmentIDs.Nuke:
                Part(r, "Casing", PrimitiveShape.Capsule, Rgb(250, 210, 40), Vector3.Zero, new Vector3(0.26f, 0.5f, 0.26f), new Vector3(90f, 0, 0));
                Part(r, "Stripe", PrimitiveShape.Cylinder, Rgb(30, 30, 36), Vector3.Zero, new Vector3(0.27f, 0.08f, 0.27f), new Vector3(90f, 0, 0));
                Part(r, "Fins", PrimitiveShape.Cube, Rgb(30, 30, 36), new Vector3(0, 0, -0.26f), new Vector3(0.34f, 0.34f, 0.06f), new Vector3(0, 0, 45f));
                break;
            default:
                Part(r, "Shell", PrimitiveShape.Sphere, Rgb(84, 110, 64), Vector3.Zero, new Vector3(0.26f, 0.3f, 0.26f));
                Part(r, "Lever", PrimitiveShape.Cube, Rgb(180, 184, 190), new Vector3(0.05f, 0.14f, 0), new Vector3(0.05f, 0.12f, 0.06f));
                Part(r, "Pin", PrimitiveShape.Cylinder, Rgb(230, 200, 70), new Vector3(-0.05f, 0.17f, 0), new Vector3(0.08f, 0.02f, 0.08f), new Vector3(0, 0, 90f));
                break;
        }
        return r;
    }
}
