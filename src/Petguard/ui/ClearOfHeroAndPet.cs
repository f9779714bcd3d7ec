using System.Numerics;
using Petguard.Actors;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// Keeps the offers (the item with its yes/no, the buy menu) off the hero and the pet: every frame
/// the panel goes just over their heads on screen, under the heads-up display at the top, or under
/// their feet when there is no room above, across the middle of the screen. A pet out to one side of
/// the panel, or so far up or down the screen that no place clears both, leaves the panel to clear
/// the hero alone. While a turret is being placed its ghost is kept clear with the hero, so the
/// player sees the spot it is asked about. The panel's pivot is its top centre.
/// </summary>
public sealed class ClearOfHeroAndPet : Component
{
    /// <summary>Room between the figures and the panel, in reference units.</summary>
    public float gap = 40f;
    /// <summary>How tall the hero stands, in metres, from its feet.</summary>
    public float heroHeight = 2f;
    /// <summary>How tall the pet stands with the heart over it, in metres, from its feet.</summary>
    public float petHeight = 1.2f;
    /// <summary>Kept free at the screen's top (the wave and the pet's cards), in reference units.</summary>
    public float topMargin = 150f;
    /// <summary>How tall a turret's ghost stands, in metres.</summary>
    public float ghostHeight = 1.3f;

    protected override void OnLateFrame()
    {
        if (GetComponent<UiRect>() is not { } rect || PlayerController.player?.playerCharacter is not { } hero) return;
        if (Scene.Rendering.Camera is not Camera camera) return;
        Vector2 screen = Scene.ScreenSize;
        if (!Span(camera, screen, hero.Transform.Position, heroHeight, out float heroTop, out float heroBottom)) return;
        if (TurretPlacementManager.i is { PlacementActive: true, placementPosition: { } ghost }
            && Span(camera, screen, ghost.Transform.Position, ghostHeight, out float ghostTop, out float ghostBottom))
        {
            heroTop = MathF.Min(heroTop, ghostTop);
            heroBottom = MathF.Max(heroBottom, ghostBottom);
        }
        // The room kept grows with the interface, as the cards it keeps clear of do.
        float unit = screen.Y / 1080f * rect.InterfaceFit;
        float height = rect.ScreenRect.Height;
        float halfWidth = rect.ScreenRect.Width * 0.5f;
        float top = Place(heroTop, heroBottom, height, unit, screen.Y, out bool fits);
        if (PetManager.i?.GetCurrentPet() is { } pet && pet.SceneObject.ActiveInHierarchy
            && Span(camera, screen, pet.Transform.Position, petHeight, out float petTop, out float petBottom)
            && WithinSides(camera, screen, pet.Transform.Position, halfWidth))
        {
            float both = Place(MathF.Min(heroTop, petTop), MathF.Max(heroBottom, petBottom), height, unit, screen.Y, out bool bothFit);
            if (bothFit || !fits) top = both;
        }
        // Where neither side has room (a grown interface in a low window), the panel rises into the
        // gap it keeps rather than leave the screen's foot with its words.
        rect.SetScreenPosition(new Vector2(screen.X * 0.5f, MathF.Max(0f, MathF.Min(top, screen.Y - height))));
    }

    /// <summary>The panel's top over the span, or under it when there is no room above; whether that place is on the screen.</summary>
    private float Place(float spanTop, float spanBottom, float height, float unit, float screenHeight, out bool fits)
    {
        float top = spanTop - gap * unit - height;
        fits = true;
        if (top >= topMargin * unit) return top;
        top = spanBottom + gap * unit;
        fits = top + height <= screenHeight;
        return top;
    }

    /// <summary>A figure's extent up the screen, head to feet, in pixels.</summary>
    private static bool Span(Camera camera, Vector2 screen, Vector3 feet, float tall, out float top, out float bottom)
    {
        top = bottom = 0f;
        if (!CameraProjection.WorldToScreen(camera, feet, screen, out Vector2 low)) return false;
        if (!CameraProjection.WorldToScreen(camera, feet + new Vector3(0, tall, 0), screen, out Vector2 high)) return false;
        top = MathF.Min(low.Y, high.Y);
        bottom = MathF.Max(low.Y, high.Y);
        return true;
    }

    /// <summary>Whether the figure stands within the panel's width about the screen's middle.</summary>
    private static bool WithinSides(Camera camera, Vector2 screen, Vector3 feet, float halfWidth) =>
        CameraProjection.WorldToScreen(camera, feet, screen, out Vector2 at) && MathF.Abs(at.X - screen.X * 0.5f) <= halfWidth;
}
