using Petguard.Core;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Scene;
using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>The frame-rate counter in the top-left corner, drawn last while the settings ask for it.</summary>
public sealed class FpsOverlay : IDrawPass
{
    public void Draw(Scene scene, in RenderView view)
    {
        if (!GameSettings.Current.showFps) return;
        Raylib.DrawRectangle(6, 6, 104, 30, new Color(0, 0, 0, 150));
        Raylib.DrawFPS(14, 11);
    }

    public void Dispose()
    {
    }
}
