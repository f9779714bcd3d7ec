using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// While the pet is out of the camera's view, a badge with its face rides the screen's edge on
/// the line from the centre towards it, its pointer on the outer side: where to run to help. It
/// slides along its edge out of the way of the panels there (the cards, the gear slots).
/// </summary>
public sealed class PetEdgeMarker : Component
{
    /// <summary>The badge, hung from the screen's top left; hidden while the pet is in view.</summary>
    public UiRect? marker;
    /// <summary>The pointer, on the badge's rim towards the pet.</summary>
    public UiRect? pointer;
    public Image? icon;
    /// <summary>How far in from the edge the badge's centre rides, in reference units.</summary>
    public float margin = 110f;
    /// <summary>How far from the badge's centre the pointer sits, in reference units.</summary>
    public float pointerReach = 62f;
    /// <summary>The panels along the edges that the badge keeps clear of.</summary>
    public UiRect[] avoid = [];

    protected override void OnEnable()
    {
        marker?.SceneObject.SetActive(false);
        if (icon == null || PetManager.i is not { } pets || DatabankManager.i is not { } db) return;
        db.itemClassification.petIcons.TryGetValue(pets.currentPet, out Icon? face);
        IconTexture.Apply(icon, face);
    }

    protected override void OnLateFrame()
    {
        if (marker == null) return;
        DynamicObject? pet = PetManager.i?.GetCurrentPet();
        Camera? camera = Scene.Rendering.Camera;
        bool playing = GameManager.i is { } game && game.GameInProgress();
        if (!playing || pet == null || !pet.SceneObject.ActiveInHierarchy || camera == null)
        {
            marker.SceneObject.SetActive(false);
            return;
        }
        Vector2 screen = Scene.ScreenSize;
        bool inFront = CameraProjection.WorldToScreen(camera, pet.Transform.Position, screen, out Vector2 at);
        // Reference units to pixels as the canvas scales them, on any shape of window.
        float unit = MathF.Abs(marker.PixelScale.Y) > 0f ? MathF.Abs(marker.PixelScale.Y) : screen.Y / 1080f;
        float inset = margin * unit;
        if (inFront && at.X >= 0 && at.Y >= 0 && at.X <= screen.X && at.Y <= screen.Y)
        {
            marker.SceneObject.SetActive(false);
            return;
        }
        Vector2 centre = screen * 0.5f;
        // Behind the camera the projection flips; the pet is then towards the screen's bottom.
        Vector2 way = inFront ? at - centre : new Vector2(0, 1);
        if (way == Vector2.Zero) way = new Vector2(0, 1);
        way = Vector2.Normalize(way);
        // Along the line from the centre until the inset frame is met.
        Vector2 half = new(MathF.Max(1f, centre.X - inset), MathF.Max(1f, centre.Y - inset));
        float tx = way.X != 0 ? half.X / MathF.Abs(way.X) : float.MaxValue;
        float ty = way.Y != 0 ? half.Y / MathF.Abs(way.Y) : float.MaxValue;
        Vector2 place = centre + way * MathF.Min(tx, ty);
        place = ClearOfPanels(place, alongX: ty <= tx, inset, screen, unit);
        marker.SceneObject.SetActive(true);
        marker.SetScreenPosition(place);
        pointer?.SetScreenPosition(place + way * (pointerReach * unit));
    }

    /// <summary>
    /// Slides <paramref name="place"/> along its edge (across the screen when riding the top or
    /// bottom, up or down when riding a side) to the nearest spot where neither the badge nor its
    /// pointer, whichever way it turns, covers a panel, and no further in than the inset frame
    /// allows. Where the whole edge is taken there, the badge steps in off the edge, past the panels.
    /// </summary>
    private Vector2 ClearOfPanels(Vector2 place, bool alongX, float inset, Vector2 screen, float unit)
    {
        // The badge's reach: its ring, or its pointer's far side when that is further out.
        float ring = marker!.ScreenRect.Width * 0.5f;
        float tip = pointer != null ? pointerReach * unit + pointer.ScreenRect.Width * 0.5f : 0f;
        float radius = MathF.Max(ring, tip);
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
                if (!Blocks(c / 2, place, alongX, radius, out float from, out float to)) continue;
                candidate = c % 2 == 0 ? from : to;
            }
            if (candidate < low || candidate > high || IsCovered(candidate, place, alongX, radius)) continue;
            float distance = MathF.Abs(candidate - at);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        if (alongX) place.X = best;
        else place.Y = best;
        if (bestDistance == float.MaxValue) place = StepInward(place, alongX, radius, screen);
        place.X = Math.Clamp(place.X, inset, MathF.Max(inset, screen.X - inset));
        place.Y = Math.Clamp(place.Y, inset, MathF.Max(inset, screen.Y - inset));
        return place;
    }

    /// <summary>Off the edge towards the middle, until the badge clears every panel it covers there.</summary>
    private Vector2 StepInward(Vector2 place, bool alongX, float radius, Vector2 screen)
    {
        for (int k = 0; k < avoid.Length; k++)
        {
            if (!Blocks(k, place, alongX, radius, out float from, out float to)) continue;
            float along = alongX ? place.X : place.Y;
            if (along <= from || along >= to) continue;
            PixelRect r = avoid[k]!.ScreenRect;
            if (alongX) place.Y = place.Y > screen.Y * 0.5f ? MathF.Min(place.Y, r.Y - radius) : MathF.Max(place.Y, r.Y + r.Height + radius);
            else place.X = place.X > screen.X * 0.5f ? MathF.Min(place.X, r.X - radius) : MathF.Max(place.X, r.X + r.Width + radius);
        }
        return place;
    }

    /// <summary>Whether the badge put at <paramref name="along"/> on its edge covers any panel.</summary>
    private bool IsCovered(float along, Vector2 place, bool alongX, float radius)
    {
        for (int k = 0; k < avoid.Length; k++)
        {
            if (Blocks(k, place, alongX, radius, out float from, out float to) && along > from && along < to) return true;
        }
        return false;
    }

    /// <summary>
    /// The stretch along the edge where a badge of <paramref name="radius"/> would cover panel
    /// <paramref name="k"/>, when the panel is shown and lies across the badge's line.
    /// </summary>
    private bool Blocks(int k, Vector2 place, bool alongX, float radius, out float from, out float to)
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
