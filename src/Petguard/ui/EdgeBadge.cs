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
        float unit = screen.Y / 1080f;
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
        place = ClearOfPanels(marker, place, alongX: ty <= tx, inset, screen, avoid);
        marker.SceneObject.SetActive(true);
        marker.SetScreenPosition(place);
        pointer?.SetScreenPosition(place + way * (pointerReach * unit));
    }

    /// <summary>
    /// Slides <paramref name="place"/> along its edge (across the screen when riding the top or
    /// bottom, up or down when riding a side) out of every panel it would cover, towards the middle
    /// of that edge, and no further in than the inset frame allows.
    /// </summary>
    private static Vector2 ClearOfPanels(UiRect marker, Vector2 place, bool alongX, float inset, Vector2 screen, UiRect[] avoid)
    {
        float radius = marker.ScreenRect.Width * 0.5f;
        for (int pass = 0; pass < 2; pass++)
        {
            bool moved = false;
            for (int k = 0; k < avoid.Length; k++)
            {
                if (avoid[k] is not { } panel || !panel.SceneObject.ActiveInHierarchy) continue;
                PixelRect r = panel.ScreenRect;
                if (place.X + radius <= r.X || place.X - radius >= r.X + r.Width || place.Y + radius <= r.Y || place.Y - radius >= r.Y + r.Height) continue;
                if (alongX) place.X = place.X < screen.X * 0.5f ? r.X + r.Width + radius : r.X - radius;
                else place.Y = place.Y < screen.Y * 0.5f ? r.Y + r.Height + radius : r.Y - radius;
                moved = true;
            }
            if (!moved) break;
        }
        place.X = Math.Clamp(place.X, inset, MathF.Max(inset, screen.X - inset));
        place.Y = Math.Clamp(place.Y, inset, MathF.Max(inset, screen.Y - inset));
        return place;
    }
}
