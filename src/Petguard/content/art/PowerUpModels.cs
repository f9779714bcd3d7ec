using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>
/// Power-up pick-ups: a glowing ring on the ground under a floating token. The ring's colour
/// says what kind of help it is (green heals, blue shields, violet brings, orange is a tool, red
/// is deadly); the token shows the item. The token is the child "Token", for a bob and a spin.
/// </summary>
public static class PowerUpModels
{
    public const string Token = "Token";

    public static SceneObject Build(PowerUpIDs id)
    {
        var r = new SceneObject("PowerUp" + id);
        Color ring = id switch
        {
            PowerUpIDs.Sausage or PowerUpIDs.SmallCookie or PowerUpIDs.LargeCookie => Rgb(110, 240, 120),
            PowerUpIDs.Mushroom => Rgb(90, 180, 255),
            PowerUpIDs.Flag => Rgb(190, 120, 255),
            PowerUpIDs.Pepper => Rgb(255, 80, 60),
            _ => Rgb(255, 170, 50),
        };
        Part(r, "Ring", PrimitiveShape.Cylinder, ring, new Vector3(0, 0.03f, 0), new Vector3(1.0f, 0.04f, 1.0f), emission: ring * 0.7f).WithShadow(0.5f);
        Part(r, "Beam", PrimitiveShape.Cylinder, ring, new Vector3(0, 0.3f, 0), new Vector3(0.08f, 0.5f, 0.08f), emission: ring * 0.6f);
        var t = Pivot(r, Token, new Vector3(0, 0.8f, 0));
        Color light = ring * 0.35f;
        switch (id)
        {
            case PowerUpIDs.Sausage:
                Part(t, "Sausage", PrimitiveShape.Capsule, Rgb(200, 90, 60), Vector3.Zero, new Vector3(0.2f, 0.56f, 0.2f), new Vector3(0, 0, 70f), light);
                break;
            case PowerUpIDs.SmallCookie:
            case PowerUpIDs.LargeCookie:
                float s = id == PowerUpIDs.LargeCookie ? 0.6f : 0.4f;
                Part(t, "Cookie", PrimitiveShape.Cylinder, Rgb(214, 160, 90), Vector3.Zero, new Vector3(s, 0.1f, s), new Vector3(90f, 0, 0), light);
                Part(t, "Chips", PrimitiveShape.Sphere, Rgb(80, 50, 36), new Vector3(0.06f, 0.05f, 0.06f), new Vector3(s * 0.25f, s * 0.2f, 0.05f));
                break;
            case PowerUpIDs.Mushroom:
                Part(t, "Stem", PrimitiveShape.Cylinder, Rgb(245, 236, 220), new Vector3(0, -0.12f, 0), new Vector3(0.16f, 0.26f, 0.16f));
                Part(t, "Cap", PrimitiveShape.Sphere, Rgb(80, 150, 250), new Vector3(0, 0.06f, 0), new Vector3(0.46f, 0.26f, 0.46f), emission: light);
                break;
            case PowerUpIDs.Flag:
                Part(t, "Pole", PrimitiveShape.Cylinder, Rgb(230, 230, 236), Vector3.Zero, new Vector3(0.04f, 0.7f, 0.04f));
                Part(t, "Cloth", PrimitiveShape.Cube, Rgb(180, 100, 250), new Vector3(0.16f, 0.2f, 0), new Vector3(0.3f, 0.2f, 0.03f), emission: light);
                break;
            case PowerUpIDs.RemoteControl:
                Part(t, "Case", PrimitiveShape.Cube, Rgb(60, 64, 76), Vector3.Zero, new Vector3(0.24f, 0.4f, 0.1f));
                Part(t, "Button", PrimitiveShape.Sphere, Rgb(255, 80, 60), new Vector3(0, 0.08f, 0.05f), new Vector3(0.1f), emission: Rgb(200, 50, 30));
                Part(t, "Aerial", PrimitiveShape.Cylinder, Rgb(200, 200, 210), new Vector3(0.07f, 0.3f, 0), new Vector3(0.03f, 0.22f, 0.03f));
                break;
            case PowerUpIDs.Pepper:
                Part(t, "Pod", PrimitiveShape.Cone, Rgb(230, 40, 30), Vector3.Zero, new Vector3(0.24f, 0.5f, 0.24f), new Vector3(180f, 0, 20f), light);
                Part(t, "Stalk", PrimitiveShape.Cylinder, Rgb(60, 170, 60), new Vector3(-0.04f, 0.28f, 0), new Vector3(0.06f, 0.12f, 0.06f));
                break;
            default:
                Part(t, "Base", PrimitiveShape.Cylinder, Rgb(70, 76, 90), new Vector3(0, -0.1f, 0), new Vector3(0.3f, 0.14f, 0.3f));
                Part(t, "Housing", PrimitiveShape.Cube, Rgb(236, 130, 50), new Vector3(0, 0.06f, 0), new Vector3(0.26f, 0.18f, 0.3f), emission: light);
                Part(t, "Barrel", PrimitiveShape.Cylinder, Rgb(50, 52, 60), new Vector3(0, 0.06f, 0.24f), new Vector3(0.06f, 0.24f, 0.06f), new Vector3(90f, 0, 0));
                break;
        }
        return r;
    }
}
