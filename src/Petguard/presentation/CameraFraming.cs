using System.Numerics;

namespace Petguard.Presentation;

/// <summary>
/// Where the play camera looks and how far it pulls back so the fight reads: the hero first, a
/// little ahead along the aim; then the pet and the nearest danger, brought into the middle of the
/// picture as far as the hero can stay well inside it; the camera backs off until they fit, and a
/// little more for every enemy in the crowd. Plain arithmetic on ground positions (x–z), so it can
/// be checked without a scene.
/// </summary>
public static class CameraFraming
{
    /// <summary>The share of the half picture that things to be seen may fill (the rest is margin and HUD).</summary>
    public const float Fill = 0.72f;
    /// <summary>The hero stays nearer the middle: this share of the half picture at most.</summary>
    public const float HeroFill = 0.5f;
    /// <summary>The near edge (bottom of the screen) is closer to the camera and shows less ground.</summary>
    public const float NearSideShare = 0.8f;
    /// <summary>The far edge (top of the screen) carries the HUD's cards: less of it is free.</summary>
    public const float FarSideShare = 0.85f;
    /// <summary>With the pet in danger the view may leave the hero this far to show it, the hero held as loosely as the rest.</summary>
    public const float DangerShift = 9f;
    /// <summary>The most the framing may move away from the hero, in metres.</summary>
    public const float MaxShift = 4f;
    /// <summary>Pulled back at most this many times the preset's distance to fit things in.</summary>
    public const float MaxZoom = 1.3f;
    /// <summary>Extra distance per enemy in the crowd, and the most the crowd adds.</summary>
    public const float CrowdStep = 0.008f;
    public const float MaxCrowdZoom = 0.12f;

    /// <summary>
    /// The point the camera frames and its zoom (1 = the preset's distance), for a camera standing
    /// at <paramref name="posOffset"/> from the point with the given vertical field of view and aspect.
    /// The point is the hero's lead point plus <c>shift</c>, the move towards the others, given apart
    /// so a follower can ease it more slowly than the hero's own moves.
    /// </summary>
    public static (Vector3 focus, Vector3 shift, float zoom) Frame(
        Vector3 hero, Vector3 aim, float lead,
        Vector3? pet, Vector3? danger, int crowd,
        Vector3 posOffset, float verticalFieldOfView, float aspect, bool petInDanger = false)
    {
        (float halfWidth, float halfDepth) = GroundExtents(posOffset, verticalFieldOfView, aspect);
        Vector2 forward = -Ground(posOffset);
        forward = forward.LengthSquared() > 1e-8f ? Vector2.Normalize(forward) : Vector2.UnitY;
        Vector3 flatAim = new(aim.X, 0f, aim.Z);
        float aimLength = flatAim.Length();
        Vector3 focus = aimLength > 1e-5f ? hero + flatAim / aimLength * lead : hero;

        // The middle of the hero's lead point and everything else that must be seen; the hero itself
        // is kept in the picture by the zoom, so it does not pull the lead back.
        Vector2 min = Ground(focus), max = min;
        if (pet is { } p) Grow(ref min, ref max, Ground(p));
        if (danger is { } d) Grow(ref min, ref max, Ground(d));
        Vector2 middle = (min + max) * 0.5f;
        Vector2 shift = middle - Ground(focus);
        // The hero stays near the middle: a far pet is shown by backing off, not by leaving the hero.
        // A pet under attack comes first: the view goes to it rather than staying on the hero.
        Vector2 wanted = petInDanger && pet is { } threatened ? Ground(threatened) - Ground(focus) : shift;
        float most = petInDanger && pet != null ? DangerShift : MaxShift;
        shift = wanted;
        if (shift.Length() > most) shift = Vector2.Normalize(shift) * most;
        Vector3 moved = new(shift.X, 0f, shift.Y);
        focus += moved;

        float zoom = 1f;
        if (halfWidth > 1e-3f && halfDepth > 1e-3f)
        {
            zoom = MathF.Max(zoom, Needed(focus, hero, forward, halfWidth, halfDepth, petInDanger ? Fill : HeroFill));
            if (pet is { } pp) zoom = MathF.Max(zoom, Needed(focus, pp, forward, halfWidth, halfDepth, Fill));
            if (danger is { } dd) zoom = MathF.Max(zoom, Needed(focus, dd, forward, halfWidth, halfDepth, Fill));
        }
        zoom = MathF.Min(zoom, MaxZoom);
        zoom *= 1f + MathF.Min(Math.Max(crowd, 0) * CrowdStep, MaxCrowdZoom);
        return (focus, moved, zoom);
    }

    /// <summary>
    /// The ground's half extents seen at the preset's distance, from the camera's height and
    /// distance behind the point (its offset), the vertical field of view and the picture's aspect.
    /// </summary>
    public static (float halfWidth, float halfDepth) GroundExtents(Vector3 posOffset, float verticalFieldOfView, float aspect)
    {
        float distance = posOffset.Length();
        if (distance < 1e-3f) return (0f, 0f);
        float tanHalf = MathF.Tan(verticalFieldOfView * (MathF.PI / 360f));
        // Looking down at this angle, the picture's height stretches over more ground.
        float sinPitch = Math.Clamp(MathF.Abs(posOffset.Y) / distance, 0.2f, 1f);
        return (distance * tanHalf * Math.Max(aspect, 0.1f), distance * tanHalf / sinPitch);
    }

    /// <summary>The zoom at which <paramref name="point"/> sits inside the filled share of the picture.</summary>
    private static float Needed(Vector3 focus, Vector3 point, Vector2 forward, float halfWidth, float halfDepth, float fill)
    {
        Vector2 d = Ground(point) - Ground(focus);
        float dx = MathF.Abs(d.X * forward.Y - d.Y * forward.X);
        float dz = Vector2.Dot(d, forward);
        // Ground nearer the camera is the bottom of the screen.
        float depth = halfDepth * (dz < 0f ? NearSideShare : FarSideShare);
        return MathF.Max(dx / (halfWidth * fill), MathF.Abs(dz) / (depth * fill));
    }

    private static Vector2 Ground(Vector3 v) => new(v.X, v.Z);

    private static void Grow(ref Vector2 min, ref Vector2 max, Vector2 p)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }
}
