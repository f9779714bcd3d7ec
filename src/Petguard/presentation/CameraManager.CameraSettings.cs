using System.Numerics;

namespace Petguard.Presentation;

public sealed partial class CameraManager
{
    /// <summary>One framing: where the camera stands and looks relative to the point it follows.</summary>
    public sealed class CameraSettings
    {
        /// <summary>Camera position relative to the fake target, in world axes.</summary>
        public Vector3 posOffset;
        /// <summary>Point looked at, relative to the fake target (to the target when jumping).</summary>
        public Vector3 aimOffset;
        /// <summary>How far ahead of the target, along its facing, the fake target trails.</summary>
        public float headStart;
        /// <summary>True: the camera slides to its place; false: it is put there every step.</summary>
        public bool smoothCam;
        /// <summary>
        /// During a game, frame the fight rather than the target alone: the pet and the nearest
        /// danger are brought into view, and the camera backs off for them and for the crowd.
        /// </summary>
        public bool frameAction;
    }
}
