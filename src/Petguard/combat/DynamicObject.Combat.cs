using Petguard.Combat;

namespace Petguard.Entities;

/// <summary>The entity's combat references: weapon slots, hitting, being hit, moving on its own.</summary>
public sealed partial class DynamicObject
{
    public DynamicCombat? combat;
    public ImpactEmitter? impactEmitter;
    public ImpactReceiver? impactReceiver;

    /// <summary>The autonomous movement behaviour, of whichever kind.</summary>
    public MovementBehaviour? movementBehaviour;

    partial void LookUpCombatReferences()
    {
        combat ??= GetComponent<DynamicCombat>();
        impactEmitter ??= GetComponent<ImpactEmitter>();
        impactReceiver ??= GetComponent<ImpactReceiver>();
        movementBehaviour ??= GetComponent<MovementBehaviour>();
    }

    partial void FindHealth(ref Health? health) => health = impactReceiver?.health;
}
