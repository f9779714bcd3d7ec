using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>
/// Hand-held weapons, built in the hand's frame: grip at the origin, pointing along +z. Guns and
/// magic carry a "Muzzle" child at the tip, where shots and spells start.
/// </summary>
public static class WeaponModels
{
    public const string Muzzle = "Muzzle";

    private static readonly Color Steel = ModelKit.Rgb(196, 204, 214);
    private static readonly Color Gunmetal = ModelKit.Rgb(58, 62, 72);
    private static readonly Color Wood = ModelKit.Rgb(140, 92, 52);
    private static readonly Color Gold = ModelKit.Rgb(232, 188, 64);

    /// <summary>True for the weapons that are seen; the zombie bites are invisible emitters.</summary>
    public static bool IsVisible(WeaponIDs id) => id >= 0 && id < WeaponIDs.nIDs;

    public static SceneObject Build(WeaponIDs id)
    {
        var root = new SceneObject("Weapon" + id);
        switch (id)
        {
            case WeaponIDs.Stick: Club(root, Wood, Rgb(120, 160, 70)); break;
            case WeaponIDs.Axe: Axe(root, Wood, Steel); break;
            case WeaponIDs.Sword: Sword(root, Steel, Gold, 1.0f); break;
            case WeaponIDs.Pride: Sword(root, Rgb(255, 120, 200), Rgb(120, 220, 255), 1.1f, Rgb(200, 60, 150)); break;
            case WeaponIDs.Spear: Spear(root); break;
            case WeaponIDs.Mjelnel: Hammer(root); break;
            case WeaponIDs.HandFan: Fan(root); break;
            case WeaponIDs.IronClaws: Claws(root); break;
            case WeaponIDs.Shuriken: Shuriken(root); break;
            case WeaponIDs.SpaceWand: Wand(root, Rgb(60, 40, 120), Rgb(255, 220, 90), Rgb(255, 200, 60)); break;
            case WeaponIDs.LunarWand: Wand(root, Rgb(190, 200, 230), Rgb(200, 230, 255), Rgb(150, 200, 255)); break;
            case WeaponIDs.HellsKey: Staff(root, Rgb(110, 30, 30), Rgb(255, 110, 40), Rgb(255, 80, 20)); break;
            case WeaponIDs.MagBoom: Pistol(root, Gunmetal, Rgb(240, 130, 40), 1.2f); break;
            case WeaponIDs.Aquagun: Pistol(root, Rgb(60, 150, 230), Rgb(255, 160, 40), 1.1f); break;
            case WeaponIDs.AKAY4TY7: Rifle(root, Gunmetal, Wood, 1.0f); break;
            case WeaponIDs.Saas87: Rifle(root, Rgb(120, 110, 90), Rgb(190, 170, 120), 0.9f); break;
            case WeaponIDs.MC100: Rifle(root, Rgb(70, 90, 120), Rgb(40, 44, 52), 1.05f); break;
            case WeaponIDs.L69MG: Rifle(root, Rgb(40, 44, 40), Rgb(96, 110, 70), 1.3f); break;
            case WeaponIDs.RocketMaster: Launcher(root); break;
            case WeaponIDs.RayZ: Blaster(root, Rgb(236, 240, 244), Rgb(80, 230, 255)); break;
            case WeaponIDs.FreezeOMatic: Blaster(root, Rgb(170, 220, 250), Rgb(200, 250, 255)); break;
            case WeaponIDs.Thundergun: Blaster(root, Rgb(60, 60, 80), Rgb(255, 230, 60)); break;
            case WeaponIDs.Venom: Blaster(root, Rgb(50, 70, 50), Rgb(120, 255, 90)); break;
            default:
                // A zombie bite: nothing to see, only the point the bite comes from.
                Pivot(root, Muzzle, new Vector3(0, 0, 0.4f));
                break;
        }
        return root;
    }

    private static void Club(SceneObject r, Color wood, Color moss)
    {
        Part(r, "Shaft", PrimitiveShape.Cylinder, wood, new Vector3(0, 0, 0.4f), new Vector3(0.09f, 0.9f, 0.09f), new Vector3(90f, 0, 0));
        Part(r, "Knot", PrimitiveShape.Sphere, moss, new Vector3(0.03f, 0.02f, 0.7f), new Vector3(0.14f));
    }

