using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// Where the keyboard's focus ring runs round a widget: a gap outside its edges and a stroke with a
/// dark rim, both scaled with the interface but never thinner than a few pixels.
/// </summary>
public static class FocusRingShape
{
    /// <summary>The interface's scale at the widget: one reference unit in pixels.</summary>
    public static float Unit(UiRect rect) => MathF.Min(MathF.Abs(rect.PixelScale.X), MathF.Abs(rect.PixelScale.Y));

    /// <summary>The space between the widget's edge and the middle of the ring's stroke, in pixels.</summary>
    public static float Gap(float unit) => MathF.Max(4f, 9f * unit);

    /// <summary>The width of the gold stroke, in pixels.</summary>
    public static float Width(float unit) => MathF.Max(3f, 7f * unit);

    /// <summary>The width of the dark rim drawn under the gold stroke, in pixels.</summary>
    public static float RimWidth(float unit) => Width(unit) + MathF.Max(2f, 4f * unit);

    /// <summary>Everything the ring paints round <paramref name="rect"/>, rim included.</summary>
    public static PixelRect Bounds(UiRect rect)
    {
        PixelRect r = rect.ScreenRect;
        float unit = Unit(rect);
        float reach = Gap(unit) + RimWidth(unit);
        return new PixelRect(r.X - reach, r.Y - reach, r.Width + 2 * reach, r.Height + 2 * reach);
    }

    /// <summary>
    /// The key caps drawn again over the ring round <paramref name="focused"/>: its own, and any of
    /// its window's that the ring runs across (a neighbour's cap would otherwise lose its letters).
    /// </summary>
    public static void CapsDrawnOver(UiSystem ui, UiRect focused, List<SceneObject> into)
    {
        into.Clear();
        SceneObject? window = WindowOf(focused.SceneObject);
        if (window == null) return;
        Gather(window, focused.SceneObject, focused.ScreenRect, Bounds(focused), ui.Focus, into);
    }

    /// <summary>
    /// Whether a neighbour's key cap lies under the focused widget's face rather than beside it (a
    /// pop-up's button over the hotbar): the ring runs round the face, not across it, so that cap
    /// stays under the face.
    /// </summary>
    public static bool UnderFace(PixelRect face, PixelRect cap) => face.Contains(cap.Center);

    private static void Gather(SceneObject node, SceneObject focused, PixelRect face, PixelRect ring, UiFocus focus, List<SceneObject> into)
    {
        if (!node.ActiveSelf) return;
        if (node.GetComponent<OverFocusRing>() != null && node.GetComponent<UiRect>() is { } rect)
        {
            bool own = IsUnder(node, focused);
            PixelRect overlap = ring.Intersect(rect.ScreenRect);
            if (own || (overlap.Width > 0 && overlap.Height > 0 && !focus.IsMutedByModal(node) && !UnderFace(face, rect.ScreenRect))) into.Add(node);
            return;
        }
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++) Gather(children[i], focused, face, ring, focus, into);
    }

    /// <summary>The window (the child of a canvas's root) that <paramref name="node"/> is drawn in.</summary>
    private static SceneObject? WindowOf(SceneObject node)
    {
        SceneObject? at = node;
        while (at?.Parent is { } parent && parent.GetComponent<UiCanvas>() == null) at = parent;
        return at?.Parent == null ? null : at;
    }

    private static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        for (SceneObject? at = node; at != null; at = at.Parent)
        {
            if (ReferenceEquals(at, ancestor)) return true;
        }
        return false;
    }
}
