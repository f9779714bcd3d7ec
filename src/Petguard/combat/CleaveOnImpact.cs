using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Combat;

/// <summary>
/// Every hit of the emitter beside it carries on into those standing close to the one hit: each
/// of up to <see cref="maxTargets"/> others within <see cref="radius"/> takes the impact of
/// <see cref="cleave"/> (a lighter blow, pushing them away from the blade).
/// </summary>
public sealed class CleaveOnImpact : Component
{
    internal ImpactEmitter? cleave;
    internal float radius = 1.8f;
    internal int maxTargets = 3;

    // Made once: a cleave runs on every hit and must not allocate.
    private readonly Collider[] near = new Collider[24];
    private bool cleaving;

    protected override void OnCreate()
    {
        if (GetComponent<ImpactEmitter>() is { } emitter) emitter.OnImpact += Cleave;
    }

    private void Cleave(ImpactReceiver struck)
    {
        // The blows it deals raise nothing here, but a cleave never starts a cleave.
        if (cleaving || cleave == null) return;
        cleaving = true;
        Vector3 centre = struck.Transform.Position + (struck.soul?.rb?.centerOfMass ?? Vector3.Zero);
        int found = Scene.Physics.OverlapSphere(centre, radius, near);
        int hit = 0;
        for (int k = 0; k < found && hit < maxTargets; k++)
        {
            ImpactReceiver? other = near[k].GetComponent<ImpactReceiver>();
            if (other == null || other == struck || !other.SceneObject.ActiveInHierarchy) continue;
            other.ProcessImpact(cleave);
            hit++;
        }
        // Not kept past the call: the colliders belong to the scene.
        Array.Clear(near, 0, found);
        cleaving = false;
    }
}