    private static void Axe(SceneObject r, Color wood, Color blade)
    {
        Part(r, "Shaft", PrimitiveShape.Cylinder, wood, new Vector3(0, 0, 0.4f), new Vector3(0.08f, 0.95f, 0.08f), new Vector3(90f, 0, 0));
        Part(r, "Blade", PrimitiveShape.Cube, blade, new Vector3(0, 0.16f, 0.78f), new Vector3(0.06f, 0.34f, 0.24f));
    }

    private static void Sword(SceneObject r, Color blade, Color guard, float length, Color glow = default)
    {
        Part(r, "Grip", PrimitiveShape.Cylinder, Rgb(90, 56, 40), new Vector3(0, 0, 0), new Vector3(0.07f, 0.22f, 0.07f), new Vector3(90f, 0, 0));
        Part(r, "Guard", PrimitiveShape.Cube, guard, new Vector3(0, 0, 0.13f), new Vector3(0.34f, 0.07f, 0.07f));
        Part(r, "Blade", PrimitiveShape.Cube, blade, new Vector3(0, 0, 0.16f + length * 0.45f), new Vector3(0.12f, 0.04f, length * 0.9f), emission: glow);
        Pivot(r, Muzzle, new Vector3(0, 0, 0.16f + length * 0.9f));
    }

    private static void Spear(SceneObject r)
    {
        Part(r, "Shaft", PrimitiveShape.Cylinder, Wood, new Vector3(0, 0, 0.5f), new Vector3(0.07f, 1.6f, 0.07f), new Vector3(90f, 0, 0));
        Part(r, "Tip", PrimitiveShape.Cone, Steel, new Vector3(0, 0, 1.4f), new Vector3(0.14f, 0.3f, 0.06f), new Vector3(90f, 0, 0));
    }

    private static void Hammer(SceneObject r)
    {
        Part(r, "Shaft", PrimitiveShape.Cylinder, Rgb(120, 80, 50), new Vector3(0, 0, 0.3f), new Vector3(0.08f, 0.7f, 0.08f), new Vector3(90f, 0, 0));
        Part(r, "Head", PrimitiveShape.Cube, Rgb(160, 170, 190), new Vector3(0, 0, 0.68f), new Vector3(0.42f, 0.26f, 0.26f), emission: Rgb(40, 60, 110));
    }

    private static void Fan(SceneObject r)
    {
        Part(r, "Handle", PrimitiveShape.Cylinder, Rgb(140, 40, 40), new Vector3(0, 0, 0.05f), new Vector3(0.06f, 0.2f, 0.06f), new Vector3(90f, 0, 0));
        Part(r, "Leaf", PrimitiveShape.Cone, Rgb(250, 120, 140), new Vector3(0, 0, 0.3f), new Vector3(0.6f, 0.36f, 0.04f), new Vector3(90f, 0, 0));
    }

    private static void Claws(SceneObject r)
    {
        Part(r, "Cuff", PrimitiveShape.Cube, Gunmetal, new Vector3(0, 0, 0), new Vector3(0.2f, 0.12f, 0.2f));
        for (int i = -1; i <= 1; i++)
        {
            Part(r, "Claw" + (i + 1), PrimitiveShape.Cone, Steel, new Vector3(i * 0.07f, 0, 0.24f), new Vector3(0.05f, 0.36f, 0.03f), new Vector3(90f, 0, 0));
        }
    }

    private static void Shuriken(SceneObject r)
    {
        Part(r, "BladeA", PrimitiveShape.Cube, Steel, new Vector3(0, 0, 0.2f), new Vector3(0.4f, 0.03f, 0.1f), new Vector3(0, 45f, 0));
        Part(r, "BladeB", PrimitiveShape.Cube, Steel, new Vector3(0, 0, 0.2f), new Vector3(0.4f, 0.03f, 0.1f), new Vector3(0, -45f, 0));
        Part(r, "Hub", PrimitiveShape.Cylinder, Gunmetal, new Vector3(0, 0, 0.2f), new Vector3(0.1f, 0.05f, 0.1f));
        Pivot(r, Muzzle, new Vector3(0, 0, 0.3f));
    }

    private static void Wand(SceneObject r, Color rod, Color star, Color glow)
    {
        Part(r, "Rod", PrimitiveShape.Cylinder, rod, new Vector3(0, 0, 0.25f), new Vector3(0.06f, 0.6f, 0.06f), new Vector3(90f, 0, 0));
        Part(r, "Gem", PrimitiveShape.Sphere, star, new Vector3(0, 0, 0.6f), new Vector3(0.16f), emission: glow);
        Pivot(r, Muzzle, new Vector3(0, 0, 0.7f));
    }

