using Petguard.Engine.Scene;

namespace Petguard.Desktop.Rendering;

/// <summary>One step of the frame's drawing; the host runs its passes in order between begin and end of drawing.</summary>
public interface IDrawPass : IDisposable
{
    /// <summary>The name the game benchmark gives the pass's share of the frame.</summary>
    string PartName { get; }

    void Draw(Scene scene, in RenderView view);
}
