namespace Petguard.Desktop.Rendering;

/// <summary>
/// The smaller copies of an RGBA picture a filtered texture is drawn from when it shrinks, made on
/// the processor. Each level halves the one above it (never below one pixel) and each of its pixels
/// is the level above sampled bilinearly at the pixel's centre, which is what the driver's own
/// mipmap generation does. Made here, the texture is only ever read by the driver: a software one
/// otherwise waits, each time the texture is drawn, for every draw queued before it to be filled.
/// </summary>
public static class MipChain
{
    /// <summary>The number of levels down to one pixel: one more than the halvings of the longer side.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        for (int side = Math.Max(width, height); side > 1; side >>= 1) levels++;
        return levels;
    }

    /// <summary>All the levels, largest first, one after another as the texture upload reads them.</summary>
    public static byte[] Build(byte[] pixels, int width, int height)
    {
        int levels = Levels(width, height);
        int total = 0;
        for (int l = 0; l < levels; l++) total += Math.Max(1, width >> l) * Math.Max(1, height >> l) * 4;
        var chain = new byte[total];
        Array.Copy(pixels, chain, width * height * 4);
        int from = 0, w = width, h = height;
        for (int l = 1; l < levels; l++)
        {
            int to = from + w * h * 4;
            int nw = Math.Max(1, w >> 1), nh = Math.Max(1, h >> 1);
            Halve(chain.AsSpan(from, w * h * 4), w, h, chain.AsSpan(to, nw * nh * 4), nw, nh);
            (from, w, h) = (to, nw, nh);
        }
        return chain;
    }

    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int dw, int dh)
    {
        float sx = sw / (float)dw, sy = sh / (float)dh;
        for (int y = 0; y < dh; y++)
        {
            float fy = (y + 0.5f) * sy - 0.5f;
            int y0 = Math.Clamp((int)MathF.Floor(fy), 0, sh - 1), y1 = Math.Min(y0 + 1, sh - 1);
            float ty = Math.Clamp(fy - y0, 0f, 1f);
            for (int x = 0; x < dw; x++)
            {
                float fx = (x + 0.5f) * sx - 0.5f;
                int x0 = Math.Clamp((int)MathF.Floor(fx), 0, sw - 1), x1 = Math.Min(x0 + 1, sw - 1);
                float tx = Math.Clamp(fx - x0, 0f, 1f);
                for (int c = 0; c < 4; c++)
                {
                    float top = Lerp(src[(y0 * sw + x0) * 4 + c], src[(y0 * sw + x1) * 4 + c], tx);
                    float bottom = Lerp(src[(y1 * sw + x0) * 4 + c], src[(y1 * sw + x1) * 4 + c], tx);
                    dst[(y * dw + x) * 4 + c] = (byte)Math.Clamp(MathF.Round(Lerp(top, bottom, ty)), 0f, 255f);
                }
            }
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
