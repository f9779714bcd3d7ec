using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// Gives its image a smooth left-to-right shade: one colour whose cover rises from nothing over
/// the first <see cref="riseShare"/> of the width, holds, and eases out to nothing at the right
/// edge. Drawn once into a texture, so the shade has no steps; clear at both ends, so the
/// texture's edges never show.
/// </summary>
public sealed class FadeTexture : Component
{
    public const int Width = 512;

    public Color color = new(0.05f, 0.04f, 0.1f, 0.6f);
    /// <summary>Shares of the width: the rise at the left, and where the fade to the right begins.</summary>
    public float riseShare = 0.05f;
    public float fadeFrom = 0.45f;

    protected override void OnCreate()
    {
        if (GetComponent<Image>() is not { } image) return;
        string name = TextureName();
        UiTextureRegistry textures = Scene.Ui.Textures;
        if (!textures.Contains(name)) textures.Register(name, Width, 1, Pixels());
        image.SetTexture(name);
        image.color = Color.White;
    }

    private string TextureName() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"fade-{color.R:F3}-{color.G:F3}-{color.B:F3}-{color.A:F3}-{riseShare:F3}-{fadeFrom:F3}");

    /// <summary>The cover at a share <paramref name="x"/> of the width.</summary>
    public float CoverAt(float x)
    {
        if (x <= 0f || x >= 1f) return 0f;
        float rise = riseShare > 0f ? MathUtil.Clamp01(x / riseShare) : 1f;
        float fade = x <= fadeFrom ? 1f : 1f - (x - fadeFrom) / MathF.Max(1f - fadeFrom, 1e-3f);
        // Smooth at both ends of the fade, so no edge can be seen where it starts.
        fade = fade * fade * (3f - 2f * fade);
        return color.A * MathF.Min(rise, fade);
    }

    private byte[] Pixels()
    {
        byte[] rgba = new byte[Width * 4];
        for (int k = 0; k < Width; k++)
        {
            float x = (k + 0.5f) / Width;
            rgba[k * 4] = ToByte(color.R);
            rgba[k * 4 + 1] = ToByte(color.G);
            rgba[k * 4 + 2] = ToByte(color.B);
            rgba[k * 4 + 3] = ToByte(CoverAt(x));
        }
        // The very ends are clear, whatever the shares.
        rgba[3] = 0;
        rgba[(Width - 1) * 4 + 3] = 0;
        return rgba;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
