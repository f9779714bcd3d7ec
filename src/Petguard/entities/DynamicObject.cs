using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Animation;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// The entity every moving or living thing is built on. Alive means its scene object is active;
/// killing it deactivates the object, which is also what hands a pooled entity back to its pool.
/// The entity's components hang their reactions on its signals.
/// </summary>
/// <remarks>
/// It runs its creation step before its siblings' so that they find the references filled in:
/// the body, the animator, the locomotion and the combat parts (weapon slots, hitting, being hit,
/// moving on its own). An entity carried by another (a weapon's hit box, a bite) owns its contacts, so what touches
/// it is never reported to the carrier's body as a touch of the carrier.
/// </remarks>
[RunOrder(-100)]
[OwnsContacts]
public sealed class DynamicObject : Component
{
    public bool initialized;
    public Rigidbody? rb;
    public Collider? col;
    /// <summary>On the root or any descendant.</summary>
    public Animator? anim;
    public DynamicLocomotion? locomotion;
    public DynamicCombat? combat;
    public ImpactEmitter? impactEmitter;
    public ImpactReceiver? impactReceiver;
    /// <summary>The autonomous movement behaviour, of whichever kind.</summary>
    public MovementBehaviour? movementBehaviour;

    /// <summary>Raised by every <see cref="Die()"/>, also on an entity that is already dead.</summary>
    public Action? OnDeath;
    /// <summary>Raised by every <see cref="Wake"/>, also on an entity that is already alive.</summary>
    public Action? OnWake;
    public Action? OnLock;
    public Action? OnUnlock;

    private bool deathTimer;
    private float deathTime;
    private float deathTimeStamp;

    /// <summary>While true, the entity's locomotion neither turns nor moves it.</summary>
    public bool locked;

    /// <summary>
    /// The weapon that cast this pooled effect (a flying shot, a wall of fire), so the damage it
    /// deals is told as that weapon's in the run's story; None for everything else.
    /// </summary>
    public Catalogue.WeaponIDs castBy = Catalogue.WeaponIDs.None;

    /// <summary>How many times the entity has been woken; what counts its wakes reads it rather than listening to each.</summary>
    public int WakeCount { get; private set; }

    /// <summary>A delayed death is pending.</summary>
    public bool DeathTimerPending => deathTimer;

    /// <summary>When the pending delayed death is due; minus infinity without one.</summary>
    public float DeathDueAt => deathTimer ? deathTimeStamp + deathTime : float.NegativeInfinity;

    // The late frame only counts down a delayed death; every entity in play carries one of these.
    public DynamicObject() => SetIdle(StepPhases.LateFrame, true);

    protected override void OnCreate() => Init();

    protected override void OnLateFrame()
    {
        if (GameRunning.Now) UpdateDeathTimer();
    }

    /// <summary>Deactivates the entity, then raises <see cref="OnDeath"/>.</summary>
    public void Die()
    {
        SceneObject.SetActive(false);
        OnDeath?.Invoke();
    }

    /// <summary>Starts, or restarts, a death <paramref name="time"/> seconds of game time from now.</summary>
    public void Die(float time)
    {
        deathTimer = true;
        deathTime = time;
        deathTimeStamp = Clock.Time;
        SetIdle(StepPhases.LateFrame, false);
    }

    /// <summary>
    /// Dies now if a delayed death's time has passed unseen: an entity out of the scene's step (its
    /// parent switched off) counts nothing down, and would otherwise live on when shown again.
    /// </summary>
    public void DieIfDue()
    {
        if (deathTimer && Clock.Time > deathTimeStamp + deathTime) UpdateDeathTimer();
    }

    /// <summary>Activates the entity and clears a pending death, then raises <see cref="OnWake"/>.</summary>
    public void Wake()
    {
        SceneObject.SetActive(true);
        deathTimer = false;
        SetIdle(StepPhases.LateFrame, true);
        WakeCount++;
        OnWake?.Invoke();
    }

    public void Lock()
    {
        OnLock?.Invoke();
        locked = true;
    }

    public void Unlock()
    {
        OnUnlock?.Invoke();
        locked = false;
    }

    public void DisableGravity()
    {
        if (rb == null) return;
        rb.useGravity = false;
        rb.velocity = default;
    }

    public void EnableGravity()
    {
        if (rb == null) return;
        rb.useGravity = true;
    }

    /// <summary>The entity's health record, held by its impact receiver; absent without one.</summary>
    public Health? GetHealth() => impactReceiver?.health;

    private void Init()
    {
        if (initialized) return;
        rb ??= GetComponent<Rigidbody>();
        col ??= GetComponent<Collider>();
        anim ??= GetComponentInChildren<Animator>(includeInactive: true);
        combat ??= GetComponent<DynamicCombat>();
        impactEmitter ??= GetComponent<ImpactEmitter>();
        impactReceiver ??= GetComponent<ImpactReceiver>();
        movementBehaviour ??= GetComponent<MovementBehaviour>();
        locomotion ??= GetComponent<DynamicLocomotion>();
        initialized = true;
    }

    private void UpdateDeathTimer()
    {
        if (!deathTimer) return;
        if (Clock.Time > deathTimeStamp + deathTime)
        {
            deathTimer = false;
            SetIdle(StepPhases.LateFrame, true);
            Die();
        }
    }
}
