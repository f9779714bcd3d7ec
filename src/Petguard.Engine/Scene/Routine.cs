namespace Petguard.Engine.Scene;

/// <summary>A running timed routine, owned by a component; it stops with the component's object.</summary>
public sealed class Routine
{
    internal Component? Owner;
    internal IEnumerator<Wait>? Steps;
    internal bool WaitFrame;
    internal float ResumeAt;
    internal long StartedFrame;
    internal int OwnerEpoch;

    public bool IsRunning => Steps != null;

    public void Stop()
    {
        Steps?.Dispose();
        Steps = null;
        Owner = null;
    }
}
