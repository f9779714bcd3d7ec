using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// The rectangle of a user-interface object, laid out inside its parent's rectangle.
/// Coordinates follow the screen: x right, y down, (0,0) the parent's top-left corner and (1,1)
/// its bottom-right. Positions and sizes are in reference units (1920×1080 for the whole canvas).
/// The object's local x/y scale scales the rectangle about its pivot, and its children with it.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>Where the rectangle's corners hang in the parent, as fractions of the parent's size.</summary>
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);

    /// <summary>The rectangle's own reference point, as fractions of its size: (0,0) top-left.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from its anchor point, in the parent's reference units.</summary>
    public Vector2 anchoredPosition;

    /// <summary>Size added to the anchors' span; with equal anchors it is the size.</summary>
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>
    /// Moved by its owner to a point on screen (a number over a figure, a badge at an edge): it
    /// takes the whole interface scale, and the layout neither holds it back nor keeps the rest
    /// clear of it; its owner keeps it on the screen.
    /// </summary>
    public bool followsScreenPoint;

    /// <summary>
    /// Grows, under a larger interface, only into the room the other pieces of its window leave
    /// once they have grown (a list opened over the display, a button in the middle): it never
    /// holds them back. It keeps clear of them as it was clear of them as authored.
    /// </summary>
    public bool givesWay;

    /// <summary>The share of the interface scale this rectangle was given; 1 where it is laid out at the window's own scale.</summary>
    internal float interfaceFit = 1f;

    private PixelRect screenRect;
    private Vector2 pixelScale = Vector2.One;

    /// <summary>Pixels on screen, as of the last layout pass (each frame's start and before drawing).</summary>
    public PixelRect ScreenRect => screenRect;

    /// <summary>Window pixels per reference unit of this rectangle's contents, scales included.</summary>
    public Vector2 PixelScale => pixelScale;

    /// <summary>
    /// How much the interface scale grew (or shrank) this rectangle and what it holds, as of the last
    /// layout: the setting itself, or less where the whole setting would not fit; 1 inside such a rectangle.
    /// </summary>
    public float InterfaceFit => interfaceFit;

    /// <summary>The size in this rectangle's own reference units.</summary>
    public Vector2 Size => new(
        pixelScale.X == 0 ? 0 : screenRect.Width / MathF.Abs(pixelScale.X),
        pixelScale.Y == 0 ? 0 : screenRect.Height / MathF.Abs(pixelScale.Y));

    /// <summary>A fixed-size rectangle hung at one anchor point of its parent.</summary>
    public static UiRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) => new()
    {
        anchorMin = anchor,
        anchorMax = anchor,
        pivot = pivot ?? anchor,
        anchoredPosition = position,
        sizeDelta = size,
    };

    /// <summary>Fills the parent, inset by a margin on every side.</summary>
    public static UiRect Fill(float margin = 0) => new()
    {
        anchorMin = Vector2.Zero,
        anchorMax = Vector2.One,
        pivot = new Vector2(0.5f, 0.5f),
        sizeDelta = new Vector2(-2 * margin, -2 * margin),
    };

    /// <summary>Spans the parent's width along its top edge with the given height (list content, bars).</summary>
    public static UiRect TopStretch(float height) => new()
    {
        anchorMin = Vector2.Zero,
        anchorMax = new Vector2(1, 0),
        pivot = new Vector2(0.5f, 0),
        sizeDelta = new Vector2(0, height),
    };

    /// <summary>Lays this rectangle out in a parent rectangle; computes its pixels and scale.</summary>
    internal void Place(in PixelRect parent, Vector2 parentScale)
    {
        parentScale *= interfaceFit;
        Vector2 anchorLow = parent.Min + anchorMin * parent.Size;
        Vector2 anchorHigh = parent.Min + anchorMax * parent.Size;
        Vector2 size = anchorHigh - anchorLow + sizeDelta * parentScale;
        Vector2 pivotPoint = Vector2.Lerp(anchorLow, anchorHigh, pivot) + anchoredPosition * parentScale;
        Vector3 s3 = Transform.LocalScale;
        var local = new Vector2(s3.X, s3.Y);
        Vector2 scaled = size * local;
        Vector2 min = pivotPoint - pivot * scaled;
        screenRect = PixelRect.FromCorners(min, min + scaled);
        pixelScale = parentScale * local;
    }

    internal void PlaceAsCanvas(Vector2 screen, float scale)
    {
        screenRect = new PixelRect(0, 0, screen.X, screen.Y);
        pixelScale = new Vector2(scale, scale);
    }

    /// <summary>
    /// Lays out this rectangle from its parent chain now, for code that moved something in the
    /// middle of a frame and needs the new pixels before the next layout pass.
    /// </summary>
    public PixelRect ComputeScreenRect()
    {
        if (GetComponent<UiCanvas>() is { } canvas)
        {
            Vector2 screen = Scene.ScreenSize;
            PlaceAsCanvas(screen, canvas.ScaleFactor(screen));
            return screenRect;
        }
        if (SceneObject.Parent?.GetComponent<UiRect>() is { } parentRect)
        {
            parentRect.ComputeScreenRect();
            Place(parentRect.screenRect, parentRect.pixelScale);
            return screenRect;
        }
        // Outside any canvas: lay out against the whole window at the default scale.
        Vector2 size = TryGetScene()?.ScreenSize ?? UiCanvas.ReferenceResolution;
        float f = Math.Min(size.X / UiCanvas.ReferenceResolution.X, size.Y / UiCanvas.ReferenceResolution.Y);
        Place(new PixelRect(0, 0, size.X, size.Y), new Vector2(f, f));
        return screenRect;
    }

    /// <summary>Moves the pivot to a screen position in pixels (a stick following a finger).</summary>
    public void SetScreenPosition(Vector2 screen)
    {
        PixelRect current = ComputeScreenRect();
        Vector2 pivotNow = current.Min + pivot * current.Size;
        Vector2 parentScale = (SceneObject.Parent?.GetComponent<UiRect>()?.pixelScale ?? Vector2.One) * interfaceFit;
        if (parentScale.X != 0) anchoredPosition.X += (screen.X - pivotNow.X) / parentScale.X;
        if (parentScale.Y != 0) anchoredPosition.Y += (screen.Y - pivotNow.Y) / parentScale.Y;
        ComputeScreenRect();
    }

    /// <summary>Whether this rectangle spans its parent both ways: a layer, whose children the interface scale grows one by one.</summary>
    internal bool SpansParent => anchorMin == Vector2.Zero && anchorMax == Vector2.One;

    /// <summary>The pivot's position on screen in pixels, as of the last layout.</summary>
    public Vector2 ScreenPosition => screenRect.Min + pivot * screenRect.Size;
}
