using System.Numerics;
using Petguard.Actors;
using Petguard.Core;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// Automatic aim: keeps the enemies inside its trigger volume in order of entry and turns the
/// aiming part towards the oldest of them on the ground plane.
/// </summary>
public sealed class AimAtEnemies : Component
{
    internal Transform? aimingObject;
    internal float rotationSpeed = 5f;
    private readonly List<EnemyController> targets = new(32);
    public Action? OnAimBegin;
    public Action? OnAimEnd;

    public bool GotTargets() => targets.Count > 0;

    /// <summary>Where to aim; drops the first target when it has died. Without targets, straight ahead.</summary>
    public Vector3 GetDirection()
    {
        if (targets.Count == 0) return Transform.Forward;
        EnemyController first = targets[0];
        if (first.SceneObject.ActiveSelf)
        {
            Vector3 from = aimingObject != null ? aimingObject.Position : Transform.Position;
            Vector3 d = first.Transform.Position - from;
            return MathUtil.Normalized(new Vector3(d.X, 0f, d.Z));
        }
        targets.RemoveAt(0);
        if (targets.Count == 0) OnAimEnd?.Invoke();
        return Transform.Forward;
    }

    public void UpdateRotation()
    {
        if (targets.Count == 0 || aimingObject == null) return;
        Vector3 direction = GetDirection();
        // A target standing on the pivot gives no direction; the aim then holds.
        if (direction == Vector3.Zero) return;
        Quaternion goal = MathUtil.LookRotation(direction, Vector3.UnitY);
        aimingObject.Rotation = Quaternion.Slerp(aimingObject.Rotation, goal, MathUtil.Clamp01(Clock.DeltaTime * rotationSpeed));
    }

    protected override void OnLateFrame()
    {
        if (GameRunning.Now) UpdateRotation();
    }

    /// <summary>
    /// Put away (its turret fell or was cleared), it forgets who stood near: switching off tells no
    /// one that they left, and a turret placed again must not aim at the crowd of its last stand.
    /// </summary>
    protected override void OnDisable()
    {
        if (targets.Count == 0) return;
        targets.Clear();
        OnAimEnd?.Invoke();
    }

    // The enter and exit work is the first step of a one-frame routine, so it is done at once.
    protected override void OnTriggerEnter(Collider other)
    {
        if (SceneObject.ActiveInHierarchy) HandleEnter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (SceneObject.ActiveInHierarchy) HandleExit(other);
    }

    private void HandleEnter(Collider other)
    {
        EnemyController? enemy = other.GetComponent<EnemyController>();
        if (enemy == null || targets.Contains(enemy)) return;
        if (targets.Count == 0) OnAimBegin?.Invoke();
        targets.Add(enemy);
    }

    private void HandleExit(Collider other)
    {
        EnemyController? enemy = other.GetComponent<EnemyController>();
        if (enemy == null || !targets.Remove(enemy)) return;
        if (targets.Count == 0) OnAimEnd?.Invoke();
    }
}
