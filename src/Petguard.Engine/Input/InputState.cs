namespace Petguard.Engine.Input;

/// <summary>All input devices as the host reported them for this frame.</summary>
public sealed class InputState
{
    public Keyboard Keyboard { get; } = new();
    public Pointer Pointer { get; } = new();
    public Gamepad Gamepad { get; } = new();

    /// <summary>The window has the system's focus; the host clears it while another window has it.</summary>
    public bool WindowFocused { get; set; } = true;

    public void BeginFrame()
    {
        Keyboard.BeginFrame();
        Pointer.BeginFrame();
        Gamepad.BeginFrame();
    }
}
