using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;

namespace Petguard.Content;

/// <summary>
/// Draws flat icons at start-up: a shape filled with one colour and ringed with another, on a
/// transparent ground, with soft edges from a few samples per pixel.
/// </summary>
public static class IconGenerator
{
    public const int DefaultSize = 64;

    private const int SamplesPerAxis = 4;

    // Rim thickness as a fraction of the icon's half-size.
    private const float RimWidth = 0.12f;

    // Farther than this from an edge no sample of a pixel can cross it, even on the steepest shape.
    private const float ClearOfEdge = 0.2f;

    public static Icon Draw(IconDefinition definition, int size = DefaultSize)
    {
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 4);
        byte[] pixels = new byte[size * size * 4];
        const float sampleWeight = 1f / (SamplesPerAxis * SamplesPerAxis);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float inside = 0f, core = 0f;
                // Well clear of the edge and the rim a pixel is all one thing; only the rest is sampled.
                float centre = Distance(definition.shape, new Vector2((x + 0.5f) / size * 2f - 1f, 1f - (y + 0.5f) / size * 2f) / 0.92f);
                if (centre > ClearOfEdge) inside = core = 0f;
                else if (centre < -RimWidth - ClearOfEdge) inside = core = 1f;
                else
                    for (int sy = 0; sy < SamplesPerAxis; sy++)
                    {
                        for (int sx = 0; sx < SamplesPerAxis; sx++)
                        {
                            // Centre-relative coordinates in -1..1, y up.
                            float u = (x + (sx + 0.5f) / SamplesPerAxis) / size * 2f - 1f;
                            float v = 1f - (y + (sy + 0.5f) / SamplesPerAxis) / size * 2f;
                            float d = Distance(definition.shape, new Vector2(u, v) / 0.92f);
                            if (d <= 0f) inside += sampleWeight;
                            if (d <= -RimWidth) core += sampleWeight;
                        }
                    }
                Color c = Color.Lerp(definition.outline, definition.fill, inside > 0f ? core / inside : 0f);
                int p = (y * size + x) * 4;
                pixels[p] = ToByte(c.R);
                pixels[p + 1] = ToByte(c.G);
                pixels[p + 2] = ToByte(c.B);
                pixels[p + 3] = ToByte(c.A * inside);
            }
        }
        return new Icon(definition.name, size, size, pixels);
    }

    /// <summary>Signed distance-like measure: negative inside the shape, about -1 at its heart.</summary>
    private static float Distance(IconShape shape, Vector2 p) => shape switch
    {
        IconShape.Circle => p.Length() - 1f,
        IconShape.Square => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - 0.85f,
        IconShape.Diamond => MathF.Abs(p.X) + MathF.Abs(p.Y) - 1f,
        IconShape.Triangle => Polygon(p, 3, 0f),
        IconShape.Hexagon => Polygon(p, 6, MathF.PI / 6f),
        IconShape.Star => Star(p),
        IconShape.Cross => Cross(p),
        IconShape.Heart => Heart(p),
        _ => 1f,
    };

    // Regular polygon with a vertex at the top (rotated by offset), circumradius 1.
    private static float Polygon(Vector2 p, int sides, float offset)
    {
        float sector = MathF.Tau / sides;
        float apothem = MathF.Cos(sector / 2f);
        float angle = MathF.Atan2(p.X, p.Y) + offset;
        float local = angle - sector * MathF.Floor(angle / sector + 0.5f);
        return p.Length() * MathF.Cos(local) / apothem - 1f;
    }

    // Five points; the radius swings between the inner and the outer one around the circle.
    private static float Star(Vector2 p)
    {
        const float inner = 0.45f;
        float sector = MathF.Tau / 5f;
        float angle = MathF.Atan2(p.X, p.Y);
        float t = MathF.Abs(angle - sector * MathF.Floor(angle / sector + 0.5f)) / (sector / 2f);
        float radius = inner + (1f - inner) * (1f - t);
        return p.Length() / radius - 1f;
    }

    private static float Cross(Vector2 p)
    {
        float ax = MathF.Abs(p.X), ay = MathF.Abs(p.Y);
        float bar = MathF.Min(MathF.Max(ax, ay / 3f), MathF.Max(ay, ax / 3f));
        return bar / 0.3f - 1f;
    }

    // Two lobes over a point: the union of two circles and a diamond.
    private static float Heart(Vector2 p)
    {
        float lobes = MathF.Min(Vector2.Distance(p, new Vector2(-0.45f, 0.35f)), Vector2.Distance(p, new Vector2(0.45f, 0.35f))) / 0.5f - 1f;
        float point = (MathF.Abs(p.X) + MathF.Abs(p.Y + 0.15f)) / 0.85f - 1f;
        return MathF.Min(lobes, point);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
