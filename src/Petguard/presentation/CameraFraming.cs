using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Presentation;

/// <summary>
/// How the play camera frames the fight. The zoom follows only the spread of what is framed (the
/// hero, the pet and the enemies near either), so walking and aiming never pump it; the look point
/// sits in the middle of that spread, leads a little along the aim, and never strays so far from
/// the hero that the hero leaves the middle of the picture. What is framed is fitted into the free
/// band between the HUD's top and bottom cards, so nothing framed stands behind a card. The
/// picture is worked out with the same look-at the camera uses, so it holds at any window size.
/// </summary>
public readonly struct CameraFraming
{
    /// <summary>The hero's middle stays within this share of the half picture from the centre.</summary>
    public const float HeroShare = 0.4f;
    /// <summary>Framed things stay within this share of the half width.</summary>
    public const float SideShare = 0.92f;
    /// <summary>Kept between framed things and the free band's edges, in half-picture units.</summary>
    public const float BandMargin = 0.03f;
    /// <summary>Pulled back at most this many times the preset's distance to fit things in.</summary>
    public const float MaxZoom = 1.5f;
    /// <summary>The height of a figure, so its head as well as its feet is kept in the band.</summary>
    public const float FigureHeight = 1.8f;
    /// <summary>Enemies this close to the hero or the pet are framed with them.</summary>
    public const float FrameRange = 12f;
    /// <summary>The zoom's fastest change, as a natural log per second (8 % a second).</summary>
    public const float ZoomRate = 0.077f;
    /// <summary>The zoom sets off only once the wanted zoom is this far (as a log) from the one held.</summary>
    public const float ZoomDeadBand = 0.04f;

    private readonly Vector3 posOffset;
    private readonly Vector3 aimOffset;
    private readonly float tanHalf;
    private readonly float aspect;
    private readonly float bandTop;
    private readonly float bandBottom;

    /// <param name="bandTop">The free band's top as a picture height (+1 the top edge, -1 the bottom).</param>
    /// <param name="bandBottom">The free band's bottom, likewise.</param>
    public CameraFraming(Vector3 posOffset, Vector3 aimOffset, float verticalFieldOfView, float aspect, float bandTop = 1f, float bandBottom = -1f)
    {
        this.posOffset = posOffset;
        this.aimOffset = aimOffset;
        tanHalf = MathF.Tan(verticalFieldOfView * (MathF.PI / 360f));
        this.aspect = MathF.Max(aspect, 0.1f);
        // A band too thin to frame anything in is no band: the whole picture is used.
        if (bandTop - bandBottom < 0.5f)
        {
            bandTop = 1f;
            bandBottom = -1f;
        }
        this.bandTop = Math.Clamp(bandTop, -1f, 1f);
        this.bandBottom = Math.Clamp(bandBottom, -1f, 1f);
    }

    /// <summary>
    /// Where <paramref name="point"/> shows in the picture of a camera framing <paramref name="focus"/>
    /// at <paramref name="zoom"/>: x right and y up, -1 to 1 across the picture; false behind the camera.
    /// </summary>
    public bool ToPicture(Vector3 focus, float zoom, Vector3 point, out Vector2 at)
    {
        at = default;
        Vector3 eye = focus + posOffset * zoom;
        Vector3 look = MathUtil.Normalized(focus + aimOffset - eye);
        if (look == Vector3.Zero) return false;
        Quaternion rotation = MathUtil.LookRotation(look, Vector3.UnitY);
        Vector3 relative = point - eye;
        float depth = Vector3.Dot(relative, Vector3.Transform(Vector3.UnitZ, rotation));
        if (depth <= 1e-3f) return false;
        at = new Vector2(
            Vector3.Dot(relative, Vector3.Transform(Vector3.UnitX, rotation)) / (depth * tanHalf * aspect),
            Vector3.Dot(relative, Vector3.Transform(Vector3.UnitY, rotation)) / (depth * tanHalf));
        return true;
    }

    /// <summary>The middle of the ground box from <paramref name="min"/> to <paramref name="max"/> (x–z), at <paramref name="height"/>.</summary>
    public static Vector3 Middle(Vector2 min, Vector2 max, float height) => new((min.X + max.X) * 0.5f, height, (min.Y + max.Y) * 0.5f);

    /// <summary>
    /// The zoom, from 1 to <see cref="MaxZoom"/>, at which every figure standing in the ground box
    /// (x–z, feet at the hero's height) shows inside the free band, the box's middle framed as far
    /// as the hero allows. It depends on the box and the hero's place in it alone: not on where the
    /// hero aims or how the camera trails.
    /// </summary>
    public float ZoomToFit(Vector3 hero, Vector2 min, Vector2 max)
    {
        Vector3 middle = Middle(min, max, hero.Y);
        if (Fits(hero, middle, 1f, min, max)) return 1f;
        if (!Fits(hero, middle, MaxZoom, min, max)) return MaxZoom;
        float low = 1f, high = MaxZoom;
        for (int k = 0; k < 12; k++)
        {
            float mid = (low + high) * 0.5f;
            if (Fits(hero, middle, mid, min, max)) high = mid;
            else low = mid;
        }
        return high;
    }

    private bool Fits(Vector3 hero, Vector3 middle, float zoom, Vector2 min, Vector2 max)
    {
        Vector3 focus = KeepHeroInside(hero, middle, zoom);
        for (int c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? min.X : max.X, hero.Y + ((c & 4) == 0 ? 0f : FigureHeight), (c & 2) == 0 ? min.Y : max.Y);
            if (!ToPicture(focus, zoom, corner, out Vector2 at)) return false;
            if (MathF.Abs(at.X) > SideShare || at.Y > bandTop - BandMargin || at.Y < bandBottom + BandMargin) return false;
        }
        return true;
    }

    /// <summary>Whether the hero shows near the middle of the picture and inside the free band, framed so.</summary>
    public bool HeroInside(Vector3 focus, float zoom, Vector3 hero)
    {
        if (!ToPicture(focus, zoom, hero + new Vector3(0f, FigureHeight * 0.5f, 0f), out Vector2 middle)) return false;
        if (MathF.Abs(middle.X) > HeroShare || MathF.Abs(middle.Y) > HeroShare) return false;
        if (!ToPicture(focus, zoom, hero, out Vector2 feet) || feet.Y < bandBottom + BandMargin) return false;
        return ToPicture(focus, zoom, hero + new Vector3(0f, FigureHeight, 0f), out Vector2 head) && head.Y <= bandTop - BandMargin;
    }

    /// <summary>
    /// <paramref name="wanted"/>, or the point nearest it on the way back to the hero at which the
    /// hero still shows near the middle: the lead and the pull towards the others never take the
    /// hero out of it.
    /// </summary>
    public Vector3 KeepHeroInside(Vector3 hero, Vector3 wanted, float zoom)
    {
        if (HeroInside(wanted, zoom, hero)) return wanted;
        float low = 0f, high = 1f;
        for (int k = 0; k < 14; k++)
        {
            float mid = (low + high) * 0.5f;
            if (HeroInside(Vector3.Lerp(hero, wanted, mid), zoom, hero)) low = mid;
            else high = mid;
        }
        return Vector3.Lerp(hero, wanted, low);
    }

    /// <summary>
    /// The zoom a step of <paramref name="seconds"/> later, going from <paramref name="held"/> towards
    /// <paramref name="wanted"/> at <see cref="ZoomRate"/> at most; <paramref name="moving"/> says
    /// whether it is on its way, so small wobbles of the spread leave it alone.
    /// </summary>
    public static float StepZoom(float held, float wanted, float seconds, ref bool moving)
    {
        if (held <= 0f || wanted <= 0f) return wanted;
        float gap = MathF.Log(wanted / held);
        if (!moving && MathF.Abs(gap) < ZoomDeadBand) return held;
        moving = true;
        float most = ZoomRate * MathF.Max(seconds, 0f);
        if (MathF.Abs(gap) <= most)
        {
            moving = false;
            return wanted;
        }
        return held * MathF.Exp(MathF.CopySign(most, gap));
    }
}
