namespace Petguard.Engine.Scene;

/// <summary>Game time, scaled by <see cref="TimeScale"/>, and the frame counters.</summary>
public sealed class GameClock
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedStep { get; set; } = 0.02f;

    /// <summary>
    /// A slow frame runs at most this many physics steps. Catching up further would make the next
    /// frame slower still; the game time beyond them is dropped instead (<see cref="DroppedTime"/>):
    /// game time moves on only as far as physics stepped, so on a machine that cannot keep up the
    /// game runs a little slower for a moment, timers, routines and motion alike, and never jumps.
    /// </summary>
    public int MaxStepsPerFrame { get; set; } = 5;

    /// <summary>Game seconds dropped so far because frames needed more than <see cref="MaxStepsPerFrame"/> steps.</summary>
    public float DroppedTime { get; internal set; }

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
