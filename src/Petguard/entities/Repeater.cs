using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Runs <see cref="Task"/> during play, then waits out its cool-down. The cool-down ends in the
/// first frame past <see cref="coolDownTime"/>, and the task runs again in the frame after.
/// </summary>
public abstract class Repeater : Component
{
    internal float coolDownTime;
    private float timeStamp;
    private bool coolDown;

    protected override void OnFrame()
    {
        if (!GameRunning.Now) return;
        if (!coolDown)
        {
            Task();
            coolDown = true;
            timeStamp = Clock.Time;
        }
        if (coolDown && Clock.Time > timeStamp + coolDownTime) coolDown = false;
    }

    public virtual void Task() { }
}
