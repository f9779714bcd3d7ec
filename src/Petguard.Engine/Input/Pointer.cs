using System.Numerics;

namespace Petguard.Engine.Input;

/// <summary>This frame's pointer events in order, and the mouse position and wheel.</summary>
public sealed class Pointer
{
    private readonly List<PointerEvent> events = new(32);

    public IReadOnlyList<PointerEvent> Events => events;

    /// <summary>Where the mouse is, in screen pixels, even with no button down.</summary>
    public Vector2 HoverPosition { get; set; }

    /// <summary>Wheel movement this frame; positive scrolls up.</summary>
    public float Wheel { get; set; }

    /// <summary>The mouse's second (right) button is held. It sends no pointer events: it is a button of the game, not of the interface.</summary>
    public bool SecondaryDown { get; private set; }

    /// <summary>The second button went down since the previous frame.</summary>
    public bool SecondaryPressed { get; private set; }

    /// <summary>The host had pointer activity this frame (a move, a press, the wheel), so a keyboard focus may step aside.</summary>
    public bool Moved { get; set; }

    public void BeginFrame()
    {
        events.Clear();
        Wheel = 0;
        SecondaryPressed = false;
        Moved = false;
    }

    public void SetSecondary(bool down)
    {
        if (down && !SecondaryDown) SecondaryPressed = true;
        SecondaryDown = down;
    }

    public void Add(PointerEvent e) => events.Add(e);

    /// <summary>Both states of the second button at once, as a recorded frame had them.</summary>
    internal void RestoreSecondary(bool down, bool pressed)
    {
        SecondaryDown = down;
        SecondaryPressed = pressed;
    }

    internal void ClearEvents() => events.Clear();
}
