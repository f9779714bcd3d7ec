using System.Numerics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// On every wake of its shot, turns it towards whom its carrier chases (on the ground plane), or,
/// with <see cref="placeAtTarget"/>, puts it at their feet: a spit flies at its victim, a spell is
/// cast where the victim stands. It goes before the shot's effect components on the same object,
/// so they see the new pose.
/// </summary>
public sealed class AimAtChaseTarget : Component
{
    internal bool placeAtTarget;
    private FollowTargetBehaviour? follower;

    protected override void OnCreate()
    {
        if (GetComponent<DynamicObject>() is { } soul) soul.OnWake += Aim;
    }

    private void Aim()
    {
        follower ??= SceneObject.Parent?.GetComponentInParent<FollowTargetBehaviour>();
        if (follower?.target is not { } target) return;
        Vector3 at = target.Position;
        if (placeAtTarget)
        {
            Transform.Position = at;
            return;
        }
        Vector3 to = at - Transform.Position;
        to.Y = 0f;
        if (to.LengthSquared() > 0.0001f) Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
