using System.Numerics;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>
/// The keyboard's and the pad's focus: one widget of the leading <see cref="FocusScope"/>. The
/// arrows, the D-pad and the left stick move it to the nearest widget that way (held, they
/// repeat), Enter and South press it, Escape and East press the scope's cancel. The focus is
/// drawn while the keys or the pad lead; the pointer hides it until the next key.
/// </summary>
public sealed class UiFocus
{
    private readonly List<FocusScope> scopes = new(32);
    private readonly List<Component> candidates = new(64);
    private int shownCounter;
    private FocusScope? leading;
    private Component? focused;
    private NavigationDirection held;
    private float nextRepeat;
    private bool keysLead = true;

    /// <summary>Seconds a held direction waits before it repeats, then between repeats (unscaled time: menus work in the pause).</summary>
    public float RepeatDelay { get; set; } = 0.4f;
    public float RepeatInterval { get; set; } = 0.15f;

    /// <summary>How far the left stick is pushed before it counts as a direction.</summary>
    public float StickThreshold { get; set; } = 0.5f;

    /// <summary>While set (a key being rebound), nothing navigates and the owner reads the keys itself.</summary>
    public object? KeyCapture { get; set; }

    /// <summary>
    /// The frame in which a key last acted. A press acts once: whoever reads keys for a scope of
    /// its own (a shop list) leaves a frame alone once something else has used its key.
    /// </summary>
    public long KeyUsedFrame { get; private set; } = -1;

    public void UseKey(long frame) => KeyUsedFrame = frame;

    public bool KeyUsedIn(long frame) => KeyUsedFrame == frame;

    /// <summary>The scope that leads: the most recently shown modal one, else the most recently shown.</summary>
    public FocusScope? LeadingScope
    {
        get
        {
            FocusScope? best = null;
            for (int i = 0; i < scopes.Count; i++)
            {
                FocusScope s = scopes[i];
                if (best == null || (s.modal && !best.modal) || (s.modal == best.modal && s.shownOrder > best.shownOrder)) best = s;
            }
            return best;
        }
    }

    /// <summary>The dialog shown, if any: keys outside it do nothing meanwhile.</summary>
    public FocusScope? ModalScope => LeadingScope is { modal: true } s ? s : null;

    /// <summary>The focused widget, or null (no navigable scope, or nothing in it to focus).</summary>
    public Component? Focused
    {
        get
        {
            Refresh();
            return focused;
        }
    }

    /// <summary>Whether the focus is to be drawn: there is one, and the keys or the pad were used last.</summary>
    public bool Visible => keysLead && Focused is IFocusable { ShowsFocusRing: true };

    /// <summary>True when <paramref name="obj"/> stands outside the dialog shown (so its keys are muted).</summary>
    public bool IsMutedByModal(SceneObject obj) => ModalScope is { } modal && !IsUnder(obj, modal.SceneObject);

    /// <summary>Moves the focus to a widget (a press of the pointer on it, or a screen's choice).</summary>
    public void SetFocus(Component widget, bool scrollIntoView = true)
    {
        if (widget is not IFocusable f || !f.CanFocus) return;
        focused = widget;
        if (leading != null) leading.lastFocus = widget;
        if (scrollIntoView) ScrollIntoView(widget);
    }

    internal void Register(FocusScope scope)
    {
        if (scopes.Contains(scope)) return;
        scope.shownOrder = ++shownCounter;
        scopes.Add(scope);
    }

    internal void Unregister(FocusScope scope) => scopes.Remove(scope);

    /// <summary>The pointer was used: the focus ring steps aside until the next key.</summary>
    internal void PointerUsed() => keysLead = false;

    /// <summary>
    /// Escape or the pad's East presses the leading scope's cancel; true when it did. The innermost
    /// thing shown takes back and decline first, so the caller runs this before its own shortcuts.
    /// </summary>
    public bool Cancel(Keyboard keys, Gamepad pad)
    {
        Refresh();
        if (KeyCapture != null || leading?.cancel is not { CanFocus: true } cancel) return false;
        if (!keys.WasPressed(Key.Escape) && !(pad.Connected && pad.WasPressed(GamepadButton.East))) return false;
        keysLead = true;
        cancel.Click();
        return true;
    }

