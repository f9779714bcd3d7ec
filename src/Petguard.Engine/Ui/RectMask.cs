using Petguard.Engine.Scene;

namespace Petguard.Engine.Ui;

/// <summary>Clips its object's children to its rectangle, for drawing and for pointers.</summary>
public sealed class RectMask : Component
{
}
