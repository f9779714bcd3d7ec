using System.Numerics;
using Petguard.Engine.Input;

namespace Petguard.Engine.Hosting;

/// <summary>
/// Steps a scene on a fixed clock with no window and silent audio: for tests, bots and benchmarks.
/// Input sent between frames is delivered with the next frame.
/// </summary>
public sealed class HeadlessHost(Scene.Scene scene, float frameSeconds = 1f / 60f)
{
    private readonly List<PointerEvent> pendingPointer = new(16);
    private readonly List<(Key key, bool down)> pendingKeys = new(16);
    private float pendingWheel;
    private Vector2? pendingHover;
    private bool secondaryDown;

    public Scene.Scene Scene { get; } = scene;
    public float FrameSeconds { get; set; } = frameSeconds;

    /// <summary>Runs one frame of the given length (the host's frame length by default).</summary>
    public void Step(float? seconds = null)
    {
        InputState input = Scene.Input;
        input.BeginFrame();
        for (int i = 0; i < pendingKeys.Count; i++) input.Keyboard.SetDown(pendingKeys[i].key, pendingKeys[i].down);
        pendingKeys.Clear();
        for (int i = 0; i < pendingPointer.Count; i++)
        {
            input.Pointer.Add(pendingPointer[i]);
            input.Pointer.HoverPosition = pendingPointer[i].Position;
        }
        pendingPointer.Clear();
        if (pendingHover is { } hover) input.Pointer.HoverPosition = hover;
        input.Pointer.Wheel = pendingWheel;
        input.Pointer.SetSecondary(secondaryDown);
        pendingHover = null;
        pendingWheel = 0;
        Scene.Step(seconds ?? FrameSeconds);
    }

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs whole frames until at least the given unscaled seconds have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        StepFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds or the frame budget is spent; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void KeyDown(Key key) => pendingKeys.Add((key, true));
    public void KeyUp(Key key) => pendingKeys.Add((key, false));

    /// <summary>A key pressed in the next frame and released in the one after.</summary>
    public void PressKey(Key key)
    {
        KeyDown(key);
        Step();
        KeyUp(key);
    }

    public void PointerDown(Vector2 position, int pointerId = 0) => pendingPointer.Add(new PointerEvent(PointerPhase.Down, pointerId, position));
    public void PointerDrag(Vector2 position, int pointerId = 0) => pendingPointer.Add(new PointerEvent(PointerPhase.Drag, pointerId, position));
    public void PointerUp(Vector2 position, int pointerId = 0) => pendingPointer.Add(new PointerEvent(PointerPhase.Up, pointerId, position));

    /// <summary>Mouse-wheel movement (positive is up) with the mouse at a position, in the next frame.</summary>
    public void Wheel(float amount, Vector2 position)
    {
        pendingWheel += amount;
        pendingHover = position;
    }

    /// <summary>Holds or lets go of the mouse's second button from the next frame on, with the mouse at a position.</summary>
    public void SecondaryButton(bool down, Vector2 position)
    {
        secondaryDown = down;
        pendingHover = position;
    }

    /// <summary>Down and up at one place, a frame apart.</summary>
    public void Click(Vector2 position, int pointerId = 0)
    {
        PointerDown(position, pointerId);
        Step();
        PointerUp(position, pointerId);
        Step();
    }
}
