using System.Numerics;
using Petguard.Actors;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;

namespace Petguard.Presentation;

/// <summary>
/// The camera's follower. It frames a smoothed point, the fake target, that trails a point a
/// little ahead of the target along its facing; it works in the physics step so the smoothing
/// does not depend on the drawing rate. A preset that frames the action widens this during a
/// game to take in the pet and the enemies near the two (<see cref="CameraFraming"/>). Explosions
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

    /// <summary>How far the framing has backed off to fit what it frames: the preset's distance (on a narrow screen, backed off already) times this.</summary>
    public float zoom = 1f;
    /// <summary>The cards of the HUD along the screen's top and bottom: what is framed is kept in the band between them.</summary>
    public UiRect[] hudCards = [];
    /// <summary>How quickly the framing's move towards the pet and the danger is taken up, per second.</summary>
    internal float shiftRate = 1.5f;
    /// <summary>The largest shake, in metres, at full strength.</summary>
    internal float shakeAmplitude = 0.45f;
    /// <summary>Strength lost per second of real time.</summary>
    internal float shakeDecay = 1.8f;

    /// <summary>Seconds the pet counts as in danger after it was last hurt.</summary>
    internal float petDangerSeconds = 2.5f;

    private Vector3 shift;
    private bool zooming;
    /// <summary>How much further back than the preset a narrow screen puts the play camera.</summary>
    private float backOff = 1f;
    private float bandTopShare;
    private float bandBottomShare = 1f;
    private DynamicObject? watchedPet;
    private float petHealth;
    private float petHurtAt = float.NegativeInfinity;
    private float trauma;
    private Vector3 shakeOffset;
    private Engine.Rendering.Camera? lens;
    private float authoredFieldOfView = 60f;

    /// <summary>The shake's strength now, 0..1.</summary>
    public float ShakeStrength => trauma;

    protected override void OnCreate()
    {
        lens = GetComponent<Engine.Rendering.Camera>();
        authoredFieldOfView = lens?.fieldOfView ?? 60f;
    }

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
        FitToScreen(settings);
        zooming = false;
        shift = Vector3.Zero;
    }

    public void UpdateFakeTarget()
    {
        if (target == null || settings == null) return;
        if (!FramesAction)
        {
            Vector3 ahead = target.Position + MathUtil.Normalized(target.Forward) * (GameSettings.Current.reduceMotion ? 0f : settings.headStart);
            zoom = 1f;
            FitToScreen(settings);
            zooming = false;
            shift = Vector3.Zero;
            fakeTarget = SlerpPositions(fakeTarget, ahead, Fraction);
            return;
        }
        Vector3 hero = target.Position;
        FitToScreen(settings);
        CameraFraming framing = Framing(settings);
        Vector3 spreadMiddle = FramedSpread(hero, out Vector2 min, out Vector2 max, out Vector3? pet, out bool petInDanger);
        // With less motion asked for, the view neither zooms nor leads the aim.
        bool still = GameSettings.Current.reduceMotion;
        if (still)
        {
            zoom = 1f;
            zooming = false;
        }
        else zoom = CameraFraming.StepZoom(zoom, framing.ZoomToFit(hero, min, max), Clock.DeltaTime, ref zooming);
        // A pet under attack is looked at rather than the middle of the spread; either way the
        // pull away from the hero eases in, so a new enemy near or a darting pet does not jerk the view.
        Vector3 wantedShift = (petInDanger && pet is { } threatened ? new Vector3(threatened.X, hero.Y, threatened.Z) : spreadMiddle) - hero;
        shift += (wantedShift - shift) * MathUtil.Clamp01(shiftRate * Clock.DeltaTime);
        Vector3 aimFlat = new(target.Forward.X, 0f, target.Forward.Z);
        Vector3 lead = still ? Vector3.Zero : MathUtil.Normalized(aimFlat) * settings.headStart;
        Vector3 aim = framing.KeepHeroInside(hero, hero + shift + lead, zoom);
        fakeTarget = SlerpPositions(fakeTarget, aim, Fraction);
        // However the smoothing trails, the hero stays in the middle of the picture.
        fakeTarget = framing.KeepHeroInside(hero, fakeTarget, zoom);
    }

    /// <summary>
    /// The scenes are set for a wide screen, the menus' figures beside the menus. On a narrower one
    /// a menu's lens widens until it sees as much across as on a wide one, so nothing it shows is
    /// cut off at the sides (the menus scale to the width in the same way); backing off instead
    /// would put the arena's props between the camera and the figures. Play keeps its lens and
    /// backs off part of the way (a square root), or the figures would be too small to read.
    /// </summary>
    private void FitToScreen(CameraManager.CameraSettings preset)
    {
        Vector2 screen = Scene.ScreenSize;
        float narrow = screen.X < 1f || screen.Y < 1f ? 1f : Math.Clamp(WideAspect / (screen.X / screen.Y), 1f, MaxNarrowing);
        backOff = preset.frameAction ? MathF.Min(MathF.Sqrt(narrow), MaxPlayBackOff) : 1f;
        if (lens == null) return;
        float halfAngle = authoredFieldOfView * (MathF.PI / 360f);
        lens.fieldOfView = preset.frameAction || narrow <= 1f
            ? authoredFieldOfView
            : MathF.Min(MaxFieldOfView, 2f * MathF.Atan(MathF.Tan(halfAngle) * narrow) * (180f / MathF.PI));
    }

    /// <summary>The shape of screen the scenes are set for, and how much narrower a screen is made up for at most.</summary>
    private const float WideAspect = 16f / 9f;
    private const float MaxNarrowing = 2.5f;
    private const float MaxPlayBackOff = 1.5f;
    private const float MaxFieldOfView = 100f;

    /// <summary>True while the preset frames the action and a game is on.</summary>
    private bool FramesAction => settings is { frameAction: true } && GameManager.i?.GameInProgress() == true;

    /// <summary>The preset's offset, backed off by the framing's zoom.</summary>
    private Vector3 Offset => settings == null ? Vector3.Zero : settings.posOffset * (zoom * backOff);

    /// <summary>The picture's shape now, with the band left free between the HUD's cards.</summary>
    private CameraFraming Framing(CameraManager.CameraSettings preset)
    {
        Vector2 screen = Scene.ScreenSize;
        float aspect = screen.Y > 0f ? screen.X / screen.Y : 16f / 9f;
        UpdateFreeBand(screen);
        return new CameraFraming(preset.posOffset * backOff, preset.aimOffset, authoredFieldOfView, aspect,
            1f - 2f * bandTopShare, 1f - 2f * bandBottomShare);
    }

    /// <summary>
    /// The band of the screen between the cards along its top and those along its bottom, as shares
    /// of the screen's height from the top. Kept as it was while the cards are not shown.
    /// </summary>
    private void UpdateFreeBand(Vector2 screen)
    {
        if (screen.Y < 1f || hudCards.Length == 0) return;
        float top = 0f, bottom = screen.Y;
        bool any = false;
        for (int k = 0; k < hudCards.Length; k++)
        {
            if (hudCards[k] is not { } card || !card.SceneObject.ActiveInHierarchy) continue;
            PixelRect r = card.ComputeScreenRect();
            any = true;
            if (r.Y + r.Height * 0.5f < screen.Y * 0.5f) top = MathF.Max(top, r.Y + r.Height);
            else bottom = MathF.Min(bottom, r.Y);
        }
        if (!any) return;
        bandTopShare = Math.Clamp(top / screen.Y, 0f, 1f);
        bandBottomShare = Math.Clamp(bottom / screen.Y, 0f, 1f);
    }

    /// <summary>
    /// The ground box (x–z) round the hero, the pet and every enemy within reach of either, and its
    /// middle at the hero's height; whether the pet was hurt a moment ago.
    /// </summary>
    private Vector3 FramedSpread(Vector3 hero, out Vector2 min, out Vector2 max, out Vector3? pet, out bool petInDanger)
    {
        min = max = new Vector2(hero.X, hero.Z);
        pet = null;
        // A fallen pet stays in the picture where it fell: its object is asleep but keeps its place.
        DynamicObject? current = PetManager.i?.GetCurrentPet();
        if (current != null)
        {
            Vector3 at = current.Transform.Position;
            pet = at;
            Grow(ref min, ref max, at);
        }
        float health = current?.GetHealth()?.currentHealth ?? 0f;
        if (ReferenceEquals(current, watchedPet) && health < petHealth) petHurtAt = Clock.Time;
        watchedPet = current;
        petHealth = health;
        petInDanger = current != null && Clock.Time - petHurtAt < petDangerSeconds;
        if (SpawnManager.i is { } spawner)
        {
            List<DynamicObject> enemies = spawner.activeEnemies;
            float reach = CameraFraming.FrameRange * CameraFraming.FrameRange;
            for (int k = 0; k < enemies.Count; k++)
            {
                Vector3 e = enemies[k].Transform.Position;
                float d = FlatDistanceSquared(e, hero);
                if (pet is { } p) d = MathF.Min(d, FlatDistanceSquared(e, p));
                if (d <= reach) Grow(ref min, ref max, e);
            }
        }
        return CameraFraming.Middle(min, max, hero.Y);
    }

    private static void Grow(ref Vector2 min, ref Vector2 max, Vector3 p)
    {
        var g = new Vector2(p.X, p.Z);
        min = Vector2.Min(min, g);
        max = Vector2.Max(max, g);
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
