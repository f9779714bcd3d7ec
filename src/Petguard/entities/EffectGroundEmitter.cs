using Petguard.Catalogue;
using Petguard.Pools;

namespace Petguard.Entities;

/// <summary>
/// Emits an effect on the ground below itself every cool-down (a trail). With a side set, the
/// effect's pulsing volume takes it: one patch of fire burns zombies behind the pet and the
/// player behind a fire devil, whoever left it.
/// </summary>
public sealed class EffectGroundEmitter : Repeater
{
    internal GeneralVFxIDs effect;
    internal string? side;

    public override void Task()
    {
        Pool? pool = EffectSpawn.GeneralVFx(effect);
        DynamicObject? patch = pool?.ActivateFromPool(EffectSpawn.Ground(Scene, Transform.Position));
        if (side != null && patch?.GetComponent<TriggerPulse>()?.volume is { } volume) volume.Tag = side;
    }
}
