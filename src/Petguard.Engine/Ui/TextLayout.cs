using System.Numerics;

namespace Petguard.Engine.Ui;

/// <summary>
/// How a label's text is set: the sizes its glyph atlases are made at, the spacing of its lines
/// and where its lines break. The window draws with these and a check of the layout measures with
/// them, so both see the same lines.
/// </summary>
public static class TextLayout
{
    /// <summary>Pixel sizes the glyphs are rasterised at; a text is drawn from the smallest at least its size.</summary>
    private static readonly int[] Atlases = [14, 18, 22, 26, 32, 38, 46, 56, 68, 82, 100, 124, 152, 190];

    public const float LineSpacing = 1.12f;

    // Set before the list that is built from them.
    private static readonly int[] Extra = [0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192];
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>The characters the atlases hold: printable ASCII, Latin-1 and a few marks of typesetting and arrows.</summary>
    public static ReadOnlySpan<int> AtlasCodepoints => Codepoints;

    /// <summary>Whether the atlases hold a character; the others are drawn as '?'.</summary>
    public static bool InAtlas(int c) => (c >= 32 && c < 127) || (c >= 160 && c < 256) || Array.IndexOf(Extra, c) >= 0;

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(Extra);
        return [.. list];
    }

    public static ReadOnlySpan<int> AtlasSizes => Atlases;

    /// <summary>The index of the atlas a text of <paramref name="px"/> pixels is drawn from: the smallest at least as large, else the largest.</summary>
    public static int AtlasFor(float px)
    {
        for (int i = 0; i < Atlases.Length; i++)
        {
            if (Atlases[i] >= px) return i;
        }
        return Atlases.Length - 1;
    }

    /// <summary>The height of <paramref name="lineCount"/> lines of <paramref name="px"/> pixels: the last line has no spacing under it.</summary>
    public static float Height(int lineCount, float px) => lineCount * px * LineSpacing - (px * LineSpacing - px);

    /// <summary>The pixel size the label's glyphs are drawn at in its rectangle, the canvas's scale included.</summary>
    public static float PixelSize(Label label, UiRect rect) => label.fontSize * MathF.Abs(rect.PixelScale.Y);

    /// <summary>Splits text into lines at line breaks and, when a width is given, at spaces.</summary>
    public static void BreakLines<T>(string text, T font, float px, bool bold, float maxWidth, List<TextLine> lines) where T : IGlyphAdvances
    {
        lines.Clear();
        int lineStart = 0;
        int lastSpace = -1;
        float width = 0;
        float widthAtSpace = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, width));
                lineStart = i + 1;
                lastSpace = -1;
                width = 0;
                continue;
            }
            float advance = font.Advance(ch, px, bold);
            if (ch == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + advance > maxWidth && i > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    lines.Add(new TextLine(lineStart, lastSpace - lineStart, widthAtSpace));
                    lineStart = lastSpace + 1;
                    width = Measure(text, lineStart, i - lineStart, font, px, bold);
                }
                else
                {
                    // One word longer than the line: break inside it.
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0;
                }
                lastSpace = -1;
            }
            width += advance;
        }
        lines.Add(new TextLine(lineStart, text.Length - lineStart, width));
    }

    public static float Measure<T>(string text, int start, int length, T font, float px, bool bold) where T : IGlyphAdvances
    {
        float w = 0;
        for (int i = start; i < start + length; i++) w += font.Advance(text[i], px, bold);
        return w;
    }

    /// <summary>
    /// The size in pixels the label's text takes as it is drawn in its rectangle now: its widest
    /// line and its lines' height, broken at the rectangle's width when the label wraps.
    /// </summary>
    public static Vector2 MeasureLabel<T>(Label label, UiRect rect, T font, List<TextLine> lines) where T : IGlyphAdvances
    {
        lines.Clear();
        float px = PixelSize(label, rect);
        if (string.IsNullOrEmpty(label.text) || px < 2f) return Vector2.Zero;
        BreakLines(label.text, font, px, label.bold, label.wrap ? rect.ScreenRect.Width : float.MaxValue, lines);
        float widest = 0;
        for (int i = 0; i < lines.Count; i++) widest = MathF.Max(widest, lines[i].Width);
        return new Vector2(widest, Height(lines.Count, px));
    }
}
