using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Input;

/// <summary>
/// A rectangle of the screen that turns the pointers going down inside it into gestures: a press,
/// a quick release (tap), a swipe, a hold and a floating stick centred where the finger went down.
/// Positions and distances are screen pixels, as the pointer events report them; the region's
/// own vectors (pivot, swipe, stick) have y pointing up the screen.
/// It does not tell pointers apart: a second finger moves the pivot, the first lifted ends the touch.
/// </summary>
public sealed class TouchInputRegion : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    internal VisibleStick? visibleStick;
    public bool useVisibleStick = true;
    internal bool active;
    internal bool stickActive;
    internal bool holdActive;
    internal float startTimeStamp;
    internal float stickActivationRatio = 0.01f;
    internal float stickActivationDistance;
    internal float stickMaxRadiusRatio = 0.15f;
    internal float stickMaxRadius;
    /// <summary>The player's touch-stick size: the stick's full reach is this times the ratio's.</summary>
    internal float sizeScale = 1f;
    internal float holdActivationTime = 0.25f;
    public Vector2 pivot;
    public Vector2 stick;
    public Vector2 swipe;
    public float touchDelta;

    public Action? OnPress;
    public Action? OnHold;
    public Action? OnQuickRelease;
    public Action? OnLateRelease;
    public Action? OnRelease;
    public Action? OnBeginHold;
    public Action? OnBeginStick;
    public Action? OnEndHold;
    public Action? OnEndStick;
    public Action? OnSwipe;
    public Action? OnStickUpdate;

    /// <summary>
    /// When set, this region's pointer events go there instead of into the gestures (the desktop's
    /// keyboard-and-mouse scheme turns the mouse into aiming from the player).
    /// </summary>
    internal IRegionPointerSink? pointerSink;

    /// <summary>
    /// The touch in progress is driven by keys, the mouse's aim or a pad, not a finger: its stick
    /// is not drawn, since a ring under the hero helps nobody who is not touching the screen.
    /// </summary>
    internal bool drivenByDevice;

    /// <summary>The pointer the keyboard-and-mouse scheme takes as the mouse; every other is a finger and plays as on a touch screen.</summary>
    public const int MousePointerId = 0;

    public bool IsTouchActive => active;
    public bool IsStickActive => stickActive;
    public bool IsHoldActive => holdActive;
    public float StickActivationDistance => stickActivationDistance;
    public float StickMaxRadius => stickMaxRadius;
    public float HoldActivationTime => holdActivationTime;
    public float StickActivationRatio => stickActivationRatio;
    public float StickMaxRadiusRatio => stickMaxRadiusRatio;
    public VisibleStick? Visible => visibleStick;

    protected override void OnCreate()
    {
        visibleStick = GetComponentInChildren<VisibleStick>(includeInactive: true);
        visibleStick?.SetActive(false);
    }

    protected override void OnFrame() => UpdateTouch();

    public void OnPointerDown(in UiPointerEvent e)
    {
        if (pointerSink != null && e.PointerId == MousePointerId)
        {
            pointerSink.PointerDown(this, e.Position);
            return;
        }
        StartTouch();
        SetPivot(e.Position);
    }

    public void OnDrag(in UiPointerEvent e)
    {
        if (pointerSink != null && e.PointerId == MousePointerId)
        {
            pointerSink.PointerDrag(this, e.Position);
            return;
        }
        CalcDelta(e.Position);
    }

    public void OnPointerUp(in UiPointerEvent e)
    {
        if (pointerSink != null && e.PointerId == MousePointerId)
        {
            pointerSink.PointerUp(this, e.Position);
            return;
        }
        EndTouch();
    }

    public void StartTouch()
    {
        if (active) return;
        active = true;
        startTimeStamp = Clock.Time;
        OnPress?.Invoke();
    }

    /// <summary>Takes a screen position (pixels, y down) as the touch's pivot.</summary>
    public void SetPivot(Vector2 position)
    {
        pivot = ToTouchSpace(position);
        if (DrawsStick) visibleStick!.SetPosition(position);
    }

    /// <summary>Measures the touch against the pivot from a screen position (pixels, y down).</summary>
    public void CalcDelta(Vector2 position)
    {
        swipe = ToTouchSpace(position) - pivot;
        touchDelta = swipe.Length();
        if (stickActive)
        {
            // A region whose radius was never set saturates at once rather than dividing by zero.
            float reach = stickMaxRadius > 0f ? MathF.Min(touchDelta / stickMaxRadius, 1f) : 1f;
            stick = MathUtil.Normalized(swipe) * reach;
            if (DrawsStick) visibleStick!.SetDirection(ToTouchSpace(swipe));
            OnStickUpdate?.Invoke();
        }
        else
        {
            stick = Vector2.Zero;
        }
    }

    public void UpdateTouch()
    {
        if (!active) return;
        if (holdActive)
        {
            OnHold?.Invoke();
            return;
        }
        if (!(Clock.Time > startTimeStamp + holdActivationTime)) return;
        if (PointerOutOfActivationRange()) BeginStick();
        else
        {
            OnBeginHold?.Invoke();
            holdActive = true;
        }
    }

    /// <summary>
    /// Engages the stick now, as the hold-time step does once it has passed; for devices whose
    /// stick is meant at once (keys, a gamepad stick). Starts the touch if none is in progress.
    /// </summary>
    internal void BeginStickNow()
    {
        StartTouch();
        BeginStick();
    }

    /// <summary>Starts a touch for a device (keys, the mouse's aim, a pad): the same signals, no drawn stick.</summary>
    internal void StartDeviceTouch()
    {
        if (active) return;
        drivenByDevice = true;
        visibleStick?.SetActive(false);
        StartTouch();
    }

    private void BeginStick()
    {
        OnBeginStick?.Invoke();
        stickActive = true;
        if (DrawsStick) visibleStick!.SetActive(true);
    }

    public void EndTouch()
    {
        if (!active) return;
        if (stickActive)
        {
            OnEndStick?.Invoke();
            if (DrawsStick) visibleStick!.SetActive(false);
        }
        else if (holdActive)
        {
            OnEndHold?.Invoke();
            OnLateRelease?.Invoke();
        }
        else if (PointerOutOfActivationRange())
        {
            OnSwipe?.Invoke();
        }
        else
        {
            OnQuickRelease?.Invoke();
        }
        active = false;
        stickActive = false;
        holdActive = false;
        drivenByDevice = false;
        touchDelta = 0f;
        stick = Vector2.Zero;
        swipe = Vector2.Zero;
        OnRelease?.Invoke();
    }

    /// <summary>Drops the touch in progress without a signal; the pivot and the distance stay.</summary>
    public void ResetActions()
    {
        holdActive = false;
        active = false;
        stickActive = false;
        drivenByDevice = false;
        stick = Vector2.Zero;
        swipe = Vector2.Zero;
        visibleStick?.SetActive(false);
    }

    public Vector2 GetAxis() => stick;
    public Vector2 GetAxisNormalized() => MathUtil.Normalized(stick);
    public Vector2 GetSwipe() => swipe;
    public Vector2 GetSwipeNormalized() => MathUtil.Normalized(swipe);

    public void SetHoldActivationTime(float time) => holdActivationTime = time;

    public void SetStickActivationRatio(float ratio)
    {
        stickActivationRatio = ratio;
        stickActivationDistance = ratio * MeanScreenDimension(Scene.ScreenSize);
    }

    public void SetStickMaxRadius(float ratio)
    {
        stickMaxRadiusRatio = ratio;
        stickMaxRadius = ratio * sizeScale * MeanScreenDimension(Scene.ScreenSize);
    }

    public bool PointerOutOfActivationRange() => touchDelta >= stickActivationDistance;

    private bool DrawsStick => visibleStick != null && useVisibleStick && !drivenByDevice;

    /// <summary>
    /// Screen pixels run y down; the region measures with y up, so a stick pushed up the screen
    /// reads +y, which the player maps to world +z, straight away from the camera. The same flip
    /// turns a touch-space direction back into a screen one.
    /// </summary>
    internal static Vector2 ToTouchSpace(Vector2 screen) => new(screen.X, -screen.Y);

    /// <summary>(width + height) / 2 in whole pixels, the division truncating.</summary>
    internal static float MeanScreenDimension(Vector2 screen) => ((int)screen.X + (int)screen.Y) / 2;
}
