using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Economy;

/// <summary>
/// The look of a coin on the ground: it turns about the vertical, bobs a little and its glint
/// flares once per turn, so coins catch the eye from the game camera. Looks only; game time,
/// so it stands still in the pause.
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

    private Vector3 restPosition;
    private Color restEmission;
    private float angle;

    protected override void OnCreate()
    {
        restPosition = Transform.LocalPosition;
        if (glint != null) restEmission = glint.emission;
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (dt <= 0f) return;
        angle = (angle + spinSpeed * dt) % 360f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathUtil.DegToRad(angle));
        Transform.LocalPosition = restPosition + new Vector3(0, bobHeight * MathF.Sin(Clock.Time * bobSpeed), 0);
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
