using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Presentation;

namespace Petguard.Content.Camera;

/// <summary>
/// The camera manager with the one camera and, until the player exists, a stand-in target at the
/// arena's centre, so every preset frames the arena from its own angle.
/// </summary>
internal static class CameraContent
{
    public const float FieldOfView = 50f;

    public static void Build(Scene scene, CameraManager.CameraPreset[] presets)
    {
        var root = new SceneObject(nameof(CameraManager));
        root.AddComponent(new CameraManager { presetEntries = presets });

        var centre = new SceneObject("ArenaCentre");
        // Faces away from the camera, as the player does when walking "up" the screen.
        centre.Transform.Forward = Vector3.UnitZ;
        root.AddChild(centre);

        var cameraObject = new SceneObject("MainCamera");
        cameraObject.AddComponent(new Engine.Rendering.Camera { fieldOfView = FieldOfView });
        CameraController controller = cameraObject.AddComponent(new CameraController { target = centre.Transform });
        root.AddChild(cameraObject);

        scene.Add(root);
        controller.JumpToSettings();
    }
}
