using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Pools;

namespace Petguard.Entities;

/// <summary>During play, an explosion where the entity died.</summary>
public sealed class ExplosionOnDeath : Component
{
    internal ExplosionIDs explosion;

    protected override void OnCreate()
    {
        DynamicObject? soul = GetComponent<DynamicObject>();
        if (soul != null) soul.OnDeath += Explode;
    }

    private void Explode()
    {
        if (!GameRunning.Now) return;
        PoolManager.i?.explosions[explosion]?.ActivateFromPool(Transform.Position);
    }
}
