namespace Petguard.Engine.Scene;

/// <summary>The per-frame steps the scene calls on its components, as flags so a call can name several.</summary>
[Flags]
public enum StepPhases
{
    None = 0,
    PhysicsStep = 1,
    Frame = 2,
    LateFrame = 4,
}
