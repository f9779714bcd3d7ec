using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Art;

/// <summary>
/// The two stands that stay in every arena: the weapon gacha, a capsule machine with a glass dome
/// of bright balls and a chute at the front, and the summoner, a dark altar with a glowing crystal
/// over a rune ring. Both face +z and stand about 2.5 m tall so they read from across the arena.
/// </summary>
public static class StandModels
{
    public static SceneObject Gacha()
    {
        var r = new SceneObject("GachaStand");
        Color body = Rgb(230, 70, 90);
        Part(r, "Base", PrimitiveShape.Cube, body, new Vector3(0, 0.6f, 0), new Vector3(1.4f, 1.2f, 1.2f)).WithShadow(1.2f);
        Part(r, "Trim", PrimitiveShape.Cube, Rgb(250, 214, 80), new Vector3(0, 1.22f, 0), new Vector3(1.5f, 0.08f, 1.3f));
        Part(r, "Dome", PrimitiveShape.Sphere, new Color(0.75f, 0.9f, 1f, 0.55f), new Vector3(0, 1.85f, 0), new Vector3(1.3f, 1.2f, 1.3f), emission: Rgb(30, 50, 70));
        Color[] balls = [Rgb(255, 90, 90), Rgb(90, 200, 255), Rgb(255, 220, 60), Rgb(120, 230, 120), Rgb(200, 120, 255)];
        for (int i = 0; i < balls.Length; i++)
        {
            float a = i * MathF.Tau / balls.Length;
            Part(r, "Ball" + i, PrimitiveShape.Sphere, balls[i], new Vector3(MathF.Cos(a) * 0.32f, 1.55f + (i % 2) * 0.25f, MathF.Sin(a) * 0.32f), new Vector3(0.32f), emission: balls[i] * 0.3f);
        }
        Part(r, "Cap", PrimitiveShape.Cylinder, body, new Vector3(0, 2.5f, 0), new Vector3(0.5f, 0.2f, 0.5f));
        Part(r, "Chute", PrimitiveShape.Cube, Rgb(40, 36, 50), new Vector3(0, 0.45f, 0.61f), new Vector3(0.5f, 0.4f, 0.04f));
        Part(r, "Knob", PrimitiveShape.Cylinder, Rgb(250, 246, 236), new Vector3(0.35f, 0.9f, 0.62f), new Vector3(0.25f, 0.06f, 0.25f), new Vector3(90f, 0, 0));
        return r;
    }

    public static SceneObject Summoner()
    {
        var r = new SceneObject("SummonerStand");
        Color stone = Rgb(70, 60, 96);
        Color rune = Rgb(150, 110, 255);
        Part(r, "Ring", PrimitiveShape.Cylinder, rune * 0.6f, new Vector3(0, 0.02f, 0), new Vector3(2.6f, 0.03f, 2.6f), emission: rune * 0.5f);
        Part(r, "Step", PrimitiveShape.Cylinder, stone * 0.8f, new Vector3(0, 0.15f, 0), new Vector3(1.6f, 0.3f, 1.6f)).WithShadow(1.1f);
        Part(r, "Altar", PrimitiveShape.Cube, stone, new Vector3(0, 0.75f, 0), new Vector3(0.9f, 0.9f, 0.9f));
        Part(r, "Top", PrimitiveShape.Cube, stone * 1.2f, new Vector3(0, 1.24f, 0), new Vector3(1.1f, 0.1f, 1.1f));
        Part(r, "Crystal", PrimitiveShape.Cone, rune, new Vector3(0, 1.85f, 0), new Vector3(0.5f, 0.9f, 0.5f), emission: rune * 0.8f);
        Part(r, "CrystalBase", PrimitiveShape.Cone, rune, new Vector3(0, 1.42f, 0), new Vector3(0.5f, 0.3f, 0.5f), new Vector3(180f, 0, 0), rune * 0.8f);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.Tau / 4 + MathF.PI / 4;
            Part(r, "Candle" + i, PrimitiveShape.Cylinder, Rgb(240, 230, 200), new Vector3(MathF.Cos(a) * 1.0f, 0.45f, MathF.Sin(a) * 1.0f), new Vector3(0.12f, 0.3f, 0.12f));
            Part(r, "Flame" + i, PrimitiveShape.Sphere, Rgb(255, 190, 80), new Vector3(MathF.Cos(a) * 1.0f, 0.66f, MathF.Sin(a) * 1.0f), new Vector3(0.1f, 0.16f, 0.1f), emission: Rgb(255, 160, 60));
        }
        return r;
    }
}
