using Petguard.Engine.Animation;

namespace Petguard.Entities;

/// <summary>
/// Carried by an animation state: leaving it deactivates the animated object. A plain
/// deactivation, no death; a pooled entity's root so becomes free for its pool again.
/// </summary>
public sealed class DeactivateOnAnimationEnd : StateMachineBehaviour
{
    public override void OnStateExit(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        animator.SceneObject.SetActive(false);
    }
}
