using Petguard.Engine.Ui;
using Raylib_cs;

namespace Petguard.Desktop.Tests;

/// <summary>The interface's glyph table finds, for every character, the glyph raylib's own search through an atlas finds.</summary>
public sealed unsafe class GlyphTableTests
{
    [Fact]
    public void Every_character_finds_the_glyph_the_atlas_search_finds_the_missing_ones_included()
    {
        byte[] ttf = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "Quicksand-Bold.ttf"));
        int[] codepoints = TextLayout.AtlasCodepoints.ToArray();
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(data, ttf.Length, 18, wanted, codepoints.Length, FontType.Default);
            Assert.True(glyphs != null);
            var font = new Font { BaseSize = 18, GlyphCount = codepoints.Length, Glyphs = glyphs };
            var wrong = new List<string>();
            for (int c = 0; c <= 0x2400; c++)
            {
                int table = GlyphTable.Index(font, (char)c), search = Raylib.GetGlyphIndex(font, c);
                if (table != search) wrong.Add($"U+{c:X4}: {table}, the search {search}");
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Assert.Empty(wrong);
        }
    }
}
