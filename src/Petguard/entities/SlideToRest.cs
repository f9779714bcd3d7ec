using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Something thrown along the ground (a weapon pick-up) slows to a stop instead of sliding to the
/// arena's wall, and then lies still: its body turns kinematic, so walking into it no longer shoves it.
/// </summary>
public sealed class SlideToRest : Component
{
    /// <summary>Fraction of the ground speed lost per second.</summary>
    internal float friction = 3f;
    private const float AtRest = 0.05f;
    private DynamicObject? soul;

    protected override void OnCreate() => soul = GetComponent<DynamicObject>();

    protected override void OnPhysicsStep()
    {
        if (!GameRunning.Now || soul?.rb is not { isKinematic: false } rb) return;
        // Still falling or rising: only on the ground does it drag.
        if (MathF.Abs(rb.velocity.Y) > AtRest) return;
        float keep = MathF.Max(0f, 1f - friction * Clock.DeltaTime);
        rb.velocity = new Vector3(rb.velocity.X * keep, rb.velocity.Y, rb.velocity.Z * keep);
        if (new Vector2(rb.velocity.X, rb.velocity.Z).Length() > AtRest) return;
        rb.velocity = Vector3.Zero;
        rb.isKinematic = true;
    }
}
