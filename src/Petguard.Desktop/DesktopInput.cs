using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>Reads the window's keyboard, mouse, touch and gamepad into the scene's input state.</summary>
public sealed class DesktopInput
{
    private static readonly (Key key, KeyboardKey raylib)[] KeyMap = BuildKeyMap();
    private bool mouseDown;

    public void Poll(Scene scene)
    {
        InputState input = scene.Input;
        input.BeginFrame();
        scene.ScreenSize = DesktopHost.ScreenSize();
        foreach ((Key key, KeyboardKey rk) in KeyMap) input.Keyboard.SetDown(key, Raylib.IsKeyDown(rk));

        System.Numerics.Vector2 mouse = Raylib.GetMousePosition();
        input.Pointer.HoverPosition = mouse;
        input.Pointer.Wheel = Raylib.GetMouseWheelMove();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !mouseDown) input.Pointer.Add(new PointerEvent(PointerPhase.Down, 0, mouse));
        else if (down) input.Pointer.Add(new PointerEvent(PointerPhase.Drag, 0, mouse));
        else if (mouseDown) input.Pointer.Add(new PointerEvent(PointerPhase.Up, 0, mouse));
        mouseDown = down;

        Gamepad pad = input.Gamepad;
        pad.Connected = Raylib.IsGamepadAvailable(0);
        if (pad.Connected)
        {
            pad.LeftStick = new(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            pad.RightStick = new(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
            pad.SetDown(Engine.Input.GamepadButton.South, Raylib.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightFaceDown));
            pad.SetDown(Engine.Input.GamepadButton.East, Raylib.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightFaceRight));
            pad.SetDown(Engine.Input.GamepadButton.West, Raylib.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightFaceLeft));
            pad.SetDown(Engine.Input.GamepadButton.North, Raylib.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightFaceUp));
            pad.SetDown(Engine.Input.GamepadButton.LeftShoulder, Raylib.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.LeftTrigger1));
            pad.SetDown(Engine.Input.GamepadButton.RightShoulder, Raylib.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.RightTrigger1));
            pad.SetDown(Engine.Input.GamepadButton.Start, Raylib.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.MiddleRight));
            pad.SetDown(Engine.Input.GamepadButton.Select, Raylib.IsGamepadButtonDown(0, Raylib_cs.GamepadButton.MiddleLeft));
        }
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
