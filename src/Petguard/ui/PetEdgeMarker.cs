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
        float unit = screen.Y / 1080f;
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
        place = ClearOfPanels(place, alongX: ty <= tx, inset, screen);
        marker.SceneObject.SetActive(true);
        marker.SetScreenPosition(place);
        pointer?.SetScreenPosition(place + way * (pointerReach * unit));
    }

    /// <summary>
    /// Slides <paramref name="place"/> along its edge (across the screen when riding the top or
    /// bottom, up or down when riding a side) out of every panel it would cover, towards the middle
    /// of that edge, and no further in than the inset frame allows.
    /// </summary>
    private Vector2 ClearOfPanels(Vector2 place, bool alongX, float inset, Vector2 screen)
    {
        float radius = marker!.ScreenRect.Width * 0.5f;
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
