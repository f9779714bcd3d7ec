namespace Petguard.Core;

/// <summary>How far the aim is bent towards the nearest enemy in front of it.</summary>
public enum AimAssistLevel
{
    Off = 0,
    /// <summary>A narrow cone, and the aim turns half way to the enemy.</summary>
    Light = 1,
    /// <summary>A wide cone, and the aim goes straight at the enemy.</summary>
    Strong = 2,
}
