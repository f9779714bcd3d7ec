using System.Numerics;

namespace Petguard.Engine.Input;

public enum PointerPhase { Down, Drag, Up }

/// <summary>One pointer event in screen pixels (origin top-left, y down).</summary>
public readonly record struct PointerEvent(PointerPhase Phase, int PointerId, Vector2 Position);
