using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>Something the desktop draws in a rectangle: an image or a label.</summary>
public abstract class UiGraphic : Component
{
    public Color color = Color.White;

    /// <summary>Whether it stops pointers (and so takes them for the handlers on it and above it).</summary>
    public bool raycastTarget = true;

    /// <summary>Set by a button that tints this graphic with its state.</summary>
    internal Button? tintedBy;

    /// <summary>The colour to draw with: own colour times the tint of the button that drives it.</summary>
    public Color DrawColor
    {
        get
        {
            if (tintedBy == null) return color;
            Color t = tintedBy.Tint;
            return new Color(color.R * t.R, color.G * t.G, color.B * t.B, color.A * t.A);
        }
    }
}
