using System.Numerics;
using Petguard.Catalogue;
using Petguard.Entities;
using Petguard.Pools;

namespace Petguard.Combat;

/// <summary>Where combat takes pooled objects: impact effects and thrown equipment.</summary>
internal static class EffectPools
{
    /// <summary>Takes a general effect at <paramref name="position"/>, when the pool manager has a pool for it.</summary>
    public static void Play(GeneralVFxIDs effect, Vector3 position) => EffectSpawn.GeneralVFx(effect)?.ActivateFromPool(position);

    /// <summary>Takes a thrown item facing <paramref name="forward"/>; none without a pool or a free copy.</summary>
    public static DynamicObject? TakeEquipment(TacticalEquipmentIDs kind, Vector3 position, Vector3 forward)
        => PoolManager.i?.tacticalEquipments[kind]?.ActivateFromPool(position, forward);
}