    private static void Staff(SceneObject r, Color rod, Color orb, Color glow)
    {
        Part(r, "Rod", PrimitiveShape.Cylinder, rod, new Vector3(0, 0, 0.4f), new Vector3(0.08f, 1.2f, 0.08f), new Vector3(90f, 0, 0));
        Part(r, "Prongs", PrimitiveShape.Cone, rod, new Vector3(0, 0, 1.02f), new Vector3(0.22f, 0.16f, 0.22f), new Vector3(-90f, 0, 0));
        Part(r, "Orb", PrimitiveShape.Sphere, orb, new Vector3(0, 0, 1.12f), new Vector3(0.2f), emission: glow);
        Pivot(r, Muzzle, new Vector3(0, 0, 1.24f));
    }

    private static void Pistol(SceneObject r, Color body, Color trim, float size)
    {
        Part(r, "Grip", PrimitiveShape.Cube, trim, new Vector3(0, -0.06f, -0.02f), new Vector3(0.08f, 0.18f, 0.1f) * size, new Vector3(-15f, 0, 0));
        Part(r, "Slide", PrimitiveShape.Cube, body, new Vector3(0, 0.06f, 0.12f) * size, new Vector3(0.1f, 0.1f, 0.36f) * size);
        Part(r, "Barrel", PrimitiveShape.Cylinder, body * 0.8f, new Vector3(0, 0.06f, 0.34f) * size, new Vector3(0.06f, 0.1f, 0.06f) * size, new Vector3(90f, 0, 0));
        Pivot(r, Muzzle, new Vector3(0, 0.06f, 0.4f) * size);
    }

    private static void Rifle(SceneObject r, Color body, Color stock, float length)
    {
        Part(r, "Stock", PrimitiveShape.Cube, stock, new Vector3(0, 0.02f, -0.22f), new Vector3(0.08f, 0.14f, 0.3f));
        Part(r, "Body", PrimitiveShape.Cube, body, new Vector3(0, 0.05f, 0.18f), new Vector3(0.1f, 0.14f, 0.5f));
        Part(r, "Mag", PrimitiveShape.Cube, body * 0.7f, new Vector3(0, -0.1f, 0.16f), new Vector3(0.07f, 0.18f, 0.1f), new Vector3(15f, 0, 0));
        Part(r, "Barrel", PrimitiveShape.Cylinder, body * 0.7f, new Vector3(0, 0.06f, 0.42f + length * 0.2f), new Vector3(0.05f, length * 0.4f, 0.05f), new Vector3(90f, 0, 0));
        Pivot(r, Muzzle, new Vector3(0, 0.06f, 0.42f + length * 0.4f));
    }

    private static void Launcher(SceneObject r)
    {
        Part(r, "Tube", PrimitiveShape.Cylinder, Rgb(96, 110, 60), new Vector3(0, 0.12f, 0.2f), new Vector3(0.2f, 1.0f, 0.2f), new Vector3(90f, 0, 0));
        Part(r, "Grip", PrimitiveShape.Cube, Gunmetal, new Vector3(0, -0.02f, 0), new Vector3(0.08f, 0.18f, 0.1f));
        Part(r, "Warhead", PrimitiveShape.Cone, Rgb(220, 60, 40), new Vector3(0, 0.12f, 0.78f), new Vector3(0.16f, 0.2f, 0.16f), new Vector3(90f, 0, 0));
        Pivot(r, Muzzle, new Vector3(0, 0.12f, 0.88f));
    }

    private static void Blaster(SceneObject r, Color body, Color glow)
    {
        Part(r, "Grip", PrimitiveShape.Cube, body * 0.7f, new Vector3(0, -0.06f, -0.02f), new Vector3(0.08f, 0.18f, 0.1f), new Vector3(-15f, 0, 0));
        Part(r, "Body", PrimitiveShape.Sphere, body, new Vector3(0, 0.06f, 0.1f), new Vector3(0.18f, 0.18f, 0.34f));
        Part(r, "Coil", PrimitiveShape.Cylinder, glow, new Vector3(0, 0.06f, 0.3f), new Vector3(0.14f, 0.08f, 0.14f), new Vector3(90f, 0, 0), emission: glow * 0.8f);
        Part(r, "Emitter", PrimitiveShape.Cone, body, new Vector3(0, 0.06f, 0.42f), new Vector3(0.12f, 0.16f, 0.12f), new Vector3(90f, 0, 0));
        Pivot(r, Muzzle, new Vector3(0, 0.06f, 0.5f));
    }
}
