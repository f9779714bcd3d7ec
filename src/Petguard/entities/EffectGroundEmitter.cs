using Petguard.Catalogue;
using Petguard.Pools;

namespace Petguard.Entities;

/// <summary>Emits an effect on the ground below itself every cool-down (a trail).</summary>
public sealed class EffectGroundEmitter : Repeater
{
    internal GeneralVFxIDs effect;

    public override void Task()
    {
        Pool? pool = EffectSpawn.GeneralVFx(effect);
        pool?.ActivateFromPool(EffectSpawn.Ground(Scene, Transform.Position));
    }
}
