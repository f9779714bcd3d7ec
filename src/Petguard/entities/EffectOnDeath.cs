using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>During play, an effect where the entity died.</summary>
public sealed class EffectOnDeath : Component
{
    internal GeneralVFxIDs vfx;
    /// <summary>At the ground straight below rather than at the entity.</summary>
    internal bool onGround;
    /// <summary>Facing the entity's way rather than keeping the effect's own rotation.</summary>
    internal bool directed;

    protected override void OnCreate()
    {
        DynamicObject? soul = GetComponent<DynamicObject>();
        if (soul != null) soul.OnDeath += Spawn;
    }

    private void Spawn() => EffectSpawn.Place(this, vfx, onGround, directed);
}
