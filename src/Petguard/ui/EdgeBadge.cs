using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Ui;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// A badge that rides the screen's edge on the line from the centre towards something out of view,
/// its pointer on the outer side, slid along its edge out of the way of the panels there.
/// </summary>
public static class EdgeBadge
{
    /// <summary>Whether <paramref name="world"/> shows on the screen as <paramref name="camera"/> sees it.</summary>
    public static bool InView(Camera camera, Vector3 world, Vector2 screen)
        => CameraProjection.WorldToScreen(camera, world, screen, out Vector2 at)
            && at.X >= 0 && at.Y >= 0 && at.X <= screen.X && at.Y <= screen.Y;

    /// <summary>
    /// Puts <paramref name="marker"/> at the edge towards <paramref name="world"/>, out of view, and
    /// its <paramref name="pointer"/> on its rim that way; <paramref name="margin"/> and
    /// <paramref name="pointerReach"/> are in reference units.
    /// </summary>
    public static void PointTowards(UiRect marker, UiRect? pointer, Camera camera, Vector3 world, Vector2 screen,
        float margin, float pointerReach, UiRect[] avoid)
    {
        bool inFront = CameraProjection.WorldToScreen(camera, world, screen, out Vector2 at);
        // Measured now: a badge hidden since the interface last changed size has not been laid out since.
        marker.ComputeScreenRect();
        pointer?.ComputeScreenRect();
        // Reference units to pixels as the canvas scales them, on any shape of window.
        float unit = MathF.Abs(marker.PixelScale.Y) > 0f ? MathF.Abs(marker.PixelScale.Y) : screen.Y / 1080f;
        float inset = margin * unit;
        Vector2 centre = screen * 0.5f;
        // Behind the camera the projection flips; the thing is then towards the screen's bottom.
        Vector2 way = inFront ? at - centre : new Vector2(0, 1);
        if (way == Vector2.Zero) way = new Vector2(0, 1);
        way = Vector2.Normalize(way);
        // Along the line from the centre until the inset frame is met.
        Vector2 half = new(MathF.Max(1f, centre.X - inset), MathF.Max(1f, centre.Y - inset));
        float tx = way.X != 0 ? half.X / MathF.Abs(way.X) : float.MaxValue;
        float ty = way.Y != 0 ? half.Y / MathF.Abs(way.Y) : float.MaxValue;
        Vector2 place = centre + way * MathF.Min(tx, ty);
        // The badge's reach: its ring, or its pointer's far side when that is further out.
        float ring = marker.ScreenRect.Width * 0.5f;
        float tip = pointer != null ? pointerReach * unit + pointer.ScreenRect.Width * 0.5f : 0f;
        place = ClearOfPanels(place, alongX: ty <= tx, inset, screen, MathF.Max(ring, tip), avoid);
        marker.SceneObject.SetActive(true);
        marker.SetScreenPosition(place);
        pointer?.SetScreenPosition(place + way * (pointerReach * unit));
    }

    /// <summary>
    /// Slides <paramref name="place"/> along its edge (across the screen when riding the top or
    /// bottom, up or down when riding a side) to the nearest spot where the badge, of
    /// <paramref name="radius"/> with its pointer whichever way it turns, covers no panel, and no
    /// further in than the inset frame allows. Where the whole edge is taken there, the badge steps
    /// in off the edge, past the panels.
    /// </summary>
    private static Vector2 ClearOfPanels(Vector2 place, bool alongX, float inset, Vector2 screen, float radius, UiRect[] avoid)
    {
        float low = inset, high = MathF.Max(inset, (alongX ? screen.X : screen.Y) - inset);
        float at = Math.Clamp(alongX ? place.X : place.Y, low, high);
        float best = at;
        float bestDistance = float.MaxValue;
        // The candidates: the spot itself and either end of every panel's stretch along the edge.
        for (int c = -1; c < 2 * avoid.Length; c++)
        {
            float candidate = at;
            if (c >= 0)
            {
                if (!Blocks(avoid, c / 2, place, alongX, radius, out float from, out float to)) continue;
                candidate = c % 2 == 0 ? from : to;
            }
            if (candidate < low || candidate > high || IsCovered(avoid, candidate, place, alongX, radius)) continue;
            float distance = MathF.Abs(candidate - at);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        if (alongX) place.X = best;
        else place.Y = best;
        if (bestDistance == float.MaxValue) place = StepInward(avoid, place, alongX, radius, screen);
        place.X = Math.Clamp(place.X, inset, MathF.Max(inset, screen.X - inset));
        place.Y = Math.Clamp(place.Y, inset, MathF.Max(inset, screen.Y - inset));
        return place;
    }

    /// <summary>Off the edge towards the middle, until the badge clears every panel it covers there.</summary>
    private static Vector2 StepInward(UiRect[] avoid, Vector2 place, bool alongX, float radius, Vector2 screen)
    {
        for (int k = 0; k < avoid.Length; k++)
        {
            if (!Blocks(avoid, k, place, alongX, radius, out float from, out float to)) continue;
            float along = alongX ? place.X : place.Y;
            if (along <= from || along >= to) continue;
            PixelRect r = avoid[k]!.ScreenRect;
            if (alongX) place.Y = place.Y > screen.Y * 0.5f ? MathF.Min(place.Y, r.Y - radius) : MathF.Max(place.Y, r.Y + r.Height + radius);
            else place.X = place.X > screen.X * 0.5f ? MathF.Min(place.X, r.X - radius) : MathF.Max(place.X, r.X + r.Width + radius);
        }
        return place;
    }

    /// <summary>Whether the badge put at <paramref name="along"/> on its edge covers any panel.</summary>
    private static bool IsCovered(UiRect[] avoid, float along, Vector2 place, bool alongX, float radius)
    {
        for (int k = 0; k < avoid.Length; k++)
        {
            if (Blocks(avoid, k, place, alongX, radius, out float from, out float to) && along > from && along < to) return true;
        }
        return false;
    }

    /// <summary>
    /// The stretch along the edge where a badge of <paramref name="radius"/> would cover panel
    /// <paramref name="k"/>, when the panel is shown and lies across the badge's line.
    /// </summary>
    private static bool Blocks(UiRect[] avoid, int k, Vector2 place, bool alongX, float radius, out float from, out float to)
    {
        from = to = 0f;
        if (avoid[k] is not { } panel || !panel.SceneObject.ActiveInHierarchy) return false;
        PixelRect r = panel.ScreenRect;
        if (r.Width <= 0 || r.Height <= 0) return false;
        if (alongX)
        {
            if (place.Y + radius <= r.Y || place.Y - radius >= r.Y + r.Height) return false;
            (from, to) = (r.X - radius, r.X + r.Width + radius);
        }
        else
        {
            if (place.X + radius <= r.X || place.X - radius >= r.X + r.Width) return false;
            (from, to) = (r.Y - radius, r.Y + r.Height + radius);
        }
        return true;
    }
}
