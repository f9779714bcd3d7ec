using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// Works out, for an interface scale above 1, how far each piece of a canvas may grow. The pieces
/// are the first rectangles under the canvas that do not span their parent (a window, a layer and
/// a dimming veil span it; a card, a button, a heading do not). Each grows about its anchor by the
/// whole scale, all alike, unless that would take one out of its window or into a piece it was
/// clear of as authored; then all are held to the largest scale at which neither happens, so the
/// display keeps its proportions. A dialog (a modal focus scope) and what it holds is a group of
/// its own: over a window whose cards fill it, a small dialog still grows. Hidden pieces of a shown
/// window count by their own rectangle, so nothing changes size when a message comes and goes.
/// </summary>
internal sealed class InterfaceScaleFit
{
    /// <summary>What may overlap or stand out without counting, in pixels: the scale's rounding.</summary>
    private const float Slack = 0.5f;

    /// <summary>The room two grown pieces keep between them, in reference units, where they had that much: a card popping as it changes stays off its neighbour.</summary>
    private const float Gap = 16f;

    /// <summary>The room a grown piece keeps to its window's edges, in reference units, where it had that much.</summary>
    private const float Margin = 24f;

    private Piece[] pieces = new Piece[128];
    private float[] groupShare = new float[16];
    private int count;
    private int nextGroup;

    /// <summary>Sets the fit of every piece under <paramref name="canvas"/> for <paramref name="scale"/> (&gt; 1).</summary>
    public void Fit(UiCanvas canvas, float scale)
    {
        count = 0;
        nextGroup = 1;
        Collect(canvas.SceneObject, canvas.Rect, scale, group: 0);
        Settle();
        for (int i = 0; i < count; i++)
        {
            ref Piece p = ref pieces[i];
            p.rect.interfaceFit = 1f + p.t * (scale - 1f);
        }
    }

