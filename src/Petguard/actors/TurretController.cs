using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Animation;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Actors;

/// <summary>
/// A placed turret: it shoots while its aim sees enemies, walks along its movement behaviour when
/// it has one, and gives its weight back when it is destroyed during play.
/// </summary>
public sealed class TurretController : Component
{
    public TurretIDs id = TurretIDs.None;
    public DynamicObject? soul;
    public AimAtEnemies? aim;
    /// <summary>Shown only while aiming; a wall or a decoy has none.</summary>
    public Projectile? projectile;
    private int attackHash;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null)
        {
            soul.OnDeath += HandleDeath;
            soul.OnWake += HandleWake;
        }
        projectile?.SceneObject.SetActive(false);
        attackHash = Animator.Hash("Attacking");
        aim ??= GetComponent<AimAtEnemies>();
        if (aim != null)
        {
            aim.OnAimBegin += HandleAimBegin;
            aim.OnAimEnd += HandleAimEnd;
        }
        // Every pooled turret, placed or not, re-targets at the start of every game.
        if (CustomEventManager.i is { } hub) hub.GameBegin += ConfigMovementBehaviour;
    }

    private void HandleDeath()
    {
        if (GameManager.i?.UpdateReady() != true) return;
        TurretPlacementManager.i?.RemoveWeight(id);
        UIManager.i?.Log("UNIT DOWN!");
    }

    private void HandleWake()
    {
        if (soul?.impactReceiver is { } receiver) receiver.health.ResetHealth();
    }

    private void HandleAimBegin()
    {
        projectile?.SceneObject.SetActive(true);
        soul?.anim?.SetBool(attackHash, true);
    }

    private void HandleAimEnd()
    {
        projectile?.SceneObject.SetActive(false);
        soul?.anim?.SetBool(attackHash, false);
    }

    protected override void OnLateFrame()
    {
        if (GameManager.i?.UpdateReady() == true) UpdateShooting();
    }

    /// <summary>One shot when there is a target; the projectile's own cool-down paces them.</summary>
    public void UpdateShooting()
    {
        if (aim != null && aim.GotTargets() && projectile != null) projectile.Fire();
    }

    protected override void OnPhysicsStep()
    {
        if (GameManager.i?.UpdateReady() != true || soul?.movementBehaviour is not { } behaviour || soul.locomotion is not { } locomotion) return;
        Vector3 m = behaviour.movementVector;
        locomotion.HeadTowards(m);
        locomotion.Move(m);
    }

    /// <summary>Points a follower at the player character or the current pet, as the record says.</summary>
    public void ConfigMovementBehaviour()
    {
        if (DatabankManager.i is not { } db || !db.turretsDB.turrets.TryGetValue(id, out TurretSO? record)) return;
        if (soul?.movementBehaviour is not FollowTargetBehaviour follower) return;
        Engine.Scene.Transform? target = FollowTargets.Of(record.behaviour, out bool found);
        if (found) follower.target = target;
    }
}
