using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Economy;

/// <summary>
/// The look of a coin on the ground: it turns about the vertical, bobs a little and its glint
/// flares once per turn, so coins catch the eye from the game camera. A coin that appears bursts
/// out first: it hops up from where it fell, spinning fast and swelling to its size. Looks only;
/// game time, so it stands still in the pause.
/// </summary>
public sealed class CoinSpin : Component
{
    /// <summary>Degrees per second about the vertical.</summary>
    public float spinSpeed = 180f;
    public float bobHeight = 0.08f;
    public float bobSpeed = 3f;
    /// <summary>The part that flares; its emission climbs from its own value to <see cref="glintColor"/>.</summary>
    public MeshRenderer? glint;
    public Color glintColor = new(1f, 1f, 0.85f);
    /// <summary>The burst: how high and for how long it hops, and how much faster it spins then.</summary>
    public float burstHeight = 1.3f;
    public float burstSeconds = 0.45f;
    public float burstSpin = 5f;

    private Vector3 restPosition;
    private Color restEmission;
    private float angle;
    private float wokeAt = float.NegativeInfinity;

    protected override void OnCreate()
    {
        restPosition = Transform.LocalPosition;
        if (glint != null) restEmission = glint.emission;
    }

    protected override void OnEnable() => wokeAt = Clock.Time;

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        float burst = burstSeconds > 0f ? (Clock.Time - wokeAt) / burstSeconds : 1f;
        bool bursting = burst >= 0f && burst < 1f;
        angle = (angle + spinSpeed * (bursting ? burstSpin : 1f) * dt) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.DegToRad(angle));
        float hop = bursting ? 4f * burstHeight * burst * (1f - burst) : 0f;
        Transform.LocalPosition = restPosition + new Vector3(0, hop + bobHeight * MathF.Sin(Clock.Time * bobSpeed), 0);
        float size = bursting ? 0.4f + 0.6f * MathF.Min(1f, burst * 2.5f) : 1f;
        Transform.LocalScale = new Vector3(size, size, size);
        if (glint != null)
        {
            // A short flare when the face turns towards the camera's side of the turn.
            float flare = MathF.Max(0f, MathF.Cos(MathUtil.DegToRad(angle)));
            flare *= flare;
            flare *= flare;
            flare *= flare;
            glint.emission = Color.Lerp(restEmission, glintColor, flare);
        }
    }
}
