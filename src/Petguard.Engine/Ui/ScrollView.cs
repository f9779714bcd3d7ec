using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// A vertical list window: <see cref="content"/> (usually with a layout) slides inside
/// <see cref="viewport"/>, which clips it. The mouse wheel and dragging scroll it; the offset is
/// kept between the top and the point where the content's bottom meets the viewport's.
/// The content is expected hung from the viewport's top edge (<see cref="UiRect.TopStretch"/>).
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    public UiRect? viewport;
    public UiRect? content;

    /// <summary>Reference units scrolled per wheel notch.</summary>
    public float wheelStep = 90;

    /// <summary>How far the content is scrolled down, in reference units; 0 shows its top.</summary>
    public float scrollOffset;

    /// <summary>The largest offset the content allows, as of the last layout.</summary>
    public float MaxOffset
    {
        get
        {
            if (viewport == null || content == null) return 0;
            float scale = MathF.Abs(viewport.PixelScale.Y);
            if (scale <= 0) return 0;
            return Math.Max(0, (content.ScreenRect.Height - viewport.ScreenRect.Height) / scale);
        }
    }

    public void OnScroll(float wheel)
    {
        scrollOffset -= wheel * wheelStep;
        Clamp();
    }

    public void OnDrag(in UiPointerEvent e)
    {
        if (viewport == null) return;
        float scale = viewport.PixelScale.Y;
        if (scale == 0) return;
        scrollOffset -= e.Delta.Y / scale;
        Clamp();
    }

    public void ScrollToTop()
    {
        scrollOffset = 0;
        Clamp();
    }

    /// <summary>Scrolls just enough that <paramref name="target"/>, laid out inside the content, is wholly in view.</summary>
    public void ScrollIntoView(UiRect target)
    {
        if (viewport == null) return;
        float scale = MathF.Abs(viewport.PixelScale.Y);
        if (scale <= 0) return;
        PixelRect view = viewport.ScreenRect;
        PixelRect r = target.ScreenRect;
        if (r.Y < view.Y) scrollOffset -= (view.Y - r.Y) / scale;
        else if (r.Max.Y > view.Max.Y) scrollOffset += (r.Max.Y - view.Max.Y) / scale;
        Clamp();
    }

    /// <summary>Keeps the offset in range and moves the content; true when the content moved.</summary>
    internal bool Clamp()
    {
        scrollOffset = Math.Clamp(scrollOffset, 0, MaxOffset);
        if (content == null) return false;
        var target = new Vector2(content.anchoredPosition.X, -scrollOffset);
        if (content.anchoredPosition == target) return false;
        content.anchoredPosition = target;
        return true;
    }
}
