using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>Reads the window's keyboard, mouse, touch points and gamepad into a snapshot, and feeds it to the scene.</summary>
public sealed class DesktopInput
{
    private static readonly (Key key, KeyboardKey raylib)[] KeyMap = BuildKeyMap();

    private static readonly (Engine.Input.GamepadButton button, Raylib_cs.GamepadButton raylib)[] PadMap =
    [
        (Engine.Input.GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (Engine.Input.GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (Engine.Input.GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (Engine.Input.GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (Engine.Input.GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (Engine.Input.GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (Engine.Input.GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (Engine.Input.GamepadButton.Select, Raylib_cs.GamepadButton.MiddleLeft),
        (Engine.Input.GamepadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (Engine.Input.GamepadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (Engine.Input.GamepadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (Engine.Input.GamepadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    private readonly DeviceSnapshot snapshot = new();
    private readonly DesktopInputFeed feed = new();

    public void Poll(Scene scene)
    {
        DeviceSnapshot s = snapshot;
        s.screenSize = DesktopHost.ScreenSize();
        s.focused = Raylib.IsWindowFocused();
        foreach ((Key key, KeyboardKey rk) in KeyMap) s.SetKey(key, Raylib.IsKeyDown(rk));
        s.mouse = Raylib.GetMousePosition();
        s.wheel = Raylib.GetMouseWheelMove();
        s.leftButton = Raylib.IsMouseButtonDown(MouseButton.Left);
        s.rightButton = Raylib.IsMouseButtonDown(MouseButton.Right);
        s.touchCount = 0;
        int touches = Math.Min(Raylib.GetTouchPointCount(), DeviceSnapshot.MaxTouches);
        for (int t = 0; t < touches; t++) s.AddTouch(Raylib.GetTouchPointId(t), Raylib.GetTouchPosition(t));

        s.padConnected = Raylib.IsGamepadAvailable(0);
        if (s.padConnected)
        {
            s.leftStick = new(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            s.rightStick = new(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
            foreach ((Engine.Input.GamepadButton button, Raylib_cs.GamepadButton rb) in PadMap) s.SetPad(button, Raylib.IsGamepadButtonDown(0, rb));
        }
        feed.Apply(s, scene);
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace), (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
        };
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. map];
    }
}
