using System.Numerics;

namespace Petguard.Engine.Ui;

/// <summary>One pointer event as a widget receives it, in screen pixels (origin top-left, y down).</summary>
/// <param name="PointerId">Which finger or mouse button; several may be down at once.</param>
/// <param name="Position">Where the pointer is now.</param>
/// <param name="Delta">Movement since this pointer's previous event.</param>
/// <param name="PressPosition">Where this pointer went down.</param>
public readonly record struct UiPointerEvent(int PointerId, Vector2 Position, Vector2 Delta, Vector2 PressPosition);
