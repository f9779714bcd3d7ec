using System.Numerics;
using System.Runtime.CompilerServices;
using Petguard.Engine.Rendering;

namespace Petguard.Content.Icons;

/// <summary>
/// Fills shaded triangles into a supersampled colour and depth buffer, then resolves it into
/// straight RGBA with a dark ring around the silhouette. Buffers are kept between icons.
/// </summary>
internal sealed class IconRasterizer
{
    public const int Supersample = 2;

    private const int Empty = 0, Model = 1, Ring = 2;

    private int width;
    private float[] depth = [];
    private Vector3[] colour = [];
    private int[] distance = [];
    private byte[] kind = [];

    /// <summary>Width and height of the sample grid.</summary>
    public int Samples => width;

    public void Begin(int iconSize)
    {
        width = iconSize * Supersample;
        int n = width * width;
        if (depth.Length != n)
        {
            depth = new float[n];
            colour = new Vector3[n];
            distance = new int[n];
            kind = new byte[n];
        }
        Array.Fill(depth, float.NegativeInfinity);
        Array.Clear(kind);
    }

    /// <summary>One triangle in sample coordinates (x right, y down, larger z nearer) with a colour per corner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 ca, Vector3 cb, Vector3 cc)
    {
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        if (x0 > x1 || y0 > y1) return;

        // Barycentric weights of b and c are linear in x and y; step them across the box.
        float inv = 1f / area;
        float dbx = (c.Y - a.Y) * inv, dby = -(c.X - a.X) * inv;
        float dcx = -(b.Y - a.Y) * inv, dcy = (b.X - a.X) * inv;
        float px = x0 + 0.5f - a.X, py = y0 + 0.5f - a.Y;
        float rowB = px * dbx + py * dby;
        float rowC = px * dcx + py * dcy;
        float dax = -dbx - dcx;
        int last = x1 - x0;
        for (int y = y0; y <= y1; y++, rowB += dby, rowC += dcy)
        {
            // Each weight is linear along the row, so the span where all three are positive is solved, not searched.
            float rowA = 1f - rowB - rowC;
            int from = 0, to = last;
            if (!Span(rowA, dax, ref from, ref to) || !Span(rowB, dbx, ref from, ref to) || !Span(rowC, dcx, ref from, ref to)) continue;
            float wb = rowB + dbx * from, wc = rowC + dcx * from;
            int i = y * width + x0 + from;
            for (int k = from; k <= to; k++, i++, wb += dbx, wc += dcx)
            {
                float wa = 1f - wb - wc;
                float z = wa * a.Z + wb * b.Z + wc * c.Z;
                if (z <= depth[i]) continue;
                depth[i] = z;
                colour[i] = wa * ca + wb * cb + wc * cc;
                kind[i] = Model;
            }
        }
    }

    // Narrows [from, to] to the steps k where start + slope * k is not negative; false when none are left.
    private static bool Span(float start, float slope, ref int from, ref int to)
    {
        const float slack = 1e-5f;
        if (slope > 0f) from = Math.Max(from, (int)MathF.Ceiling((-start - slack) / slope));
        else if (slope < 0f) to = Math.Min(to, (int)MathF.Floor((start + slack) / -slope));
        else if (start < -slack) return false;
        return from <= to;
    }

    /// <summary>Rings the covered samples with <paramref name="ringWidth"/> samples of the outline colour and averages down.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] Resolve(int iconSize, float ringWidth, Color outline)
    {
        MarkRing(ringWidth);
        var pixels = new byte[iconSize * iconSize * 4];
        var ring = new Vector3(outline.R, outline.G, outline.B);
        const float perPixel = Supersample * Supersample;
        for (int y = 0; y < iconSize; y++)
        {
            for (int x = 0; x < iconSize; x++)
            {
                Vector3 sum = Vector3.Zero;
                int filled = 0;
                for (int sy = 0; sy < Supersample; sy++)
                {
                    int i = (y * Supersample + sy) * width + x * Supersample;
                    for (int sx = 0; sx < Supersample; sx++, i++)
                    {
                        if (kind[i] == Empty) continue;
                        sum += kind[i] == Model ? colour[i] : ring;
                        filled++;
                    }
                }
                if (filled == 0) continue;
                Vector3 c = sum / filled;
                int p = (y * iconSize + x) * 4;
                pixels[p] = ToByte(c.X);
                pixels[p + 1] = ToByte(c.Y);
                pixels[p + 2] = ToByte(c.Z);
                pixels[p + 3] = ToByte(filled / perPixel);
            }
        }
        return pixels;
    }

    // A two-pass chamfer distance (3 along an axis, 4 diagonally) from the covered samples: round
    // enough for a ring and linear in the sample count.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void MarkRing(float ringWidth)
    {
        const int far = int.MaxValue / 2;
        int w = width;
        for (int i = 0; i < distance.Length; i++) distance[i] = kind[i] == Model ? 0 : far;
        for (int y = 0; y < w; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x, d = distance[i];
                if (d == 0) continue;
                if (x > 0) d = Math.Min(d, distance[i - 1] + 3);
                if (y > 0)
                {
                    d = Math.Min(d, distance[i - w] + 3);
                    if (x > 0) d = Math.Min(d, distance[i - w - 1] + 4);
                    if (x < w - 1) d = Math.Min(d, distance[i - w + 1] + 4);
                }
                distance[i] = d;
            }
        }
        int limit = (int)MathF.Round(ringWidth * 3f);
        for (int y = w - 1; y >= 0; y--)
        {
            for (int x = w - 1; x >= 0; x--)
            {
                int i = y * w + x, d = distance[i];
                if (d == 0) continue;
                if (x < w - 1) d = Math.Min(d, distance[i + 1] + 3);
                if (y < w - 1)
                {
                    d = Math.Min(d, distance[i + w] + 3);
                    if (x < w - 1) d = Math.Min(d, distance[i + w + 1] + 4);
                    if (x > 0) d = Math.Min(d, distance[i + w - 1] + 4);
                }
                distance[i] = d;
                if (d <= limit) kind[i] = Ring;
            }
        }
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
