namespace Petguard.Engine.Rendering;

/// <summary>Something the render world keeps in a list while it is enabled, knowing its own place for an O(1) removal.</summary>
internal interface IRenderListed
{
    int RenderIndex { get; set; }
}
