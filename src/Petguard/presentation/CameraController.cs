using System.Numerics;
using Petguard.Actors;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;

namespace Petguard.Presentation;

/// <summary>
/// The camera's follower. It frames a smoothed point, the fake target, that trails a point a
/// little ahead of the target along its facing; it works in the physics step so the smoothing
/// does not depend on the drawing rate. A preset that frames the action widens this during a
/// game to take in the pet and the nearest danger (<see cref="CameraFraming"/>). Explosions
/// shake it: the shake is laid over the smoothed position late in the frame and taken off again
/// before the next step, so it never feeds back into the smoothing.
/// </summary>
public sealed class CameraController : Component
{
    public Transform? target;
    /// <summary>The preset in force; shared with the preset table, not copied.</summary>
    public CameraManager.CameraSettings? settings;
    internal float movementSpeed = 10f;
    public Vector3 fakeTarget;

    /// <summary>How far the framing has backed off: the preset's distance times this.</summary>
    public float zoom = 1f;
    /// <summary>Zoom change per second towards what the framing asks, so the view breathes rather than pumps.</summary>
    internal float zoomSpeed = 0.6f;
    /// <summary>How quickly the framing's move towards the pet and the danger is taken up, per second.</summary>
    internal float shiftRate = 1.5f;
    /// <summary>Enemies farther than this from both the hero and the pet are no danger yet.</summary>
    internal float dangerRange = 16f;
    /// <summary>Enemies this close to the hero or the pet count towards the crowd.</summary>
    internal float crowdRange = 22f;
    /// <summary>The largest shake, in metres, at full strength.</summary>
    internal float shakeAmplitude = 0.45f;
    /// <summary>Strength lost per second of real time.</summary>
    internal float shakeDecay = 1.8f;

    /// <summary>Seconds the pet counts as in danger after it was last hurt.</summary>
    internal float petDangerSeconds = 2.5f;

    private Vector3 shift;
    private DynamicObject? watchedPet;
    private float petHealth;
    private float petHurtAt = float.NegativeInfinity;
    private float trauma;
    private Vector3 shakeOffset;
    private Engine.Rendering.Camera? lens;

    /// <summary>The shake's strength now, 0..1.</summary>
    public float ShakeStrength => trauma;

    protected override void OnCreate() => lens = GetComponent<Engine.Rendering.Camera>();

    protected override void OnPhysicsStep()
    {
        RemoveShake();
        UpdateFakeTarget();
        MoveToPosition();
        LookAtFakeTarget();
    }

    /// <summary>Adds to the shake (strength 0..1, capped at 1); nothing while the player has turned shaking off.</summary>
    public void Shake(float strength)
    {
        if (!FeelSettings.ScreenShake || strength <= 0f) return;
        trauma = MathF.Min(1f, trauma + strength);
    }

    protected override void OnLateFrame()
    {
        RemoveShake();
        if (trauma <= 0f) return;
        if (!FeelSettings.ScreenShake)
        {
            trauma = 0f;
            return;
        }
        trauma = MathF.Max(0f, trauma - shakeDecay * Clock.UnscaledDeltaTime);
        // Strength squared: a small shake stays small, a big one kicks. Real time, so a hit pause
        // does not freeze it; a few unrelated sines stand in for noise and allocate nothing.
        float a = shakeAmplitude * trauma * trauma;
        float t = Clock.UnscaledTime;
        shakeOffset = new Vector3(
            a * (MathF.Sin(t * 47f) + 0.5f * MathF.Sin(t * 83f + 1.3f)) / 1.5f,
            a * 0.5f * MathF.Sin(t * 61f + 2.1f),
            a * (MathF.Sin(t * 53f + 0.7f) + 0.5f * MathF.Sin(t * 97f + 2.9f)) / 1.5f);
        Transform.Position += shakeOffset;
    }

    private void RemoveShake()
    {
        if (shakeOffset == Vector3.Zero) return;
        Transform.Position -= shakeOffset;
        shakeOffset = Vector3.Zero;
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
        zoom = 1f;
        shift = Vector3.Zero;
    }

    public void UpdateFakeTarget()
    {
        if (target == null || settings == null) return;
        Vector3 aim;
        if (FramesAction)
        {
            (Vector3 focus, Vector3 wantedShift, float wanted) = FrameAction(settings);
            float step = zoomSpeed * Clock.DeltaTime;
            zoom += Math.Clamp(wanted - zoom, -step, step);
            // The hero's own moves are followed at once; the pull towards the others eases in, so
            // a new nearest enemy or a darting pet does not jerk the view.
            shift += (wantedShift - shift) * MathUtil.Clamp01(shiftRate * Clock.DeltaTime);
            aim = focus - wantedShift + shift;
        }
        else
        {
            aim = target.Position + MathUtil.Normalized(target.Forward) * settings.headStart;
            zoom = 1f;
            shift = Vector3.Zero;
        }
        fakeTarget = SlerpPositions(fakeTarget, aim, Fraction);
    }

    /// <summary>True while the preset frames the action and a game is on.</summary>
    private bool FramesAction => settings is { frameAction: true } && GameManager.i?.GameInProgress() == true;

    /// <summary>The preset's offset, backed off by the framing's zoom.</summary>
    private Vector3 Offset => settings == null ? Vector3.Zero : settings.posOffset * zoom;

    /// <summary>The framing of the hero (the target), the pet and the nearest enemy to either of them.</summary>
    private (Vector3 focus, Vector3 shift, float zoom) FrameAction(CameraManager.CameraSettings framing)
    {
        Vector3 hero = target!.Position;
        Vector3? pet = null;
        // A fallen pet stays in the picture where it fell: its object is asleep but keeps its place.
        DynamicObject? current = PetManager.i?.GetCurrentPet();
        if (current != null) pet = current.Transform.Position;
        float health = current?.GetHealth()?.currentHealth ?? 0f;
        if (ReferenceEquals(current, watchedPet) && health < petHealth) petHurtAt = Clock.Time;
        watchedPet = current;
        petHealth = health;
        bool petInDanger = current != null && Clock.Time - petHurtAt < petDangerSeconds;
        Vector3? danger = null;
        int crowd = 0;
        if (SpawnManager.i is { } spawner)
        {
            List<DynamicObject> enemies = spawner.activeEnemies;
            float best = dangerRange * dangerRange;
            float crowdSq = crowdRange * crowdRange;
            for (int k = 0; k < enemies.Count; k++)
            {
                Vector3 e = enemies[k].Transform.Position;
                float d = FlatDistanceSquared(e, hero);
                if (pet is { } at) d = MathF.Min(d, FlatDistanceSquared(e, at));
                if (d <= crowdSq) crowd++;
                if (d < best)
                {
                    best = d;
                    danger = e;
                }
            }
        }
        Vector2 screen = Scene.ScreenSize;
        float aspect = screen.Y > 0f ? screen.X / screen.Y : 16f / 9f;
        return CameraFraming.Frame(hero, target.Forward, framing.headStart, pet, danger, crowd,
            framing.posOffset, lens?.fieldOfView ?? 60f, aspect, petInDanger);
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b)
    {
        float x = a.X - b.X, z = a.Z - b.Z;
        return x * x + z * z;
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
        RemoveShake();
        Transform.Position = SlerpPositions(Transform.Position, fakeTarget + Offset, Fraction);
    }

    public void JumpToPosition()
    {
        if (target == null || settings == null) return;
        RemoveShake();
        Transform.Position = fakeTarget + Offset;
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
