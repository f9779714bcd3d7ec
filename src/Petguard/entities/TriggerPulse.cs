using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// During play, switches <see cref="volume"/> off and on again every cool-down, so whatever stands
/// inside it is touched afresh: a lingering hazard hurts on every pulse, not once on entry.
/// </summary>
public sealed class TriggerPulse : Repeater
{
    internal SceneObject? volume;

    public override void Task()
    {
        if (volume == null) return;
        volume.SetActive(false);
        volume.SetActive(true);
    }
}
