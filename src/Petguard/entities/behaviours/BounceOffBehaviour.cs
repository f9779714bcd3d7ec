using System.Numerics;
using Petguard.Engine.Physics;

namespace Petguard.Entities;

/// <summary>Walks along its facing, turns about on every collision and dies after its last bounce.</summary>
public sealed class BounceOffBehaviour : MovementBehaviour
{
    internal int maxBounces = 3;
    internal int nBounces;

    public override void CalcMovementVector() => movementVector = Transform.Forward;

    protected override void OnFirstFrame()
    {
        if (soul != null) soul.OnWake += ResetBounces;
    }

    private void ResetBounces() => nBounces = 0;

    protected override void OnCollisionEnter(Contact contact)
    {
        // 160 to 199 degrees, so it never retraces its path exactly.
        Transform.Rotate(Vector3.UnitY, 180f + Random.Range(-20, 20));
        nBounces++;
        if (nBounces >= maxBounces && soul != null) soul.Die();
    }
}
