using Petguard.Catalogue;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>On every wake, hits the first thing in front of it within range, with its entity's emitter.</summary>
public sealed class RayImpactEmitter : Component
{
    public DynamicObject? soul;
    internal float range = 10f;
    internal GeneralVFxIDs impactEffect;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null) soul.OnWake += CastImpact;
    }

    private void CastImpact()
    {
        if (soul?.impactEmitter == null) return;
        if (!Scene.Physics.Raycast(Transform.Position, Transform.Forward, out RaycastHit hit, range)) return;
        PlayImpactEffect(hit.Point);
        HandleCast(hit.Collider.GetComponent<ImpactReceiver>());
    }

    // Delivered at once: the routine's only work would be its first step.
    private void HandleCast(ImpactReceiver? receiver) => receiver?.ProcessImpact(soul!.impactEmitter);

    private void PlayImpactEffect(System.Numerics.Vector3 position) => EffectPools.Play(impactEffect, position);
}
