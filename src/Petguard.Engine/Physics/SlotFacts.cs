namespace Petguard.Engine.Physics;

/// <summary>
/// What the pair search asks of a collider, gathered by slot at the start of a step so a partner is
/// judged from one small record instead of from its collider, object and body.
/// </summary>
internal struct SlotFacts
{
    public int Layer;
    /// <summary>The slot of the body it is part of, or -1.</summary>
    public int Body;
    public int Serial;
    public bool Trigger;
    /// <summary>Part of a dynamic body, which pushes move.</summary>
    public bool Moves;
}
