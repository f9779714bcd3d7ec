using Petguard.Engine.Ui;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>The advances of one loaded atlas, for setting the lines of a label drawn from it.</summary>
internal readonly struct FontAdvances(Font font) : IGlyphAdvances
{
    public float Advance(char ch, float px, bool bold) => UiRenderer.Advance(font, ch, px);
}
