using System.Numerics;
using Petguard.Engine.Animation;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Turns the entity to face a direction and walks it at its own speed, once per physics step
/// from its controller. It displaces the scene object directly and feeds the animation
/// parameters "velocity" and "angle".
/// </summary>
public sealed class DynamicLocomotion : Component
{
    /// <summary>Length of the front test of a walk step, whatever the step's own length.</summary>
    private const float FrontCheckDistance = 1f;

    public DynamicObject? soul;
    /// <summary>The entity's push carrier; other parts reach it here.</summary>
    public ForceMotor? force;
    public LocomotionStats stats = new();
    /// <summary>Factor on the walking speed; the combat controller sets the weapon's.</summary>
    public float speedMultiplier = 1f;
    /// <summary>Cancel a walk step when something solid lies ahead.</summary>
    public bool checkFront;
    /// <summary>The last walk step was non-zero.</summary>
    public bool moving;
    public Action? OnStart;
    public Action? OnStop;
    // Written every physics step, so their places in the animator are kept rather than looked up each time.
    private AnimatorParameterPlace velocity = new(Animator.Hash("velocity"));
    private AnimatorParameterPlace angle = new(Animator.Hash("angle"));

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        force ??= GetComponent<ForceMotor>();
        speedMultiplier = 1f;
    }

    /// <summary>Faces along <paramref name="dir"/> at once; a zero direction keeps the facing.</summary>
    public void LookAt(Vector3 dir)
    {
        if (IsLocked) return;
        Transform.LookAt(Transform.Position + dir, Vector3.UnitY);
    }

    /// <summary>Faces along the horizontal part of <paramref name="dir"/>; the entity never pitches.</summary>
    public void HeadTowards(Vector3 dir) => LookAt(new Vector3(dir.X, 0f, dir.Z));

    /// <summary>A stick's x maps to x and its y to z.</summary>
    public void HeadTowards(Vector2 dir) => LookAt(new Vector3(dir.X, 0f, dir.Y));

    /// <summary>One walk step along <paramref name="dir"/>, whose length scales the speed.</summary>
    public void Move(Vector3 dir)
    {
        if (IsLocked) return;
        Animator? anim = soul?.anim;
        if (anim != null)
        {
            velocity.SetFloat(anim, dir.Length());
            angle.SetFloat(anim, MathUtil.SignedAngleY(Transform.Forward, dir));
        }
        Vector3 step = dir * (Clock.DeltaTime * stats.speed * speedMultiplier);
        if (checkFront
            && Scene.Physics.Raycast(EntityMotion.RayOrigin(this, soul), step, out RaycastHit hit, FrontCheckDistance, triggers: TriggerInteraction.Collide)
            && !hit.Collider.IsTrigger)
        {
            step = Vector3.Zero;
        }
        bool wasMoving = moving;
        if (step.Length() > 0f)
        {
            moving = true;
            if (!wasMoving) OnStart?.Invoke();
        }
        else
        {
            moving = false;
            if (wasMoving) OnStop?.Invoke();
        }
        Transform.Position += step;
    }

    public void Move(Vector2 dir) => Move(new Vector3(dir.X, 0f, dir.Y));

    public void MoveForward(float input) => Move(Transform.Forward * input);

    public void ResetStats()
    {
        Animator? anim = soul?.anim;
        if (anim == null) return;
        velocity.SetFloat(anim, 0f);
        angle.SetFloat(anim, 0f);
    }

    private bool IsLocked => soul != null && soul.locked;
}
