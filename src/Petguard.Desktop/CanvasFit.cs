using System.Numerics;
using Petguard.Engine.Ui;

namespace Petguard.Desktop;

/// <summary>
/// How the interface, laid out for the scene's screen size, is placed in the window. They are the
/// same in play; a replay lays its interface out at the size it was recorded at (its clicks hit
/// what they hit then), and in a window of another size that layout is scaled to fit, centred,
/// rather than cut off at the window's edges.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 Offset)
{
    public static readonly CanvasFit None = new(1f, Vector2.Zero);

    public bool IsNone => Scale == 1f && Offset == Vector2.Zero;

    public static CanvasFit Of(Vector2 canvas, Vector2 window)
    {
        if (canvas.X < 1f || canvas.Y < 1f || window.X < 1f || window.Y < 1f) return None;
        if (MathF.Abs(canvas.X - window.X) < 0.5f && MathF.Abs(canvas.Y - window.Y) < 0.5f) return None;
        float scale = MathF.Min(window.X / canvas.X, window.Y / canvas.Y);
        return new CanvasFit(scale, (window - canvas * scale) * 0.5f);
    }

    /// <summary>A rectangle of the canvas in the window's pixels (for the scissor, which the drawing's transform does not reach).</summary>
    public PixelRect ToWindow(PixelRect r) => IsNone ? r : new PixelRect(r.X * Scale + Offset.X, r.Y * Scale + Offset.Y, r.Width * Scale, r.Height * Scale);
}
