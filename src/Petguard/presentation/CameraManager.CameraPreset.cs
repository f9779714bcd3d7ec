namespace Petguard.Presentation;

public sealed partial class CameraManager
{
    /// <summary>An authored framing under its preset name.</summary>
    public sealed class CameraPreset
    {
        public CameraPresetIDs id;
        public CameraSettings? settings;
    }
}
