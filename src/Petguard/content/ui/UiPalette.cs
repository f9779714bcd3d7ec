using Petguard.Engine.Rendering;

namespace Petguard.Content.Ui;

/// <summary>The interface's colours and sizes: warm accent, deep panels, cream type.</summary>
internal static class UiPalette
{
    public static readonly Color Accent = new(1f, 0.6f, 0.18f);
    public static readonly Color AccentDark = new(0.78f, 0.38f, 0.08f);
    public static readonly Color Sky = new(0.25f, 0.62f, 0.9f);
    public static readonly Color Leaf = new(0.36f, 0.76f, 0.4f);
    public static readonly Color Berry = new(0.9f, 0.33f, 0.38f);
    public static readonly Color Plum = new(0.45f, 0.32f, 0.7f);
    public static readonly Color Panel = new(0.11f, 0.1f, 0.2f, 0.95f);
    public static readonly Color PanelSoft = new(0.18f, 0.16f, 0.3f, 0.92f);
    public static readonly Color Shade = new(0.05f, 0.04f, 0.1f, 0.6f);
    public static readonly Color Cream = new(1f, 0.97f, 0.9f);
    public static readonly Color Muted = new(0.78f, 0.76f, 0.88f);
    public static readonly Color Gold = new(1f, 0.82f, 0.25f);
    /// <summary>Dark type on light faces (key caps).</summary>
    public static readonly Color Ink = new(0.12f, 0.1f, 0.2f);
    public static readonly Color Outline = new(0.08f, 0.05f, 0.12f, 0.9f);

    public const float Radius = 28f;
    public const float ButtonRadius = 24f;
    public const float TitleSize = 120f;
    public const float HeadingSize = 72f;
    public const float ButtonSize = 46f;
    public const float BodySize = 34f;
}
