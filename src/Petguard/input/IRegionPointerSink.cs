using System.Numerics;

namespace Petguard.Input;

/// <summary>Takes a region's raw pointer events in place of its gestures.</summary>
internal interface IRegionPointerSink
{
    void PointerDown(TouchInputRegion region, Vector2 position);
    void PointerDrag(TouchInputRegion region, Vector2 position);
    void PointerUp(TouchInputRegion region, Vector2 position);
}
