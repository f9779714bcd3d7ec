using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Computes, late in every frame, the vector its entity would like to walk along; a driver
/// (the movement controller or an actor's controller) reads it every physics step. All kinds
/// share an active phase and a cool-down phase.
/// </summary>
public abstract class MovementBehaviour : Component
{
    public DynamicObject? soul;
    public float activeTime = 10f;
    public float coolDownTime = 10f;
    public bool coolDown;
    public float coolDownTimeStamp;
    public Action? OnStartCoolDown;
    public Action? OnEndCoolDown;
    public Vector3 movementVector;

    public Vector3 GetMovementVector() => movementVector;

    /// <summary>Updates <see cref="movementVector"/>.</summary>
    public abstract void CalcMovementVector();

    public void StartCoolDown()
    {
        coolDown = true;
        coolDownTimeStamp = Clock.Time;
        OnStartCoolDown?.Invoke();
    }

    public void EndCooldown()
    {
        coolDown = false;
        coolDownTimeStamp = Clock.Time;
        OnEndCoolDown?.Invoke();
    }

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        // Every wake starts a fresh active phase.
        if (soul != null) soul.OnWake += EndCooldown;
    }

    protected override void OnLateFrame()
    {
        if (!GameRunning.Now) return;
        CalcMovementVector();
        if (coolDown)
        {
            if (Clock.Time > coolDownTimeStamp + coolDownTime) EndCooldown();
        }
        else if (Clock.Time > coolDownTimeStamp + activeTime)
        {
            StartCoolDown();
        }
    }

    /// <summary>Eases <paramref name="v"/> towards <paramref name="goal"/> at <paramref name="rate"/> per second.</summary>
    protected Vector3 Ease(Vector3 v, Vector3 goal, float rate) => MathUtil.Slerp(v, goal, Clock.DeltaTime * rate);
}