    /// <summary>Walks the layers down to the pieces and measures each at 1 and at the whole scale.</summary>
    private void Collect(SceneObject node, UiRect rect, float scale, int group)
    {
        if (node.GetComponent<LayoutGroup>() is { IsActive: true } layout) layout.Arrange(rect);
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            if (child.GetComponent<UiRect>() is not { } childRect || child.GetComponent<UiCanvas>() != null) continue;
            int childGroup = child.GetComponent<FocusScope>() is { modal: true } ? nextGroup++ : group;
            if (childRect.SpansParent)
            {
                if (!child.ActiveInHierarchy) continue;
                childRect.interfaceFit = 1f;
                childRect.Place(rect.ScreenRect, rect.PixelScale);
                Collect(child, childRect, scale, childGroup);
                continue;
            }
            if (childRect.followsScreenPoint)
            {
                childRect.interfaceFit = scale;
                continue;
            }
            if (count == pieces.Length) Array.Resize(ref pieces, count * 2);
            pieces[count++] = new Piece
            {
                rect = childRect,
                window = rect.ScreenRect,
                unit = MathF.Abs(rect.PixelScale.Y),
                atOne = Measure(child, childRect, rect, 1f),
                atWhole = Measure(child, childRect, rect, scale),
                group = childGroup,
            };
        }
    }

    /// <summary>
    /// The box round what a piece draws at one fit, at rest: its own rectangle and its shown
    /// children's, as a mask clips them, with no swell or pulse of the moment (local scales), so a
    /// piece keeps its size while it pulses. Worked out aside; the rectangles are left as they are.
    /// </summary>
    private static PixelRect Measure(SceneObject piece, UiRect rect, UiRect parent, float fit)
    {
        PixelRect box = AtRest(rect, parent.ScreenRect, parent.PixelScale * fit, out Vector2 scale);
        return piece.ActiveInHierarchy ? Bounds(piece, box, scale) : box;
    }

    private static PixelRect Bounds(SceneObject node, PixelRect own, Vector2 scale)
    {
        PixelRect box = own;
        bool masks = node.GetComponent<RectMask>() is { IsActive: true };
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            if (!child.ActiveSelf || child.GetComponent<UiRect>() is not { } childRect || child.GetComponent<UiCanvas>() != null) continue;
            PixelRect inner = Bounds(child, AtRest(childRect, own, scale, out Vector2 childScale), childScale);
            if (masks) inner = inner.Intersect(own);
            if (inner.Width <= 0 || inner.Height <= 0) continue;
            box = PixelRect.FromCorners(Vector2.Min(box.Min, inner.Min), Vector2.Max(box.Max, inner.Max));
        }
        return box;
    }

    /// <summary>Where <see cref="UiRect.Place"/> puts a rectangle, as if its local scale were 1.</summary>
    private static PixelRect AtRest(UiRect rect, in PixelRect parent, Vector2 parentScale, out Vector2 scale)
    {
        Vector2 anchorLow = parent.Min + rect.anchorMin * parent.Size;
        Vector2 anchorHigh = parent.Min + rect.anchorMax * parent.Size;
        Vector2 size = anchorHigh - anchorLow + rect.sizeDelta * parentScale;
        Vector2 min = Vector2.Lerp(anchorLow, anchorHigh, rect.pivot) + rect.anchoredPosition * parentScale - rect.pivot * size;
        scale = parentScale;
        return PixelRect.FromCorners(min, min + size);
    }

    /// <summary>
    /// The largest share of the growth (0 to 1) at which the piece stays in its window with a
    /// margin: as much as it had as authored, up to <see cref="Margin"/>, so a grown card does not
    /// run to the window's very edge; one authored over the edge goes no further.
    /// </summary>
    private static float Contained(in Piece p)
    {
        float margin = Margin * p.unit;
        float t = 1f;
        t = MathF.Min(t, Room(p.atOne.Min.X - p.window.Min.X, p.atWhole.Min.X - p.window.Min.X, margin));
        t = MathF.Min(t, Room(p.atOne.Min.Y - p.window.Min.Y, p.atWhole.Min.Y - p.window.Min.Y, margin));
        t = MathF.Min(t, Room(p.window.Max.X - p.atOne.Max.X, p.window.Max.X - p.atWhole.Max.X, margin));
        t = MathF.Min(t, Room(p.window.Max.Y - p.atOne.Max.Y, p.window.Max.Y - p.atWhole.Max.Y, margin));
        return t;
    }

    /// <summary>How far the room to one edge may shrink from <paramref name="atOne"/> towards <paramref name="atWhole"/> and keep the margin it had, up to <paramref name="margin"/>.</summary>
    private static float Room(float atOne, float atWhole, float margin)
    {
        float least = MathF.Min(atOne, margin) - Slack;
        return Reach(atOne - least, atWhole - least);
    }

    /// <summary>How far a gap between two pieces on one side may close and keep the room it had, up to <paramref name="gap"/>; 0 when that side did not part them.</summary>
    private static float Apart(float atOne, float atWhole, float gap) => atOne < -Slack ? 0f : Room(atOne, atWhole, gap);

    /// <summary>How far (0 to 1) a room that is <paramref name="atOne"/> and becomes <paramref name="atWhole"/> stays ≥ 0 from the start; 0 when it never is.</summary>
    private static float Reach(float atOne, float atWhole)
    {
        if (atOne < 0f) return 0f;
        if (atWhole >= 0f) return 1f;
        return atOne / (atOne - atWhole);
    }

    /// <summary>
    /// Every piece of a group takes the group's least share: the most each piece can grow inside
    /// its window, and the most two pieces that were clear of one another can grow alike and stay
    /// clear. Grown alike about their anchors, pieces on one anchor never meet and a swell or a
    /// pulse keeps the room it had; only pieces on different anchors can close in. A piece that
    /// gives way takes no part in that: it grows afterwards, on its own, as far as it stays clear
    /// of what was settled before it.
    /// </summary>
    private void Settle()
    {
        if (groupShare.Length < nextGroup) Array.Resize(ref groupShare, Math.Max(nextGroup, groupShare.Length * 2));
        Array.Fill(groupShare, 1f, 0, nextGroup);
        for (int a = 0; a < count; a++)
        {
            ref Piece p = ref pieces[a];
            if (p.rect.givesWay) continue;
            float t = MathF.Min(groupShare[p.group], Contained(in p));
            for (int b = a + 1; b < count; b++)
            {
                ref Piece q = ref pieces[b];
                if (q.rect.givesWay || q.group != p.group || Overlap(p.atOne, q.atOne)) continue;
                t = MathF.Min(t, ClearTogether(in p, in q));
            }
            groupShare[p.group] = t;
        }
        for (int a = 0; a < count; a++) pieces[a].t = groupShare[pieces[a].group];
        // Then each piece that gives way, one after another, into the room the others left it.
        for (int a = 0; a < count; a++)
        {
            ref Piece p = ref pieces[a];
            if (!p.rect.givesWay) continue;
            float t = Contained(in p);
            for (int b = 0; b < count; b++)
            {
                ref Piece q = ref pieces[b];
                if (b == a || q.group != p.group || (q.rect.givesWay && b > a) || Overlap(p.atOne, q.atOne)) continue;
                t = MathF.Min(t, ClearOf(in p, Grown(in q)));
            }
            p.t = t;
        }
    }

    /// <summary>A piece's box at the share it was given: the box moves and grows in step with the fit.</summary>
    private static PixelRect Grown(in Piece p) => PixelRect.FromCorners(
        Vector2.Lerp(p.atOne.Min, p.atWhole.Min, p.t), Vector2.Lerp(p.atOne.Max, p.atWhole.Max, p.t));

    /// <summary>The largest share of the growth at which a piece is still clear of a box that no longer moves.</summary>
    private static float ClearOf(in Piece p, in PixelRect q) => Clear(p.atOne, p.atWhole, q, q, Gap * p.unit);

    /// <summary>The largest share of the growth at which both pieces, grown alike, are still clear.</summary>
    private static float ClearTogether(in Piece p, in Piece q) => Clear(p.atOne, p.atWhole, q.atOne, q.atWhole, Gap * p.unit);

    /// <summary>How far two boxes, each going from its first to its second, stay clear by the room they had up to <paramref name="gap"/>: one of the four sides still parts them.</summary>
    private static float Clear(in PixelRect pOne, in PixelRect pWhole, in PixelRect qOne, in PixelRect qWhole, float gap)
    {
        float t = 0f;
        t = MathF.Max(t, Apart(qOne.Min.X - pOne.Max.X, qWhole.Min.X - pWhole.Max.X, gap));
        t = MathF.Max(t, Apart(pOne.Min.X - qOne.Max.X, pWhole.Min.X - qWhole.Max.X, gap));
        t = MathF.Max(t, Apart(qOne.Min.Y - pOne.Max.Y, qWhole.Min.Y - pWhole.Max.Y, gap));
        t = MathF.Max(t, Apart(pOne.Min.Y - qOne.Max.Y, pWhole.Min.Y - qWhole.Max.Y, gap));
        return t;
    }

    private static bool Overlap(PixelRect a, PixelRect b)
    {
        PixelRect o = a.Intersect(b);
        return o.Width > Slack && o.Height > Slack;
    }

    private struct Piece
    {
        public UiRect rect;
        public PixelRect window;
        public float unit;
        public PixelRect atOne;
        public PixelRect atWhole;
        public int group;
        public float t;
    }
}
