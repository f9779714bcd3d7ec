using System.Numerics;

namespace Petguard.Engine.Input;

public enum GamepadButton { South, East, West, North, LeftShoulder, RightShoulder, Start, Select, DpadUp, DpadDown, DpadLeft, DpadRight, Count }

/// <summary>The first gamepad's state for the current frame, filled by the host.</summary>
public sealed class Gamepad
{
    internal readonly bool[] down = new bool[(int)GamepadButton.Count];
    internal readonly bool[] pressed = new bool[(int)GamepadButton.Count];

    public bool Connected { get; set; }

    /// <summary>Stick deflection, x right and y up, each in −1..1.</summary>
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    public bool IsDown(GamepadButton b) => down[(int)b];
    public bool WasPressed(GamepadButton b) => pressed[(int)b];

    public void BeginFrame() => Array.Clear(pressed);

    public void SetDown(GamepadButton b, bool isDown)
    {
        if (isDown && !down[(int)b]) pressed[(int)b] = true;
        down[(int)b] = isDown;
    }
}
