using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Slows a thrown body's sliding, so a dropped item comes to rest near where it landed instead of
/// gliding across the arena (the physics keeps sideways speed for ever).
/// </summary>
public sealed class GroundFriction : Component
{
    /// <summary>Fraction of the sideways speed lost per second.</summary>
    internal float friction = 2.5f;
    private Rigidbody? rb;

    protected override void OnCreate() => rb = GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        if (rb == null) return;
        float keep = MathF.Max(0f, 1f - friction * Clock.DeltaTime);
        rb.velocity = new System.Numerics.Vector3(rb.velocity.X * keep, rb.velocity.Y, rb.velocity.Z * keep);
    }
}
