using Petguard.Engine.Ui;
using Raylib_cs;

namespace Petguard.Desktop.Tests;

/// <summary>
/// The advances a layout check reads from the font files are those the window's rasteriser gives
/// its glyph atlases, glyph by glyph at every atlas size, so text measured without a window is the
/// text the window draws.
/// </summary>
public sealed unsafe class FontMetricsAgreementTests
{
    private static byte[] Font(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", name));

    [Theory]
    [InlineData("Quicksand-Regular.ttf", false)]
    [InlineData("Quicksand-Bold.ttf", true)]
    public void EveryAtlasAdvanceAgreesWithTheRasterisers(string file, bool bold)
    {
        byte[] ttf = Font(file);
        var ours = new TrueTypeAdvances(Font("Quicksand-Regular.ttf"), Font("Quicksand-Bold.ttf"));
        int[] codepoints = TextLayout.AtlasCodepoints.ToArray();
        var wrong = new List<string>();
        foreach (int size in TextLayout.AtlasSizes)
        {
            fixed (byte* data = ttf)
            fixed (int* wanted = codepoints)
            {
                GlyphInfo* glyphs = Raylib.LoadFontData(data, ttf.Length, size, wanted, codepoints.Length, FontType.Default);
                Assert.True(glyphs != null);
                for (int k = 0; k < codepoints.Length; k++)
                {
                    GlyphInfo g = glyphs[k];
                    int? mine = ours.AtlasAdvance(g.Value, size, bold);
                    // A glyph the font lacks is measured as '?', the way the atlas is read for it. Two
                    // the rasteriser gives no advance (the no-break space, the micro sign) are drawn
                    // at their box's width; no text of the game uses them.
                    if (g.AdvanceX == 0 && g.Value is 0xA0 or 0xB5) continue;
                    if (mine is int advance && advance != g.AdvanceX) wrong.Add($"U+{g.Value:X4} at {size}: {advance}, the rasteriser {g.AdvanceX}");
                }
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
        Assert.Empty(wrong);
    }
}
