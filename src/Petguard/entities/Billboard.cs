using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>Turns to face the main camera late in every frame.</summary>
public sealed class Billboard : Component
{
    protected override void OnLateFrame()
    {
        Camera? camera = Scene.Rendering.Camera;
        if (camera != null && camera.IsAttached) Transform.LookAt(camera.Transform.Position, Vector3.UnitY);
    }
}
