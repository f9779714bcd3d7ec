using System.Numerics;

namespace Petguard.Presentation;

// The authored camera framings; the content loads them from data, the camera manager applies them.
public partial class CameraManager
{
    /// <summary>One framing of the scene around the followed character.</summary>
    public sealed class CameraSettings
    {
        /// <summary>Camera position relative to the fake target, in world axes.</summary>
        public Vector3 posOffset;

        /// <summary>Point looked at, relative to the fake target.</summary>
        public Vector3 aimOffset;

        /// <summary>How far ahead of the target, along its facing, the fake target trails.</summary>
        public float headStart;

        /// <summary>True: the camera slides to its place; false: it is set there every step.</summary>
        public bool smoothCam;
    }

    /// <summary>A named framing, as authored.</summary>
    public sealed class CameraPreset
    {
        public CameraPresetIDs id;
        public CameraSettings settings = new();
    }
}
