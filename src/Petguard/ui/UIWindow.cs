using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>An authored full-screen window: its identifier, the camera preset it wants and its root.</summary>
public sealed class UIWindow
{
    public UIWindowIDs id;
    public CameraManager.CameraPresetIDs cameraSettings = CameraManager.CameraPresetIDs.None;
    public SceneObject? window;
}
