namespace Petguard.Engine.Ui;

/// <summary>How a canvas turns the 1920×1080 reference into window pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>min(w/1920, h/1080): the whole reference box always fits; extra room goes to the anchors.</summary>
    Expand,

    /// <summary>A logarithmic blend between matching the width (0) and the height (1).</summary>
    MatchWidthOrHeight,
}
