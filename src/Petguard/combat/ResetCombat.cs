using Petguard.Engine.Animation;

namespace Petguard.Combat;

/// <summary>Unlocks its entity's combat when its animation state (the throw) is left.</summary>
public sealed class ResetCombat : StateMachineBehaviour
{
    private DynamicCombat? owner;

    public override void OnStateExit(Animator animator)
    {
        owner ??= animator.GetComponentInParent<DynamicCombat>();
        if (owner != null) owner.locked = false;
    }
}
