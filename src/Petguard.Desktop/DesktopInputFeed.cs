using System.Numerics;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;

namespace Petguard.Desktop;

/// <summary>
/// Turns one frame's <see cref="DeviceSnapshot"/> into the scene's input: key and button edges, the
/// mouse's left button as pointer 0, its right button as the pointer's second button, and the
/// touch points as fingers. Operating systems play the first finger on a touch screen as the mouse
/// too, so a single touch point under a held left button is that mirror and stays the mouse;
/// once a second finger is down (or a finger without the mouse button), the fingers are the
/// pointers, each its own from <see cref="FirstFingerId"/> on, and the mouse stands aside until
/// they are all lifted.
/// </summary>
public sealed class DesktopInputFeed
{
    /// <summary>Pointer ids of fingers start here; 0 is the mouse.</summary>
    public const int FirstFingerId = 1;

    private bool mouseDown;
    private Vector2 lastMouse = new(float.NaN, float.NaN);
    private readonly int[] fingerIds = new int[DeviceSnapshot.MaxTouches];
    private readonly Vector2[] fingerPositions = new Vector2[DeviceSnapshot.MaxTouches];
    private readonly bool[] stillDown = new bool[DeviceSnapshot.MaxTouches];
    private int fingerCount;
    private int nextFinger = FirstFingerId;
    private readonly int[] fingerPointer = new int[DeviceSnapshot.MaxTouches];

    public void Apply(DeviceSnapshot s, Scene scene)
    {
        InputState input = scene.Input;
        input.BeginFrame();
        scene.ScreenSize = s.screenSize;
        input.WindowFocused = s.focused;
        for (int k = 1; k < (int)Key.Count; k++) input.Keyboard.SetDown((Key)k, s.keysDown[k]);

        Pointer pointer = input.Pointer;
        pointer.HoverPosition = s.mouse;
        pointer.Wheel = s.wheel;
        pointer.Moved = s.mouse != lastMouse || s.wheel != 0 || s.leftButton != mouseDown || s.rightButton != pointer.SecondaryDown;
        lastMouse = s.mouse;
        pointer.SetSecondary(s.rightButton);

        bool fingers = fingerCount > 0 || s.touchCount >= 2 || (s.touchCount == 1 && !s.leftButton);
        if (fingers)
        {
            // The mouse's mirror of the first finger ends where the fingers take over.
            if (mouseDown) pointer.Add(new PointerEvent(PointerPhase.Up, 0, s.mouse));
            mouseDown = false;
            Fingers(s, pointer);
        }
        else
        {
            bool down = s.leftButton;
            if (down && !mouseDown) pointer.Add(new PointerEvent(PointerPhase.Down, 0, s.mouse));
            else if (down) pointer.Add(new PointerEvent(PointerPhase.Drag, 0, s.mouse));
            else if (mouseDown) pointer.Add(new PointerEvent(PointerPhase.Up, 0, s.mouse));
            mouseDown = down;
        }

        Gamepad pad = input.Gamepad;
        pad.Connected = s.padConnected;
        pad.LeftStick = s.padConnected ? s.leftStick : Vector2.Zero;
        pad.RightStick = s.padConnected ? s.rightStick : Vector2.Zero;
        for (int b = 0; b < (int)GamepadButton.Count; b++) pad.SetDown((GamepadButton)b, s.padConnected && s.padDown[b]);
    }

    /// <summary>New touch ids go down, known ones drag, vanished ones come up at their last place.</summary>
    private void Fingers(DeviceSnapshot s, Pointer pointer)
    {
        Array.Clear(stillDown);
        for (int t = 0; t < s.touchCount; t++)
        {
            int known = IndexOf(s.touchIds[t]);
            if (known >= 0)
            {
                stillDown[known] = true;
                fingerPositions[known] = s.touchPositions[t];
                pointer.Add(new PointerEvent(PointerPhase.Drag, fingerPointer[known], s.touchPositions[t]));
            }
            else if (fingerCount < fingerIds.Length)
            {
                int slot = fingerCount++;
                fingerIds[slot] = s.touchIds[t];
                fingerPositions[slot] = s.touchPositions[t];
                fingerPointer[slot] = nextFinger;
                nextFinger = nextFinger == int.MaxValue ? FirstFingerId : nextFinger + 1;
                stillDown[slot] = true;
                pointer.Add(new PointerEvent(PointerPhase.Down, fingerPointer[slot], s.touchPositions[t]));
            }
        }
        for (int f = fingerCount - 1; f >= 0; f--)
        {
            if (stillDown[f]) continue;
            pointer.Add(new PointerEvent(PointerPhase.Up, fingerPointer[f], fingerPositions[f]));
            int last = --fingerCount;
            fingerIds[f] = fingerIds[last];
            fingerPositions[f] = fingerPositions[last];
            fingerPointer[f] = fingerPointer[last];
            stillDown[f] = stillDown[last];
        }
    }

    private int IndexOf(int touchId)
    {
        for (int f = 0; f < fingerCount; f++)
        {
            if (fingerIds[f] == touchId) return f;
        }
        return -1;
    }
}
