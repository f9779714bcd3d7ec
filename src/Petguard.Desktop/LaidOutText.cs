using Petguard.Engine.Ui;

namespace Petguard.Desktop;

/// <summary>A label's lines as the interface last set them, with what they were set for (see UiRenderer).</summary>
internal sealed class LaidOutText
{
    public string? Text;
    public float Px, Width;
    public bool Bold;
    public uint Atlas;
    public readonly List<TextLine> Lines = new(2);
}
