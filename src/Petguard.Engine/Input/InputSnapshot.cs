using System.Numerics;

namespace Petguard.Engine.Input;

/// <summary>
/// Everything a frame's input held, with the screen's size the interface laid out to: what a
/// recorder keeps of a frame and a replay puts back, so the frame runs as it first ran. Made once
/// and refilled every frame; it allocates nothing in steady use.
/// </summary>
public sealed class InputSnapshot
{
    public const int MaxPointerEvents = 64;

    public readonly bool[] keyDown = new bool[(int)Key.Count];
    public readonly bool[] keyPressed = new bool[(int)Key.Count];
    public readonly bool[] keyReleased = new bool[(int)Key.Count];
    public readonly List<PointerEvent> pointerEvents = new(MaxPointerEvents);
    public readonly bool[] padDown = new bool[(int)GamepadButton.Count];
    public readonly bool[] padPressed = new bool[(int)GamepadButton.Count];
    public Vector2 screenSize;
    public bool focused = true;
    public Vector2 hover;
    public float wheel;
    public bool secondaryDown;
    public bool secondaryPressed;
    public bool moved;
    public bool padConnected;
    public Vector2 leftStick;
    public Vector2 rightStick;
    public float leftTrigger;
    public float rightTrigger;

    /// <summary>Copies the frame's input as the host left it.</summary>
    public void Capture(InputState input, Vector2 screen)
    {
        Array.Copy(input.Keyboard.down, keyDown, keyDown.Length);
        Array.Copy(input.Keyboard.pressed, keyPressed, keyPressed.Length);
        Array.Copy(input.Keyboard.released, keyReleased, keyReleased.Length);
        pointerEvents.Clear();
        IReadOnlyList<PointerEvent> events = input.Pointer.Events;
        for (int i = 0; i < events.Count && i < MaxPointerEvents; i++) pointerEvents.Add(events[i]);
        Gamepad pad = input.Gamepad;
        Array.Copy(pad.down, padDown, padDown.Length);
        Array.Copy(pad.pressed, padPressed, padPressed.Length);
        screenSize = screen;
        focused = input.WindowFocused;
        hover = input.Pointer.HoverPosition;
        wheel = input.Pointer.Wheel;
        secondaryDown = input.Pointer.SecondaryDown;
        secondaryPressed = input.Pointer.SecondaryPressed;
        moved = input.Pointer.Moved;
        padConnected = pad.Connected;
        leftStick = pad.LeftStick;
        rightStick = pad.RightStick;
        leftTrigger = pad.LeftTrigger;
        rightTrigger = pad.RightTrigger;
    }

    /// <summary>Puts this frame's input in place of whatever the host read.</summary>
    public void ApplyTo(InputState input)
    {
        Array.Copy(keyDown, input.Keyboard.down, keyDown.Length);
        Array.Copy(keyPressed, input.Keyboard.pressed, keyPressed.Length);
        Array.Copy(keyReleased, input.Keyboard.released, keyReleased.Length);
        Pointer pointer = input.Pointer;
        pointer.ClearEvents();
        for (int i = 0; i < pointerEvents.Count; i++) pointer.Add(pointerEvents[i]);
        pointer.HoverPosition = hover;
        pointer.Wheel = wheel;
        pointer.RestoreSecondary(secondaryDown, secondaryPressed);
        pointer.Moved = moved;
        Gamepad pad = input.Gamepad;
        Array.Copy(padDown, pad.down, padDown.Length);
        Array.Copy(padPressed, pad.pressed, padPressed.Length);
        pad.Connected = padConnected;
        pad.LeftStick = leftStick;
        pad.RightStick = rightStick;
        pad.LeftTrigger = leftTrigger;
        pad.RightTrigger = rightTrigger;
        input.WindowFocused = focused;
    }

    /// <summary>An empty frame: nothing held, nothing moved, the window focused.</summary>
    public void Clear(Vector2 screen)
    {
        Array.Clear(keyDown);
        Array.Clear(keyPressed);
        Array.Clear(keyReleased);
        pointerEvents.Clear();
        Array.Clear(padDown);
        Array.Clear(padPressed);
        screenSize = screen;
        focused = true;
        hover = Vector2.Zero;
        wheel = 0;
        secondaryDown = secondaryPressed = moved = padConnected = false;
        leftStick = rightStick = Vector2.Zero;
        leftTrigger = rightTrigger = 0;
    }
}
