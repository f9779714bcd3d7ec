using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Presentation;

/// <summary>
/// A blast felt through the camera: during play, each wake of its entity shakes the camera, fully
/// near the followed character and less with distance.
/// </summary>
public sealed class ShakeOnWake : Component
{
    /// <summary>0..1 at the character's side.</summary>
    public float strength = 0.5f;
    /// <summary>Metres at which the shake is full, and beyond which it has faded to a third.</summary>
    public float nearDistance = 6f;
    public float farDistance = 30f;

    protected override void OnCreate()
    {
        if (GetComponent<DynamicObject>() is { } soul) soul.OnWake += Shake;
    }

    private void Shake()
    {
        if (GameManager.i?.UpdateReady() != true || CameraManager.i?.mainCam is not { } cam) return;
        float falloff = 1f;
        if (cam.target is { } followed)
        {
            float d = System.Numerics.Vector3.Distance(followed.Position, Transform.Position);
            float t = MathUtil.Clamp01((d - nearDistance) / MathF.Max(farDistance - nearDistance, 0.01f));
            falloff = 1f - t * (2f / 3f);
        }
        cam.Shake(strength * falloff);
    }
}
