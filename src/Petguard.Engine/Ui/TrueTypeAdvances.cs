using System.Buffers.Binary;

namespace Petguard.Engine.Ui;

/// <summary>
/// Glyph advances read from the interface's TrueType fonts, as the window's glyph atlases have
/// them: each atlas keeps an advance in whole pixels at its own size (the font's units scaled so
/// its ascent to descent is the atlas size, then cut down), scaled from there to the drawn size;
/// a character the atlases leave out is drawn, and measured, as '?'. A check of the layout with
/// no window measures text with these, so it sees what the window would draw.
/// </summary>
public sealed class TrueTypeAdvances : IGlyphAdvances
{
    private readonly Face regular;
    private readonly Face bold;

    public TrueTypeAdvances(byte[] regularTtf, byte[] boldTtf)
    {
        regular = new Face(regularTtf);
        bold = new Face(boldTtf);
    }

    public float Advance(char ch, float px, bool isBold)
    {
        Face face = isBold ? bold : regular;
        int atlas = TextLayout.AtlasSizes[TextLayout.AtlasFor(px)];
        int codepoint = TextLayout.InAtlas(ch) ? ch : '?';
        return face.AtlasAdvance(codepoint, atlas) * px / atlas;
    }

    /// <summary>The advance in whole pixels of an atlas of <paramref name="size"/>, or null when the font has no such glyph.</summary>
    public int? AtlasAdvance(int codepoint, int size, bool isBold)
    {
        Face face = isBold ? bold : regular;
        return face.GlyphOf(codepoint) == 0 ? null : face.AtlasAdvance(codepoint, size);
    }

    /// <summary>The tables of one font that advances need: the character map, the horizontal metrics and the line's height in font units.</summary>
    private sealed class Face
    {
        private readonly byte[] data;
        private readonly int cmap;
        private readonly int hmtx;
        private readonly int hMetrics;
        private readonly int height;

        public Face(byte[] ttf)
        {
            data = ttf;
            int tables = U16(4);
            int hhea = -1;
            hmtx = -1;
            int cmapTable = -1;
            for (int i = 0; i < tables; i++)
            {
                int record = 12 + 16 * i;
                string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
                int offset = (int)U32(record + 8);
                switch (tag)
                {
                    case "hhea": hhea = offset; break;
                    case "hmtx": hmtx = offset; break;
                    case "cmap": cmapTable = offset; break;
                }
            }
            if (hhea < 0 || hmtx < 0 || cmapTable < 0) throw new InvalidDataException("the font lacks a table its advances need");
            height = S16(hhea + 4) - S16(hhea + 6);
            hMetrics = U16(hhea + 34);
            // The last Unicode map listed wins, as the rasteriser chooses.
            cmap = -1;
            int maps = U16(cmapTable + 2);
            for (int i = 0; i < maps; i++)
            {
                int record = cmapTable + 4 + 8 * i;
                int platform = U16(record), encoding = U16(record + 2);
                if (platform == 0 || (platform == 3 && encoding is 1 or 10)) cmap = cmapTable + (int)U32(record + 4);
            }
            if (cmap < 0) throw new InvalidDataException("the font has no Unicode character map");
        }

        public int AtlasAdvance(int codepoint, int size)
        {
            int glyph = GlyphOf(codepoint);
            int units = U16(hmtx + 4 * Math.Min(glyph, hMetrics - 1));
            float scale = (float)size / height;
            return (int)(units * scale);
        }

        public int GlyphOf(int c)
        {
            int format = U16(cmap);
            if (format == 4)
            {
                int segX2 = U16(cmap + 6);
                int ends = cmap + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
                for (int s = 0; s < segX2; s += 2)
                {
                    if (U16(ends + s) < c) continue;
                    int start = U16(starts + s);
                    if (start > c) return 0;
                    int range = U16(ranges + s);
                    if (range == 0) return (c + S16(deltas + s)) & 0xFFFF;
                    int glyph = U16(ranges + s + range + 2 * (c - start));
                    return glyph == 0 ? 0 : (glyph + S16(deltas + s)) & 0xFFFF;
                }
                return 0;
            }
            if (format == 12)
            {
                long groups = U32(cmap + 12);
                for (long g = 0; g < groups; g++)
                {
                    int group = cmap + 16 + (int)(12 * g);
                    if (c < U32(group)) return 0;
                    if (c <= U32(group + 4)) return (int)(U32(group + 8) + (c - U32(group)));
                }
                return 0;
            }
            throw new InvalidDataException($"character map format {format} is not read");
        }

        private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

        private short S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));

        private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
    }
}