    /// <summary>
    /// One frame of moving and pressing the focus; true when it acted. The caller runs it after
    /// its own shortcuts, so a key bound to a button keeps its meaning.
    /// </summary>
    public bool Navigate(Keyboard keys, Gamepad pad, float unscaledTime)
    {
        Refresh();
        if (KeyCapture != null || leading is not { navigable: true } scope) return false;
        bool padOn = pad.Connected;
        if (keys.WasPressed(Key.Enter) || (padOn && pad.WasPressed(GamepadButton.South)))
        {
            if (focused is IFocusable f)
            {
                keysLead = true;
                f.Submit();
                return true;
            }
        }
        NavigationDirection dir = Step(keys, pad, scope.stickNavigates, unscaledTime);
        if (dir == NavigationDirection.None) return false;
        if (!keysLead)
        {
            // The first key after the pointer shows where the focus is rather than moving it.
            keysLead = true;
            return focused != null;
        }
        if (focused is IFocusable adjustable && dir is NavigationDirection.Left or NavigationDirection.Right
            && adjustable.Adjust(dir == NavigationDirection.Left ? -1 : 1)) return true;
        return Move(dir);
    }

    /// <summary>
    /// A direction key held now was taken by something else (a shortcut): it moves no focus until it
    /// is let go and pressed again, so holding the map picker's arrow never walks off START.
    /// </summary>
    public void TakeHeldDirection(Keyboard keys, Gamepad pad)
    {
        NavigationDirection down = HeldDirection(keys, pad, leading?.stickNavigates ?? true);
        if (down == NavigationDirection.None) return;
        held = down;
        nextRepeat = float.PositiveInfinity;
    }

    /// <summary>Moves the focus to the nearest widget in a direction; false when there is none that way.</summary>
    public bool Move(NavigationDirection dir)
    {
        Refresh();
        if (leading == null || focused?.GetComponent<UiRect>() is not { } from) return false;
        Vector2 way = dir switch
        {
            NavigationDirection.Up => new Vector2(0, -1),
            NavigationDirection.Down => new Vector2(0, 1),
            NavigationDirection.Left => new Vector2(-1, 0),
            NavigationDirection.Right => new Vector2(1, 0),
            _ => Vector2.Zero,
        };
        if (way == Vector2.Zero) return false;
        PixelRect source = from.ScreenRect;
        Vector2 origin = source.Center;
        bool horizontal = way.Y == 0;
        Collect(leading);
        Component? best = null;
        float bestCost = float.MaxValue;
        bool bestInBeam = false;
        for (int i = 0; i < candidates.Count; i++)
        {
            Component c = candidates[i];
            if (c == focused || c.GetComponent<UiRect>() is not { } rect) continue;
            PixelRect r = rect.ScreenRect;
            Vector2 offset = r.Center - origin;
            float along = Vector2.Dot(offset, way);
            if (along <= 1f) continue;
            float across = MathF.Abs(offset.X * way.Y - offset.Y * way.X);
            // A widget in line with the focus (its row for left and right, its column for up and
            // down) beats any off to the side; among equals straight ahead beats a nearer one aside.
            bool inBeam = horizontal ? r.Y < source.Max.Y && r.Max.Y > source.Y : r.X < source.Max.X && r.Max.X > source.X;
            float cost = along + 2f * across;
            if ((inBeam && !bestInBeam) || (inBeam == bestInBeam && cost < bestCost))
            {
                bestCost = cost;
                best = c;
                bestInBeam = inBeam;
            }
        }
        candidates.Clear();
        if (best == null) return false;
        SetFocus(best);
        return true;
    }

    /// <summary>Keeps the focus on a usable widget of the leading scope, taking the scope's first when it changed.</summary>
    private void Refresh()
    {
        FocusScope? scope = LeadingScope;
        if (scope != leading)
        {
            leading = scope;
            focused = null;
            if (scope is { navigable: true })
            {
                focused = Usable(scope.lastFocus, scope) ? scope.lastFocus : Usable(scope.firstFocus, scope) ? scope.firstFocus : null;
            }
        }
        if (scope is not { navigable: true })
        {
            focused = null;
            return;
        }
        if (Usable(focused, scope)) return;
        Collect(scope);
        focused = candidates.Count > 0 ? candidates[0] : null;
        candidates.Clear();
        scope.lastFocus = focused;
    }

