using System.Numerics;
using Petguard.Engine.Rendering;

namespace Petguard.Engine.Ui;

/// <summary>
/// Text in a rectangle. Size, outline and shadow are in reference units and scale with the canvas.
/// Labels let pointers through by default, so the button or panel under them takes the press.
/// </summary>
public sealed class Label : UiGraphic
{
    public string text = "";
    public float fontSize = 36;
    public bool bold;
    public HorizontalAlign horizontalAlign = HorizontalAlign.Center;
    public VerticalAlign verticalAlign = VerticalAlign.Middle;

    /// <summary>Breaks lines at spaces to fit the width; otherwise only explicit line breaks count.</summary>
    public bool wrap;

    /// <summary>An outline drawn around every glyph, so text reads over the arena; 0 for none.</summary>
    public float outlineWidth;
    public Color outlineColor = new(0, 0, 0, 0.85f);

    /// <summary>A drop shadow offset (y down); zero for none.</summary>
    public Vector2 shadowOffset;
    public Color shadowColor = new(0, 0, 0, 0.5f);

    public Label() => raycastTarget = false;

    public void SetText(string value) => text = value ?? "";
}
