namespace Petguard.Engine.Scene;

/// <summary>Game time, scaled by <see cref="TimeScale"/>, and the frame counters.</summary>
public sealed class GameClock
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedStep { get; set; } = 0.02f;

    /// <summary>A long hitch runs at most this many physics steps in one frame; the rest is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;

    /// <summary>Game seconds since the scene started, scaled.</summary>
    public float Time { get; internal set; }

    /// <summary>Game time since the previous frame in frame phases; the fixed step in the physics phase.</summary>
    public float DeltaTime { get; internal set; }

    public float UnscaledTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Multiplier on game time; 0 pauses physics and everything that waits on game time.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Frames per second the host aims for; -1 asks for the platform's default.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public long FrameCount { get; internal set; }

    /// <summary>True while the scene runs its physics phase.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal float Accumulator;
    private float timeScale = 1f;
}