    private static bool Usable(Component? c, FocusScope scope) =>
        c is IFocusable { CanFocus: true } && OwnScope(c.SceneObject) == scope;

    /// <summary>The nearest scope at or above an object.</summary>
    private static FocusScope? OwnScope(SceneObject obj)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
        {
            if (o.GetComponent<FocusScope>() is { IsActive: true } s) return s;
        }
        return null;
    }

    private void Collect(FocusScope scope)
    {
        candidates.Clear();
        CollectUnder(scope.SceneObject, scope.SceneObject);
    }

    private void CollectUnder(SceneObject node, SceneObject scopeRoot)
    {
        if (!node.ActiveInHierarchy) return;
        if (node != scopeRoot && node.GetComponent<FocusScope>() != null) return;
        IReadOnlyList<Component> cs = node.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is IFocusable { CanFocus: true }) candidates.Add(cs[i]);
        }
        IReadOnlyList<SceneObject> children = node.Children;
        for (int i = 0; i < children.Count; i++) CollectUnder(children[i], scopeRoot);
    }

    /// <summary>This frame's direction: a fresh press at once, a held one after the delay and then at the interval.</summary>
    private NavigationDirection Step(Keyboard keys, Gamepad pad, bool stick, float now)
    {
        NavigationDirection down = HeldDirection(keys, pad, stick);
        if (down == NavigationDirection.None)
        {
            held = NavigationDirection.None;
            return NavigationDirection.None;
        }
        if (down != held || Pressed(keys, pad, down))
        {
            held = down;
            nextRepeat = now + RepeatDelay;
            return down;
        }
        if (now < nextRepeat) return NavigationDirection.None;
        nextRepeat = now + RepeatInterval;
        return down;
    }

    private NavigationDirection HeldDirection(Keyboard keys, Gamepad pad, bool stick)
    {
        bool padOn = pad.Connected;
        if (keys.IsDown(Key.Up) || (padOn && pad.IsDown(GamepadButton.DpadUp))) return NavigationDirection.Up;
        if (keys.IsDown(Key.Down) || (padOn && pad.IsDown(GamepadButton.DpadDown))) return NavigationDirection.Down;
        if (keys.IsDown(Key.Left) || (padOn && pad.IsDown(GamepadButton.DpadLeft))) return NavigationDirection.Left;
        if (keys.IsDown(Key.Right) || (padOn && pad.IsDown(GamepadButton.DpadRight))) return NavigationDirection.Right;
        if (!padOn || !stick) return NavigationDirection.None;
        Vector2 s = pad.LeftStick;
        if (MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)) < StickThreshold) return NavigationDirection.None;
        // The pad's stick reads y up.
        if (MathF.Abs(s.Y) >= MathF.Abs(s.X)) return s.Y > 0 ? NavigationDirection.Up : NavigationDirection.Down;
        return s.X > 0 ? NavigationDirection.Right : NavigationDirection.Left;
    }

    private static bool Pressed(Keyboard keys, Gamepad pad, NavigationDirection dir) => dir switch
    {
        NavigationDirection.Up => keys.WasPressed(Key.Up) || (pad.Connected && pad.WasPressed(GamepadButton.DpadUp)),
        NavigationDirection.Down => keys.WasPressed(Key.Down) || (pad.Connected && pad.WasPressed(GamepadButton.DpadDown)),
        NavigationDirection.Left => keys.WasPressed(Key.Left) || (pad.Connected && pad.WasPressed(GamepadButton.DpadLeft)),
        NavigationDirection.Right => keys.WasPressed(Key.Right) || (pad.Connected && pad.WasPressed(GamepadButton.DpadRight)),
        _ => false,
    };

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent)
        {
            if (o == root) return true;
        }
        return false;
    }

    /// <summary>A widget in a scrolling list is scrolled into the list's view.</summary>
    private static void ScrollIntoView(Component widget)
    {
        if (widget.GetComponent<UiRect>() is not { } rect) return;
        for (SceneObject? o = widget.SceneObject.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { IsActive: true } scroll)
            {
                scroll.ScrollIntoView(rect);
                return;
            }
        }
    }
}
