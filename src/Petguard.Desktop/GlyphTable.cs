using Petguard.Engine.Ui;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>
/// Where each character's glyph sits in the interface's atlases. They are all made from
/// <see cref="TextLayout.AtlasCodepoints"/> in that order, so one table serves them all, and a
/// character is found at once instead of by a walk through the atlas's glyphs (three a character
/// drawn). Any other font (the built-in one, when the game's cannot be read) is asked as before.
/// </summary>
internal static class GlyphTable
{
    private static readonly short[] IndexOfChar = Build();
    private static readonly int AtlasGlyphs = TextLayout.AtlasCodepoints.Length;

    public static int Index(Font font, char ch)
        => font.GlyphCount == AtlasGlyphs && ch < IndexOfChar.Length ? IndexOfChar[ch] : Raylib.GetGlyphIndex(font, ch);

    /// <summary>Each character's place; a character the atlases lack gets the question mark's, as the atlas itself answers.</summary>
    private static short[] Build()
    {
        ReadOnlySpan<int> codepoints = TextLayout.AtlasCodepoints;
        int highest = 0;
        short question = 0;
        for (int i = 0; i < codepoints.Length; i++)
        {
            highest = Math.Max(highest, codepoints[i]);
            if (codepoints[i] == '?') question = (short)i;
        }
        var table = new short[highest + 1];
        Array.Fill(table, question);
        // The first of a repeated character wins, as in the atlas's own search.
        for (int i = codepoints.Length - 1; i >= 0; i--) table[codepoints[i]] = (short)i;
        return table;
    }
}
