namespace Petguard.Engine.Scene;

/// <summary>What a timed routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(bool frame, float seconds)
    {
        IsFrame = frame;
        SecondsToWait = seconds;
    }

    public bool IsFrame { get; }
    public float SecondsToWait { get; }

    /// <summary>Resume in the next frame, after its frame step.</summary>
    public static Wait Frame => new(true, 0f);

    /// <summary>Resume in the first frame whose game time has reached the start plus the seconds.</summary>
    public static Wait Seconds(float seconds) => new(false, seconds);
}
