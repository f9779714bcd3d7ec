using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Input;

/// <summary>
/// Holds the two in-game touch regions (<see cref="left"/> moves, <see cref="right"/> aims and
/// attacks), gives them their distances and hold time once, and drops their touches whenever a
/// game begins.
/// </summary>
public sealed class InputManager : Component
{
    public bool initialized;
    public static InputManager? i;
    public TouchInputRegion? right;
    public TouchInputRegion? left;
    internal float leftStickActivationRatio = 0.01f;
    internal float leftStickMaxRadius = 0.1f;
    internal float leftHoldActivationTime = 0.25f;
    internal float rightStickActivationRatio = 0.01f;
    internal float rightStickMaxRadius = 0.1f;
    internal float rightHoldActivationTime = 0.25f;

    /// <summary>The screen size the regions' pixel distances were measured on.</summary>
    private Vector2 measuredScreen;
    /// <summary>The touch-stick size the regions were measured with.</summary>
    private float measuredStickSize = 1f;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitCallbacks();
        if (left != null)
        {
            left.holdActivationTime = leftHoldActivationTime;
            left.SetStickMaxRadius(leftStickMaxRadius);
            left.SetStickActivationRatio(leftStickActivationRatio);
        }
        if (right != null)
        {
            right.holdActivationTime = rightHoldActivationTime;
            right.SetStickMaxRadius(rightStickMaxRadius);
            right.SetStickActivationRatio(rightStickActivationRatio);
        }
        measuredScreen = Scene.ScreenSize;
        initialized = true;
        MeasureStickSize();
    }

    public void InitCallbacks()
    {
        CustomEventManager? hub = CustomEventManager.i;
        if (hub != null) hub.GameBegin += ResetRegions;
    }

    public void ResetRegions()
    {
        right?.ResetActions();
        left?.ResetActions();
    }

    /// <summary>The settings' visible-sticks switch: the left region, then the right one.</summary>
    public void SetVisibleSticks(bool visible)
    {
        if (left != null) left.useVisibleStick = visible;
        if (right != null) right.useVisibleStick = visible;
    }

    /// <summary>What the save keeps: the left region's switch, or the right one's without a left region.</summary>
    public bool SticksActive() => left != null ? left.useVisibleStick : right?.useVisibleStick ?? false;

    // A desktop window is built before its size is known and may be resized at any time, so the
    // pixel distances follow the window instead of keeping the size they were first measured on.
    protected override void OnFrame()
    {
        Vector2 screen = Scene.ScreenSize;
        if (GameSettings.Current.touchStickSize != measuredStickSize) MeasureStickSize();
        if (screen == measuredScreen) return;
        measuredScreen = screen;
        Remeasure(left);
        Remeasure(right);
    }

    /// <summary>The player's touch-stick size, taken at once: reach and drawing alike.</summary>
    private void MeasureStickSize()
    {
        measuredStickSize = GameSettings.Current.touchStickSize;
        Remeasure(left);
        Remeasure(right);
    }

    private void Remeasure(TouchInputRegion? region)
    {
        if (region == null) return;
        region.sizeScale = measuredStickSize;
        if (region.visibleStick != null) region.visibleStick.sizeScale = measuredStickSize;
        region.SetStickMaxRadius(region.stickMaxRadiusRatio);
        region.SetStickActivationRatio(region.stickActivationRatio);
        region.visibleStick?.CalcRadius();
    }
}
