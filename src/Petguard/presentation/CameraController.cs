using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Presentation;

/// <summary>
/// The camera's follower. It frames a smoothed point, the fake target, that trails a point a
/// little ahead of the target along its facing; it works in the physics step so the smoothing
/// does not depend on the drawing rate.
/// </summary>
public sealed class CameraController : Component
{
    public Transform? target;
    /// <summary>The preset in force; shared with the preset table, not copied.</summary>
    public CameraManager.CameraSettings? settings;
    internal float movementSpeed = 10f;
    public Vector3 fakeTarget;

    protected override void OnPhysicsStep()
    {
        UpdateFakeTarget();
        MoveToPosition();
        LookAtFakeTarget();
    }

    public void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        JumpFakeTarget();
    }

    public void SetSettings(CameraManager.CameraSettings? newSettings) => settings = newSettings;

    /// <summary>Takes the framing at once, without smoothing (after a map has placed the player).</summary>
    public void JumpToSettings()
    {
        JumpFakeTarget();
        JumpToPosition();
        LookAtTarget();
    }

    public void JumpFakeTarget()
    {
        if (target == null || settings == null) return;
        fakeTarget = target.Position;
    }

    public void UpdateFakeTarget()
    {
        if (target == null || settings == null) return;
        Vector3 aim = target.Position + MathUtil.Normalized(target.Forward) * settings.headStart;
        fakeTarget = SlerpPositions(fakeTarget, aim, Fraction);
    }

    public void MoveToPosition()
    {
        if (target == null || settings == null) return;
        if (settings.smoothCam) SlideToPosition();
        else JumpToPosition();
    }

    public void SlideToPosition()
    {
        if (target == null || settings == null) return;
        Transform.Position = SlerpPositions(Transform.Position, fakeTarget + settings.posOffset, Fraction);
    }

    public void JumpToPosition()
    {
        if (target == null || settings == null) return;
        Transform.Position = fakeTarget + settings.posOffset;
    }

    public void LookAtTarget()
    {
        if (target == null || settings == null) return;
        Transform.LookAt(target.Position + settings.aimOffset);
    }

    public void LookAtFakeTarget()
    {
        if (target == null || settings == null) return;
        Transform.LookAt(fakeTarget + settings.aimOffset);
    }

    private float Fraction => movementSpeed * Clock.DeltaTime;

    /// <summary>
    /// Interpolates two positions as seen from the world origin: the direction turns by the
    /// fraction of the angle between them and the length moves by the fraction of the difference.
    /// </summary>
    internal static Vector3 SlerpPositions(Vector3 a, Vector3 b, float t)
    {
        t = MathUtil.Clamp01(t);
        float la = a.Length();
        float lb = b.Length();
        if (la < 1e-5f || lb < 1e-5f) return Vector3.Lerp(a, b, t);
        Vector3 da = a / la;
        Vector3 db = b / lb;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(da, db), -1f, 1f));
        Vector3 direction;
        if (angle < 1e-4f)
        {
            direction = da;
        }
        else
        {
            // Opposite directions have no plane of their own; turn about any axis across them.
            Vector3 axis = Vector3.Cross(da, db);
            if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(da, MathF.Abs(da.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ);
            direction = Vector3.Transform(da, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        }
        return direction * (la + (lb - la) * t);
    }
}
