using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Walks towards its target on the ground plane and stops inside the comfort zone; the zone's
/// edges are signalled so the entity can attack while close.
/// </summary>
public sealed class FollowTargetBehaviour : MovementBehaviour
{
    public Transform? target;

    /// <summary>Followed instead of <see cref="target"/> while set.</summary>
    public Transform? alternateTarget;

    public bool inComfortZone;
    public float comfortZone = 1f;
    public float acceleration = 1f;
    public Action? OnEnterComfortZone;
    public Action? OnExitComfortZone;

    /// <summary>Ground-plane offset to whom it follows; zero without a target.</summary>
    public Vector3 GetTargetDirection()
    {
        if (target == null) return Vector3.Zero;
        Vector3 followed = (alternateTarget ?? target).Position;
        Vector3 d = followed - Transform.Position;
        return new Vector3(d.X, 0f, d.Z);
    }

    public bool InComfortZone() => GetTargetDirection().Length() < comfortZone;

    public override void CalcMovementVector()
    {
        Vector3 goal = inComfortZone || coolDown ? Vector3.Zero : MathUtil.Normalized(GetTargetDirection());
        movementVector = Ease(movementVector, goal, acceleration);
    }

    protected override void OnFrame()
    {
        if (!GameRunning.Now) return;
        bool was = inComfortZone;
        inComfortZone = InComfortZone();
        if (inComfortZone == was) return;
        if (inComfortZone) OnEnterComfortZone?.Invoke();
        else OnExitComfortZone?.Invoke();
    }
}
