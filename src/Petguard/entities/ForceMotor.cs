using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Carries out pushes (knock-back, recoil): a direction and a strength that decays geometrically
/// every physics step until it falls to its threshold. The entity is displaced directly, not by
/// physics forces, and a short ray cast keeps it out of walls.
/// </summary>
public sealed class ForceMotor : Component
{
    public DynamicObject? soul;
    /// <summary>Normalised when used, so its length does not matter.</summary>
    public Vector3 dir;
    public float force;
    /// <summary>Multiplies the strength after every physics step.</summary>
    public float resistance;
    /// <summary>Absolute strength at or below which the push ends.</summary>
    public float stopThreshold;
    private bool pushing;

    // Named like the authored fields beside it. Without a push the physics step has nothing to do,
    // so the motor is idle there until one starts.
#pragma warning disable IDE1006
    public bool forceActive
    {
        get => pushing;
        private set
        {
            pushing = value;
            SetIdle(StepPhases.PhysicsStep, !value);
        }
    }
#pragma warning restore IDE1006
    /// <summary>A push ended: decayed, stopped, or the entity woke.</summary>
    public Action? OnForceEnd;
    /// <summary>Raised for every physics step whose move is blocked.</summary>
    public Action? OnObstacle;

    public ForceMotor() => SetIdle(StepPhases.PhysicsStep, true);

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null) soul.OnWake += StopForce;
    }

    protected override void OnPhysicsStep()
    {
        if (GameRunning.Now) UpdateForce();
    }

    /// <summary>Starts or replaces the push; a non-positive strength leaves a running push as it is.</summary>
    public void SetForce(Vector3 forceDir, ForceSettings settings, bool relativeToSelf)
    {
        ArgumentNullException.ThrowIfNull(settings);
        SetForce(forceDir, settings.force, settings.resistance, settings.stopThreshold, relativeToSelf);
    }

    /// <param name="stopThreshold">Fraction of <paramref name="force"/> at or below which the push ends.</param>
    public void SetForce(Vector3 forceDir, float force, float resistance, float stopThreshold, bool relativeToSelf)
    {
        if (!(force > 0f)) return;
        forceActive = true;
        if (relativeToSelf)
        {
            Transform t = Transform;
            forceDir = t.Right * forceDir.X + t.Up * forceDir.Y + t.Forward * forceDir.Z;
        }
        dir = forceDir;
        this.force = force;
        this.resistance = resistance;
        this.stopThreshold = force * stopThreshold;
    }

    /// <summary>Ends any push; <see cref="OnForceEnd"/> is raised even when none was running.</summary>
    public void StopForce()
    {
        forceActive = false;
        force = 0f;
        OnForceEnd?.Invoke();
    }

    /// <summary>
    /// One step of the push. A blocked step does not end it: the entity stays while the strength
    /// keeps decaying, and moves again once the way is clear.
    /// </summary>
    private void UpdateForce()
    {
        if (!forceActive) return;
        Vector3 d = MathUtil.Normalized(dir);
        float distance = force * Clock.DeltaTime;
        if (Scene.Physics.Raycast(EntityMotion.RayOrigin(this, soul), d, distance))
        {
            OnObstacle?.Invoke();
            distance = 0f;
        }
        Transform.Position += d * distance;
        force *= resistance;
        if (stopThreshold >= force)
        {
            forceActive = false;
            force = 0f;
            OnForceEnd?.Invoke();
        }
    }
}
