using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Tests.Ui;

/// <summary>
/// Reads the interface as laid out now and lists what a player would see wrong: a text that runs
/// past its box (measured with the window's own font metrics), a drawn element that leaves the
/// screen, and two elements of the heads-up display that overlap.
/// </summary>
internal static class LayoutCheck
{
    private const float Slack = 1f;

    private static readonly Lazy<TrueTypeAdvances> Fonts = new(() => new TrueTypeAdvances(
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "Quicksand-Regular.ttf")),
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "fonts", "Quicksand-Bold.ttf"))));

    /// <summary>Layers that follow the world (numbers over figures, coins in flight): they go where the action is.</summary>
    private static readonly string[] WorldLayers = ["DamageNumbers", "FlyingCoin"];

    /// <summary>Every text that overruns its box and every drawn element off the screen, on every canvas.</summary>
    public static List<string> TextsAndBounds(Scene scene, string moment)
    {
        // As the window lays the interface out again to draw it: what was shown late in the frame counts.
        scene.Ui.UpdateLayout();
        var faults = new List<string>();
        var lines = new List<TextLine>();
        Vector2 screen = scene.ScreenSize;
        foreach (UiCanvas canvas in scene.Ui.Canvases) Walk(canvas.SceneObject, canvas.SceneObject.Name, clipped: false, screen, moment, faults, lines);
        return faults;
    }

    private static void Walk(SceneObject node, string path, bool clipped, Vector2 screen, string moment, List<string> faults, List<TextLine> lines)
    {
        if (!node.ActiveSelf || node.GetComponent<UiRect>() is not { } rect) return;
        if (Array.IndexOf(WorldLayers, node.Name) >= 0) return;
        PixelRect r = rect.ScreenRect;
        if (node.GetComponent<Label>() is { IsActive: true } label && Shows(label))
        {
            Vector2 size = TextLayout.MeasureLabel(label, rect, Fonts.Value, lines);
            if (size.X > r.Width + Slack || size.Y > r.Height + Slack)
                faults.Add($"{moment}: \"{label.text}\" ({path}) takes {size.X:F0}×{size.Y:F0} px in a box of {r.Width:F0}×{r.Height:F0}");
        }
        if (!clipped && Draws(node) && (r.X < -Slack || r.Y < -Slack || r.X + r.Width > screen.X + Slack || r.Y + r.Height > screen.Y + Slack))
            faults.Add($"{moment}: {path} at {r.X:F0},{r.Y:F0} {r.Width:F0}×{r.Height:F0} leaves the {screen.X}×{screen.Y} screen");
        bool clipsChildren = clipped || node.GetComponent<RectMask>() is { IsActive: true };
        foreach (SceneObject child in node.Children)
        {
            if (child.GetComponent<UiCanvas>() != null) continue;
            Walk(child, path + "/" + child.Name, clipsChildren, screen, moment, faults, lines);
        }
    }

    /// <summary>Every shown text drawn smaller than <paramref name="leastPixels"/>, on every canvas.</summary>
    public static List<string> SmallTexts(Scene scene, string moment, float leastPixels)
    {
        scene.Ui.UpdateLayout();
        var faults = new List<string>();
        foreach (UiCanvas canvas in scene.Ui.Canvases) WalkSizes(canvas.SceneObject, canvas.SceneObject.Name, moment, leastPixels, faults);
        return faults;
    }

    private static void WalkSizes(SceneObject node, string path, string moment, float leastPixels, List<string> faults)
    {
        if (!node.ActiveSelf || node.GetComponent<UiRect>() is not { } rect) return;
        if (Array.IndexOf(WorldLayers, node.Name) >= 0) return;
        if (node.GetComponent<Label>() is { IsActive: true } label && Shows(label))
        {
            float px = TextLayout.PixelSize(label, rect);
            // A hair of slack for the scale's rounding: 27 reference units are 18 px at 720 lines.
            if (px < leastPixels - 0.01f) faults.Add($"{moment}: \"{label.text}\" ({path}) is {px:F1} px high");
        }
        foreach (SceneObject child in node.Children)
        {
            if (child.GetComponent<UiCanvas>() != null) continue;
            WalkSizes(child, path + "/" + child.Name, moment, leastPixels, faults);
        }
    }

    /// <summary>
    /// The elements of the heads-up display that overlap one another: each element is a window's
    /// child (or a child of a layer that covers the screen) with everything it draws, key caps
    /// included. Dialogs, which cover the display on purpose, are left out.
    /// </summary>
    public static List<string> HudOverlaps(string moment, params SceneObject[] roots)
    {
        var elements = new List<(string name, PixelRect box)>();
        foreach (SceneObject root in roots) Collect(root, root.ActiveSelf, elements);
        var faults = new List<string>();
        for (int a = 0; a < elements.Count; a++)
        {
            for (int b = a + 1; b < elements.Count; b++)
            {
                PixelRect o = elements[a].box.Intersect(elements[b].box);
                if (o.Width > Slack && o.Height > Slack) faults.Add($"{moment}: {elements[a].name} {Describe(elements[a].box)} overlaps {elements[b].name} {Describe(elements[b].box)}");
            }
        }
        return faults;
    }

    /// <summary>Whether a point on screen lies in an element's drawn box (the banner over the hero, say).</summary>
    public static PixelRect? DrawnBox(SceneObject element) => element.ActiveInHierarchy ? Box(element) : null;

    private static void Collect(SceneObject holder, bool holderShown, List<(string, PixelRect)> into)
    {
        if (!holderShown) return;
        foreach (SceneObject child in holder.Children)
        {
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } rect || Array.IndexOf(WorldLayers, child.Name) >= 0) continue;
            if (child.GetComponent<FocusScope>() is { modal: true }) continue;
            PixelRect r = rect.ScreenRect;
            PixelRect parent = holder.GetComponent<UiRect>()?.ScreenRect ?? r;
            // A layer as large as its holder: its own children are the elements.
            if (r.Width >= parent.Width - Slack && r.Height >= parent.Height - Slack && !Draws(child))
            {
                Collect(child, true, into);
                continue;
            }
            if (Box(child) is { } box) into.Add((child.Name, box));
        }
    }

    /// <summary>The box around everything an element draws, or none when it draws nothing now.</summary>
    private static PixelRect? Box(SceneObject node)
    {
        if (!node.ActiveSelf || node.GetComponent<UiRect>() is not { } rect) return null;
        PixelRect? box = Draws(node) ? rect.ScreenRect : null;
        bool masks = node.GetComponent<RectMask>() is { IsActive: true };
        foreach (SceneObject child in node.Children)
        {
            if (Box(child) is not { } inner) continue;
            // What a mask clips away is not drawn: a list's rows scrolled out of sight.
            PixelRect shown = masks ? inner.Intersect(rect.ScreenRect) : inner;
            if (shown.Width <= 0 || shown.Height <= 0) continue;
            box = box is { } b ? Union(b, shown) : shown;
        }
        return box;
    }

    /// <summary>
    /// Every key cap that the focus ring of a widget would run across without being drawn again over
    /// it: the ring is drawn over everything, so a cap left under it loses its letters.
    /// </summary>
    public static List<string> FocusRingsOverKeyCaps(Scene scene, string moment)
    {
        scene.Ui.UpdateLayout();
        var faults = new List<string>();
        var widgets = new List<(Component widget, string path)>();
        var caps = new List<(SceneObject cap, string path)>();
        var redrawn = new List<SceneObject>();
        foreach (UiCanvas canvas in scene.Ui.Canvases) Gather(canvas.SceneObject, canvas.SceneObject.Name, scene.Ui.Focus, widgets, caps);
        foreach ((Component widget, string path) in widgets)
        {
            UiRect rect = widget.GetComponent<UiRect>()!;
            PixelRect ring = FocusRingShape.Bounds(rect);
            FocusRingShape.CapsDrawnOver(scene.Ui, rect, redrawn);
            foreach ((SceneObject cap, string capPath) in caps)
            {
                if (redrawn.Contains(cap)) continue;
                // A neighbour's cap under the widget's face is covered by it, not crossed by its ring.
                if (FocusRingShape.UnderFace(rect.ScreenRect, cap.GetComponent<UiRect>()!.ScreenRect) && !Within(cap, widget.SceneObject)) continue;
                PixelRect overlap = ring.Intersect(cap.GetComponent<UiRect>()!.ScreenRect);
                if (overlap.Width > Slack && overlap.Height > Slack)
                    faults.Add($"{moment}: the focus ring round {path} {Describe(ring)} runs across the key cap {capPath}");
            }
        }
        return faults;
    }

    private static bool Within(SceneObject node, SceneObject ancestor)
    {
        for (SceneObject? at = node; at != null; at = at.Parent)
        {
            if (ReferenceEquals(at, ancestor)) return true;
        }
        return false;
    }

    private static void Gather(SceneObject node, string path, UiFocus focus, List<(Component, string)> widgets, List<(SceneObject, string)> caps)
    {
        if (!node.ActiveSelf || node.GetComponent<UiRect>() == null) return;
        if (!focus.IsMutedByModal(node))
        {
            foreach (Component c in node.Components)
            {
                if (c.IsActive && c is IFocusable { CanFocus: true, ShowsFocusRing: true }) widgets.Add((c, path));
            }
            if (node.GetComponent<OverFocusRing>() != null) caps.Add((node, path));
        }
        foreach (SceneObject child in node.Children)
        {
            if (child.GetComponent<UiCanvas>() != null) continue;
            Gather(child, path + "/" + child.Name, focus, widgets, caps);
        }
    }

    private static bool Draws(SceneObject node)
    {
        foreach (Component c in node.Components)
        {
            if (!c.IsActive) continue;
            if (c is Label label && Shows(label)) return true;
            if (c is Image image && (image.texture != null || image.color.A > 0.01f || image.outlineWidth > 0)) return true;
        }
        return false;
    }

    private static bool Shows(Label label) => label.text.Length > 0 && label.color.A > 0.01f;

    private static PixelRect Union(PixelRect a, PixelRect b) => PixelRect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static string Describe(PixelRect r) => $"({r.X:F0},{r.Y:F0} {r.Width:F0}×{r.Height:F0})";
}
