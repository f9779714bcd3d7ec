using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Economy;

/// <summary>
/// On a chaser with a trigger volume around it: the first tagged entity that comes close becomes
/// its follow behaviour's alternate target until that entity leaves or goes back to its pool.
/// </summary>
public sealed class SwitchTargetOnInteraction : SpaceTrigger
{
    public FollowTargetBehaviour? behaviour;

    protected override void OnCreate()
    {
        behaviour ??= GetComponent<FollowTargetBehaviour>();
        WatchAlternate();
    }

    public override void OnEnter(DynamicObject soul)
    {
        if (behaviour != null && behaviour.alternateTarget == null) behaviour.alternateTarget = soul.Transform;
        WatchAlternate();
    }

    public override void OnExit(DynamicObject soul)
    {
        if (behaviour != null && behaviour.alternateTarget == soul.Transform) behaviour.alternateTarget = null;
    }

    // A chaser back in its pool comes out next time after its own target.
    protected override void Forget()
    {
        if (behaviour != null) behaviour.alternateTarget = null;
    }

    protected override void OnLateFrame()
    {
        if (GameManager.i == null || !GameManager.i.UpdateReady() || behaviour == null) return;
        // The distracting entity died (and went back to its pool): chase the own target again.
        if (behaviour.alternateTarget is { } alt && !alt.SceneObject.ActiveInHierarchy) behaviour.alternateTarget = null;
        WatchAlternate();
    }

    /// <summary>
    /// The late frame only watches an alternate target, and this trigger is what sets one, so it
    /// idles while there is none: most chasers, most of the time.
    /// </summary>
    private void WatchAlternate() => SetIdle(StepPhases.LateFrame, behaviour?.alternateTarget == null);
}
