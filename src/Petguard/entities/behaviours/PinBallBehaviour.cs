using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Travels in a straight line, glances off reflectors and the player at a slightly random
/// angle, and turns back after every cool-down.
/// </summary>
public sealed class PinBallBehaviour : MovementBehaviour
{
    internal Vector3 movementDirection;
    internal float acceleration = 1f;

    public void ReflectMovementDirection() => movementDirection = -movementDirection;

    public void SetMovementDirection(Vector3 dir) => movementDirection = MathUtil.Normalized(new Vector3(dir.X, 0f, dir.Z));

    public void RandomlyTurnMovementDirection()
    {
        float degrees = Random.Range(-20, 20);
        movementDirection = Vector3.Transform(movementDirection, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.DegToRad(degrees)));
    }

    public override void CalcMovementVector()
        => movementVector = Ease(movementVector, coolDown ? Vector3.Zero : movementDirection, acceleration);

    protected override void OnFirstFrame()
    {
        movementDirection = Transform.Forward;
        RandomlyTurnMovementDirection();
        OnEndCoolDown += ReverseAndTurn;
    }

    private void ReverseAndTurn()
    {
        ReflectMovementDirection();
        RandomlyTurnMovementDirection();
    }

    protected override void OnCollisionStay(Contact contact)
    {
        SceneObject other = contact.Other.SceneObject;
        if (!other.CompareTag("Reflector") && !other.CompareTag("Player")) return;
        EndCooldown();
        Vector3 n = contact.Normal;
        movementDirection = MathUtil.Normalized(new Vector3(n.X, 0f, n.Z));
        RandomlyTurnMovementDirection();
    }
}
