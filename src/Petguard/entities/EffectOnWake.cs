using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>During play, an effect where the entity woke.</summary>
public sealed class EffectOnWake : Component
{
    internal GeneralVFxIDs vfx;
    /// <summary>At the ground straight below rather than at the entity.</summary>
    internal bool onGround;
    /// <summary>Facing the entity's way rather than keeping the effect's own rotation.</summary>
    internal bool directed;

    /// <summary>The weapon this effect is the shot of, found at the first shot; None off a weapon.</summary>
    private WeaponIDs castBy = WeaponIDs.None;
    private bool casterLookedUp;

    protected override void OnCreate()
    {
        DynamicObject? soul = GetComponent<DynamicObject>();
        if (soul != null) soul.OnWake += Spawn;
    }

    private void Spawn()
    {
        if (EffectSpawn.Place(this, vfx, onGround, directed) is not { } effect) return;
        if (!casterLookedUp)
        {
            casterLookedUp = true;
            castBy = GetComponentInParent<Combat.WeaponController>()?.GetID() ?? WeaponIDs.None;
        }
        // The pooled effect does the hitting: it carries the weapon's name so its hits are the weapon's.
        effect.castBy = castBy;
    }
}
