using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>Emits an effect at <see cref="origin"/> (or itself) every cool-down.</summary>
public sealed class EffectEmitter : Repeater
{
    internal GeneralVFxIDs effect;
    internal Transform? origin;

    public override void Task() => EffectSpawn.GeneralVFx(effect)?.ActivateFromPool((origin ?? Transform).Position);
}
