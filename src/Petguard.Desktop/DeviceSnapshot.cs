using System.Numerics;
using Petguard.Engine.Input;

namespace Petguard.Desktop;

/// <summary>
/// What the window's devices say in one frame: keys held, the mouse, the touch points, the first
/// gamepad and whether the window has the focus. <see cref="DesktopInput"/> reads it from the window;
/// tests fill it by hand and hand it to the same <see cref="DesktopInputFeed"/>.
/// </summary>
public sealed class DeviceSnapshot
{
    public const int MaxTouches = 10;

    public readonly bool[] keysDown = new bool[(int)Key.Count];
    public Vector2 screenSize = new(1280, 720);
    public Vector2 mouse;
    public bool leftButton;
    public bool rightButton;
    public float wheel;

    /// <summary>Touch points as the window reports them: an id per finger and its place.</summary>
    public readonly int[] touchIds = new int[MaxTouches];
    public readonly Vector2[] touchPositions = new Vector2[MaxTouches];
    public int touchCount;

    public bool padConnected;
    public Vector2 leftStick;
    public Vector2 rightStick;
    public readonly bool[] padDown = new bool[(int)GamepadButton.Count];

    public bool focused = true;

    public void SetKey(Key key, bool down) => keysDown[(int)key] = down;

    public void SetPad(GamepadButton button, bool down) => padDown[(int)button] = down;

    public void AddTouch(int id, Vector2 position)
    {
        if (touchCount >= MaxTouches) return;
        touchIds[touchCount] = id;
        touchPositions[touchCount] = position;
        touchCount++;
    }
}
