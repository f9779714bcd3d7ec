using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>Makes a follower attack while its target is inside the comfort zone.</summary>
public sealed class AttackOnComfortZone : Component
{
    internal DynamicObject? soul;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul?.movementBehaviour is not FollowTargetBehaviour follower) return;
        follower.OnEnterComfortZone += StartAttack;
        follower.OnExitComfortZone += EndAttack;
    }

    private void StartAttack() => soul?.combat?.StartAttack();

    private void EndAttack() => soul?.combat?.EndAttack();
}
