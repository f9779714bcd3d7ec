using System.Numerics;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// The scene's user interface: its canvases, the layout pass and pointer routing. At the start of
/// every frame it lays everything out and hands this frame's pointer events to widgets:
/// the top-most object under a pointer that takes rays gets the down (it goes to the nearest
/// object at or above the hit that handles pointers); that pointer's drags and its up go to the
/// same object wherever the pointer is; a click is a down and an up over the same object.
/// A taker that does not handle drags lets them pass, past a small threshold, to the nearest
/// ancestor that does (a list scrolls when a drag starts on one of its buttons; the button then
/// gets no click).
/// </summary>
public sealed class UiSystem
{
    public const int MaxPointers = 16;

    private readonly Scene.Scene scene;
    private readonly List<UiCanvas> canvases = new(16);
    private readonly PointerCapture[] pointers = new PointerCapture[MaxPointers];
    private readonly InterfaceScaleFit fit = new();
    private int nextRegistration;
    private bool orderDirty;
    private float interfaceScale = 1f;

    internal UiSystem(Scene.Scene scene) => this.scene = scene;

    public const float MinInterfaceScale = 0.5f;
    public const float MaxInterfaceScale = 2f;

    /// <summary>
    /// The player's interface scale, 1 as authored: every card, text and button of the canvases
    /// that follow it grows or shrinks by it about its anchor. Growing, each piece is held to the
    /// largest scale at which it stays inside its window and clear of the pieces it was clear of
    /// (<see cref="UiRect.InterfaceFit"/>). The layout reads it afresh on every pass.
    /// </summary>
    public float InterfaceScale
    {
        get => interfaceScale;
        set
        {
            float scale = float.IsFinite(value) ? Math.Clamp(value, MinInterfaceScale, MaxInterfaceScale) : 1f;
            // Set every frame from the settings; only a change asks for a new layout.
            if (scale == interfaceScale) return;
            interfaceScale = scale;
        }
    }

    /// <summary>The keyboard's and the pad's focus.</summary>
    public UiFocus Focus { get; } = new();

    /// <summary>Named textures for images; the desktop uploads them.</summary>
    public UiTextureRegistry Textures { get; } = new();

    /// <summary>Active canvases in drawing order (ascending sort order, then age).</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>How far, in pixels, a pointer moves before a drag passes to a scrolling ancestor.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>The pointer taker under the mouse (hover), as of this frame.</summary>
    public SceneObject? Hovered { get; private set; }

