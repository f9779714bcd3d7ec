namespace Petguard.Engine.Ui;

/// <summary>How far a glyph moves the pen at a drawn size in pixels: what a font's metrics give for a character.</summary>
public interface IGlyphAdvances
{
    float Advance(char ch, float px, bool bold);
}
