using Petguard.Combat;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// During play, switches <see cref="volume"/> off and on again every cool-down, so whatever stands
/// inside it is touched afresh: a lingering hazard hurts on every pulse, not once on entry. Each
/// pulse is a new stroke of the volume's emitter.
/// </summary>
public sealed class TriggerPulse : Repeater
{
    internal SceneObject? volume;
    private ImpactEmitter? emitter;

    public override void Task()
    {
        if (volume == null) return;
        emitter ??= volume.GetComponent<ImpactEmitter>();
        emitter?.BeginStroke();
        volume.SetActive(false);
        volume.SetActive(true);
    }
}
