using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Actors;

/// <summary>
/// A hit you can see land: the figure rocks back, away from the blow, and straightens again, harder
/// for a heavy hit. Looks only (the push itself is the force motor's); it keeps the last blow's
/// direction for a fall. It leaves the figure alone while a knocked-down hero lies.
/// </summary>
public sealed class HitLean : Component
{
    /// <summary>The figure that rocks; it pivots at its feet.</summary>
    public Transform? model;
    public float degrees = 16f;
    public float heavyDegrees = 30f;
    /// <summary>Seconds to rock back, and to come upright again.</summary>
    public float inTime = 0.05f;
    public float outTime = 0.22f;

    private Quaternion rest = Quaternion.Identity;
    private HeroKnockDown? knockDown;
    private Vector3 axis;
    private float angle;
    private float startedAt = float.NegativeInfinity;
    private bool leaning;

    // Only a lean has anything to do late in the frame: a crowd's upright figures sit it out.
    public HitLean() => SetIdle(StepPhases.LateFrame, true);

    private void SetLeaning(bool on)
    {
        leaning = on;
        SetIdle(StepPhases.LateFrame, !on);
    }

    /// <summary>The ground direction of the last blow, from the hitter to the figure; zero before any.</summary>
    public Vector3 LastAway { get; private set; }

    protected override void OnCreate()
    {
        if (model != null) rest = model.LocalRotation;
        knockDown = GetComponent<HeroKnockDown>();
    }

    protected override void OnEnable()
    {
        // A pooled figure wakes upright.
        SetLeaning(false);
        LastAway = Vector3.Zero;
        if (model != null && knockDown is not { IsDown: true }) model.LocalRotation = rest;
    }

    /// <summary>Rocks the figure away along <paramref name="away"/> (a ground direction).</summary>
    public void Lean(Vector3 away, bool heavy)
    {
        away.Y = 0f;
        if (away.LengthSquared() < 1e-8f) away = -Transform.Forward;
        away = MathUtil.Normalized(away);
        LastAway = away;
        if (model == null) return;
        // Tipping away means turning about the ground line across the blow, in the figure's own axes.
        Vector3 worldAxis = Vector3.Cross(Vector3.UnitY, away);
        axis = Vector3.Transform(worldAxis, Quaternion.Conjugate(Transform.Rotation));
        if (axis.LengthSquared() < 1e-8f) return;
        axis = Vector3.Normalize(axis);
        angle = MathUtil.DegToRad(heavy ? heavyDegrees : degrees);
        startedAt = Clock.Time;
        SetLeaning(true);
    }

    protected override void OnLateFrame()
    {
        if (!leaning || model == null) return;
        if (knockDown is { IsDown: true })
        {
            SetLeaning(false);
            return;
        }
        float age = Clock.Time - startedAt;
        float amount = age < inTime ? age / inTime : 1f - (age - inTime) / outTime;
        if (amount <= 0f && age >= inTime)
        {
            SetLeaning(false);
            model.LocalRotation = rest;
            return;
        }
        amount = MathUtil.Clamp01(amount);
        model.LocalRotation = Quaternion.CreateFromAxisAngle(axis, angle * amount) * rest;
    }
}
