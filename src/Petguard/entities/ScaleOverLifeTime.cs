using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Entities;

/// <summary>
/// Starts every life at <see cref="startScale"/> and eases the local scale towards
/// <see cref="finalScale"/>, by the fraction frame delta × <see cref="speed"/> of what is left.
/// </summary>
public sealed class ScaleOverLifeTime : Component
{
    private const float ReachedDistance = 0.01f;

    public DynamicObject? soul;
    internal Vector3 startScale;
    internal Vector3 finalScale;
    internal float speed = 1f;
    /// <summary>Raised on every frame on which the scale is within 0.01 of the final one, not once.</summary>
    public Action? OnFinalScaleReached;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null) soul.OnWake += ResetScale;
    }

    protected override void OnLateFrame()
    {
        if (!GameRunning.Now) return;
        Transform.LocalScale = MathUtil.Slerp(Transform.LocalScale, finalScale, Clock.DeltaTime * speed);
        if (Vector3.Distance(finalScale, Transform.LocalScale) < ReachedDistance) OnFinalScaleReached?.Invoke();
    }

    private void ResetScale() => Transform.LocalScale = startScale;
}
