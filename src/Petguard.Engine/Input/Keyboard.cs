namespace Petguard.Engine.Input;

/// <summary>Key state for the current frame, filled by the host before the frame runs.</summary>
public sealed class Keyboard
{
    internal readonly bool[] down = new bool[(int)Key.Count];
    internal readonly bool[] pressed = new bool[(int)Key.Count];
    internal readonly bool[] released = new bool[(int)Key.Count];

    public bool IsDown(Key key) => down[(int)key];

    /// <summary>Went down since the previous frame.</summary>
    public bool WasPressed(Key key) => pressed[(int)key];

    public bool WasReleased(Key key) => released[(int)key];

    /// <summary>Called by the host at the start of each frame, before it reports this frame's keys.</summary>
    public void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
    }

    public void SetDown(Key key, bool isDown)
    {
        int k = (int)key;
        if (isDown && !down[k]) pressed[k] = true;
        if (!isDown && down[k]) released[k] = true;
        down[k] = isDown;
    }
}
