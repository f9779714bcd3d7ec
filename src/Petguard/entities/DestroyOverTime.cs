using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>Destroys an object that is not pooled <see cref="time"/> seconds of play after its creation.</summary>
public sealed class DestroyOverTime : Component
{
    internal float time;
    private float timeStamp;

    protected override void OnCreate() => timeStamp = Clock.Time;

    protected override void OnLateFrame()
    {
        if (!GameRunning.Now) return;
        if (Clock.Time > time + timeStamp) SceneObject.Destroy();
    }
}
