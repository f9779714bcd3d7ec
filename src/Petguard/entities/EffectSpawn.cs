using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Pools;

namespace Petguard.Entities;

/// <summary>How the effect components take their effects from the pools.</summary>
internal static class EffectSpawn
{
    /// <summary>The general effect pool for <paramref name="id"/>, when the pool manager has one.</summary>
    public static Pool? GeneralVFx(GeneralVFxIDs id) => PoolManager.i?.generalVFx[id];

    /// <summary>The point straight below <paramref name="position"/>, or the position itself over nothing.</summary>
    public static Vector3 Ground(Scene scene, Vector3 position)
        => scene.Physics.Raycast(position, -Vector3.UnitY, out RaycastHit hit) ? hit.Point : position;

    /// <summary>During play, one effect at the component's place: on the ground, facing its way, as asked; the effect taken, if any.</summary>
    public static DynamicObject? Place(Component at, GeneralVFxIDs vfx, bool onGround, bool directed)
    {
        if (!GameRunning.Now) return null;
        Pool? pool = GeneralVFx(vfx);
        if (pool == null) return null;
        Vector3 position = at.Transform.Position;
        if (onGround) position = Ground(at.Scene, position);
        DynamicObject? spawned = directed ? pool.ActivateFromPool(position, at.Transform.Forward) : pool.ActivateFromPool(position);
        // A shot that flies on its own remembers the enemy that sent it, for whom it hurts.
        if (spawned?.GetComponent<Combat.ImpactEmitter>() is { } emitter) emitter.striker = at.GetComponentInParent<Actors.EnemyController>()?.GetComponent<DynamicObject>();
        return spawned;
    }
}
