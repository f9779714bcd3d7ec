namespace Petguard.Entities;

/// <summary>Wants to walk straight along the entity's facing, always.</summary>
public sealed class MoveForwardBehaviour : MovementBehaviour
{
    public override void CalcMovementVector() => movementVector = Transform.Forward;
}
