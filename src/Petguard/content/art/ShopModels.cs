using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>
/// A pop-up market stall: four posts, a counter, a striped awning in the shop's colour and a
/// glowing sign above, about 3 m wide so it reads from across the arena. The counter faces +z.
/// </summary>
public static class ShopModels
{
    public static Color ColourOf(ShopIDs id) => id switch
    {
        ShopIDs.Weapon => Rgb(220, 60, 60),
        ShopIDs.TacticalEquipment => Rgb(90, 150, 70),
        ShopIDs.PowerUps => Rgb(70, 150, 230),
        ShopIDs.Turret => Rgb(236, 140, 40),
        ShopIDs.Pride => Rgb(230, 90, 200),
        _ => Rgb(150, 90, 220),
    };

    public static SceneObject Build(ShopIDs id)
    {
        Color c = ColourOf(id);
        Color wood = Rgb(160, 112, 70);
        var r = new SceneObject("Shop" + id);
        Part(r, "Counter", PrimitiveShape.Cube, wood, new Vector3(0, 0.5f, 0.6f), new Vector3(2.8f, 1.0f, 0.7f)).WithShadow(1.7f);
        Part(r, "Front", PrimitiveShape.Cube, c, new Vector3(0, 0.5f, 0.96f), new Vector3(2.6f, 0.5f, 0.04f));
        Part(r, "Top", PrimitiveShape.Cube, Rgb(236, 220, 190), new Vector3(0, 1.03f, 0.6f), new Vector3(2.9f, 0.06f, 0.8f));
        for (int i = 0; i < 4; i++)
        {
            Part(r, "Post" + i, PrimitiveShape.Cylinder, wood * 0.8f, new Vector3(i % 2 == 0 ? -1.35f : 1.35f, 1.25f, i < 2 ? 0.95f : -0.6f), new Vector3(0.1f, 2.5f, 0.1f));
        }
        // Stripes in two colours, tilted down towards the customer.
        for (int i = 0; i < 5; i++)
        {
            Part(r, "Awning" + i, PrimitiveShape.Cube, i % 2 == 0 ? c : Rgb(250, 246, 236),
                new Vector3(-1.2f + i * 0.6f, 2.55f, 0.2f), new Vector3(0.6f, 0.08f, 2.0f), new Vector3(-14f, 0, 0));
        }
        Part(r, "Sign", PrimitiveShape.Cube, Rgb(250, 240, 210), new Vector3(0, 3.05f, -0.1f), new Vector3(1.4f, 0.5f, 0.1f), emission: Rgb(70, 60, 40));
        Part(r, "Badge", PrimitiveShape.Sphere, c, new Vector3(0, 3.05f, 0), new Vector3(0.34f, 0.34f, 0.1f), emission: c * 0.6f);
        return r;
    }
}