    internal void Register(UiCanvas canvas)
    {
        canvas.registrationIndex = nextRegistration++;
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Unregister(UiCanvas canvas) => canvases.Remove(canvas);

    /// <summary>Call after changing a canvas's sort order while it is active.</summary>
    public void SortOrderChanged() => orderDirty = true;

    /// <summary>The top-most object under a screen point that takes rays, or null (the point is over the game).</summary>
    public SceneObject? Raycast(Vector2 screen)
    {
        SortCanvases();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            SceneObject? hit = RaycastNode(canvases[i].SceneObject, screen, PixelRect.Everything);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Whether a screen point is over a widget that stops pointers.</summary>
    public bool IsOverUi(Vector2 screen) => Raycast(screen) != null;

    /// <summary>The object that took this pointer's down and still holds it, if any.</summary>
    public SceneObject? CapturedBy(int pointerId)
    {
        int slot = FindSlot(pointerId);
        return slot < 0 ? null : pointers[slot].taker;
    }

    /// <summary>Lays out every active canvas for the current screen size: rectangles, layouts, scroll clamps.</summary>
    public void UpdateLayout()
    {
        Vector2 screen = scene.ScreenSize;
        SortCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            UiCanvas canvas = canvases[i];
            canvas.Rect.PlaceAsCanvas(screen, canvas.ScaleFactor(screen));
            float scale = canvas.followsInterfaceScale ? interfaceScale : 1f;
            if (scale > 1f) fit.Fit(canvas, scale);
            LayoutChildren(canvas.SceneObject, canvas.Rect, scale);
        }
    }

    /// <summary>The frame's first step: layout, hover, then the pointer events and the wheel in order.</summary>
    internal void ProcessInput()
    {
        if (canvases.Count == 0 && !AnyCaptured()) return;
        UpdateLayout();
        Pointer pointer = scene.Input.Pointer;
        UpdateHover(pointer.HoverPosition);
        IReadOnlyList<PointerEvent> events = pointer.Events;
        if (events.Count > 0 || pointer.Moved || pointer.Wheel != 0) Focus.PointerUsed();
        for (int i = 0; i < events.Count; i++)
        {
            PointerEvent e = events[i];
            switch (e.Phase)
            {
                case PointerPhase.Down: Down(e.PointerId, e.Position); break;
                case PointerPhase.Drag: Drag(e.PointerId, e.Position); break;
                case PointerPhase.Up: Up(e.PointerId, e.Position); break;
            }
        }
        if (pointer.Wheel != 0) Scroll(pointer.HoverPosition, pointer.Wheel);
    }

    private void Down(int id, Vector2 position)
    {
        // A second down for a held pointer (a lost up) ends the old press without a click.
        if (FindSlot(id) >= 0) Release(id, position, allowClick: false);
        SceneObject? taker = FindTaker(Raycast(position));
        if (taker == null) return;
        int slot = FreeSlot();
        if (slot < 0) return;
        bool takerDrags = Has<IDragHandler>(taker);
        pointers[slot] = new PointerCapture
        {
            inUse = true,
            id = id,
            taker = taker,
            takerDrags = takerDrags,
            dragParent = takerDrags ? null : FindAbove<IDragHandler>(taker.Parent),
            pressPosition = position,
            lastPosition = position,
            clickEligible = true,
        };
        Send<IPointerDownHandler, DownCall>(taker, new UiPointerEvent(id, position, Vector2.Zero, position));
    }

    private void Drag(int id, Vector2 position)
    {
        int slot = FindSlot(id);
        if (slot < 0) return;
        ref PointerCapture p = ref pointers[slot];
        Vector2 delta = position - p.lastPosition;
        p.lastPosition = position;
        if (p.takerDrags)
        {
            if (p.taker!.ActiveInHierarchy) Send<IDragHandler, DragCall>(p.taker, new UiPointerEvent(id, position, delta, p.pressPosition));
            return;
        }
        if (p.dragParent == null) return;
        if (!p.forwarding)
        {
            if (Vector2.Distance(position, p.pressPosition) < DragThreshold) return;
            p.forwarding = true;
            p.clickEligible = false;
            // The first forwarded drag carries the whole way from the press.
            delta = position - p.pressPosition;
        }
        if (p.dragParent.ActiveInHierarchy) Send<IDragHandler, DragCall>(p.dragParent, new UiPointerEvent(id, position, delta, p.pressPosition));
    }

    private void Up(int id, Vector2 position) => Release(id, position, allowClick: true);

    private void Release(int id, Vector2 position, bool allowClick)
    {
        int slot = FindSlot(id);
        if (slot < 0) return;
        PointerCapture p = pointers[slot];
        pointers[slot] = default;
        SceneObject taker = p.taker!;
        var e = new UiPointerEvent(id, position, position - p.lastPosition, p.pressPosition);
        if (!taker.ActiveInHierarchy) return;
        Send<IPointerUpHandler, UpCall>(taker, e);
        if (p.forwarding && p.dragParent is { ActiveInHierarchy: true } parent) Send<IPointerUpHandler, UpCall>(parent, e);
        if (allowClick && p.clickEligible && taker.ActiveInHierarchy && FindTaker(Raycast(position)) == taker)
        {
            Send<IPointerClickHandler, ClickCall>(taker, e);
        }
    }

    private void Scroll(Vector2 position, float wheel)
    {
        SceneObject? target = FindAbove<IScrollHandler>(Raycast(position));
        if (target == null) return;
        IReadOnlyList<Component> cs = target.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is IScrollHandler h && cs[i].IsActive) h.OnScroll(wheel);
        }
    }

    private void UpdateHover(Vector2 position)
    {
        SceneObject? now = FindTaker(Raycast(position));
        if (now == Hovered) return;
        SceneObject? before = Hovered;
        Hovered = now;
        if (before != null)
        {
            IReadOnlyList<Component> cs = before.Components;
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is IPointerExitHandler h && cs[i].IsActive) h.OnPointerExit();
            }
        }
        if (now != null)
        {
            IReadOnlyList<Component> cs = now.Components;
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i] is IPointerEnterHandler h && cs[i].IsActive) h.OnPointerEnter();
            }
        }
    }

    /// <summary>
    /// Lays out a node's children and theirs. Under a canvas that follows an interface scale other
    /// than 1, <paramref name="scale"/> is that scale down through the layers that span the whole
    /// window; the first pieces under them take it (growing, as <see cref="InterfaceScaleFit"/>
    /// holds them), and everything inside a piece grows with it. 0 inside a piece.
    /// </summary>
    internal static void LayoutChildren(SceneObject node, UiRect rect, float scale = 0f)
    {
        if (node.GetComponent<LayoutGroup>() is { IsActive: true } group)
        {
            group.Arrange(rect);
            // A layout that fits its height changed this rectangle; place it again before its children.
            if (group.fitContentHeight && node.Parent?.GetComponent<UiRect>() is { } parent && node.GetComponent<UiCanvas>() == null)
            {
                rect.Place(parent.ScreenRect, parent.PixelScale);
            }
        }
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            SceneObject child = children[i];
            UiRect? childRect = child.GetComponent<UiRect>();
            if (childRect == null || child.GetComponent<UiCanvas>() != null) continue;
            if (!child.ActiveInHierarchy)
            {
                // Its owner measures it as it shows it, before the next pass.
                if (scale > 0f && childRect.followsScreenPoint) childRect.interfaceFit = scale;
                continue;
            }
            float inner = 0f;
            if (scale <= 0f) childRect.interfaceFit = 1f;
            else if (childRect.SpansParent)
            {
                childRect.interfaceFit = 1f;
                inner = scale;
            }
            // Growing, the fit was worked out before this pass; shrinking or at 1 every piece takes the scale as it is.
            else if (scale <= 1f || childRect.followsScreenPoint) childRect.interfaceFit = scale;
            childRect.Place(rect.ScreenRect, rect.PixelScale);
            LayoutChildren(child, childRect, inner);
        }
        // The scroll offset is clamped once the content's size is known; moving the content lays it out again.
        if (node.GetComponent<ScrollView>() is { IsActive: true, content: { } content } scroll && scroll.Clamp()
            && content.SceneObject.ActiveInHierarchy && content.SceneObject.Parent?.GetComponent<UiRect>() is { } holder)
        {
            content.Place(holder.ScreenRect, holder.PixelScale);
            LayoutChildren(content.SceneObject, content);
        }
    }

    private static SceneObject? RaycastNode(SceneObject node, Vector2 p, PixelRect clip)
    {
        if (!node.ActiveInHierarchy) return null;
        UiRect? rect = node.GetComponent<UiRect>();
        if (rect == null) return null;
        PixelRect r = rect.ScreenRect;
        PixelRect childClip = node.GetComponent<RectMask>() is { IsActive: true } ? clip.Intersect(r) : clip;
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].GetComponent<UiCanvas>() != null) continue;
            SceneObject? hit = RaycastNode(children[i], p, childClip);
            if (hit != null) return hit;
        }
        return clip.Contains(p) && r.Contains(p) && TakesRays(node) ? node : null;
    }

    private static bool TakesRays(SceneObject node)
    {
        IReadOnlyList<Component> cs = node.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            Component c = cs[i];
            if (!c.IsActive) continue;
            if (c is UiGraphic g ? g.raycastTarget : IsPointerHandler(c) || c is IScrollHandler) return true;
        }
        return false;
    }

    private static bool IsPointerHandler(Component c) => c is IPointerDownHandler or IPointerUpHandler or IDragHandler or IPointerClickHandler;

    /// <summary>The nearest object at or above the hit whose components handle pointers.</summary>
    private static SceneObject? FindTaker(SceneObject? hit)
    {
        for (SceneObject? o = hit; o != null; o = o.Parent)
        {
            IReadOnlyList<Component> cs = o.Components;
            for (int i = 0; i < cs.Count; i++)
            {
                if (cs[i].IsActive && IsPointerHandler(cs[i])) return o;
            }
            if (o.GetComponent<UiCanvas>() != null) break;
        }
        return null;
    }

    private static SceneObject? FindAbove<T>(SceneObject? start) where T : class
    {
        for (SceneObject? o = start; o != null; o = o.Parent)
        {
            if (Has<T>(o)) return o;
            if (o.GetComponent<UiCanvas>() != null) break;
        }
        return null;
    }

    private static bool Has<T>(SceneObject o) where T : class
    {
        IReadOnlyList<Component> cs = o.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is T && cs[i].IsActive) return true;
        }
        return false;
    }

    /// <summary>Calls one handler kind on every active component of an object that has it.</summary>
    private static void Send<THandler, TCall>(SceneObject target, in UiPointerEvent e)
        where THandler : class
        where TCall : struct, IHandlerCall<THandler>
    {
        IReadOnlyList<Component> cs = target.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is THandler h && cs[i].IsActive) default(TCall).Call(h, e);
        }
    }

    private void SortCanvases()
    {
        if (!orderDirty) return;
        orderDirty = false;
        canvases.Sort(static (a, b) => a.sortOrder != b.sortOrder ? a.sortOrder.CompareTo(b.sortOrder) : a.registrationIndex.CompareTo(b.registrationIndex));
    }

    private int FindSlot(int id)
    {
        for (int i = 0; i < pointers.Length; i++)
        {
            if (pointers[i].inUse && pointers[i].id == id) return i;
        }
        return -1;
    }

    private int FreeSlot()
    {
        for (int i = 0; i < pointers.Length; i++)
        {
            if (!pointers[i].inUse) return i;
        }
        return -1;
    }

    private bool AnyCaptured()
    {
        for (int i = 0; i < pointers.Length; i++)
        {
            if (pointers[i].inUse) return true;
        }
        return false;
    }

    private struct PointerCapture
    {
        public bool inUse;
        public int id;
        public SceneObject? taker;
        public bool takerDrags;
        public SceneObject? dragParent;
        public Vector2 pressPosition;
        public Vector2 lastPosition;
        public bool forwarding;
        public bool clickEligible;
    }

    private interface IHandlerCall<in THandler>
    {
        void Call(THandler handler, in UiPointerEvent e);
    }

    private readonly struct DownCall : IHandlerCall<IPointerDownHandler>
    {
        public void Call(IPointerDownHandler handler, in UiPointerEvent e) => handler.OnPointerDown(e);
    }

    private readonly struct DragCall : IHandlerCall<IDragHandler>
    {
        public void Call(IDragHandler handler, in UiPointerEvent e) => handler.OnDrag(e);
    }

    private readonly struct UpCall : IHandlerCall<IPointerUpHandler>
    {
        public void Call(IPointerUpHandler handler, in UiPointerEvent e) => handler.OnPointerUp(e);
    }

    private readonly struct ClickCall : IHandlerCall<IPointerClickHandler>
    {
        public void Call(IPointerClickHandler handler, in UiPointerEvent e) => handler.OnPointerClick(e);
    }
}
