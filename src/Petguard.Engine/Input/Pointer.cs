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

    public void BeginFrame()
    {
        events.Clear();
        Wheel = 0;
    }

    public void Add(PointerEvent e) => events.Add(e);
}
