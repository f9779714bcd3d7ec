using System.Numerics;
using Petguard.Actors;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// Keeps the offers (the item with its yes/no, the buy menu) off the hero: every frame the panel
/// goes just over the hero's head on screen, under the heads-up display at the top, or under its
/// feet when there is no room above, across the middle of the screen. While a turret is being
/// placed its ghost is kept clear too, so the player sees the spot it is asked about. The panel's
/// pivot is its top centre.
/// </summary>
public sealed class ClearOfHero : Component
{
    /// <summary>Room between the hero and the panel, in reference units.</summary>
    public float gap = 40f;
    /// <summary>How tall the hero stands, in metres, from its feet.</summary>
    public float heroHeight = 2f;
    /// <summary>Kept free at the screen's top (the wave and the pet's cards), in reference units.</summary>
    public float topMargin = 150f;
    /// <summary>How tall a turret's ghost stands, in metres.</summary>
    public float ghostHeight = 1.3f;

    protected override void OnLateFrame()
    {
        if (GetComponent<UiRect>() is not { } rect || PlayerController.player?.playerCharacter is not { } hero) return;
        if (Scene.Rendering.Camera is not Camera camera) return;
        Vector2 screen = Scene.ScreenSize;
        if (!CameraProjection.WorldToScreen(camera, hero.Transform.Position, screen, out Vector2 feet)) return;
        if (!CameraProjection.WorldToScreen(camera, hero.Transform.Position + new Vector3(0, heroHeight, 0), screen, out Vector2 head)) return;
        float high = MathF.Min(feet.Y, head.Y), low = MathF.Max(feet.Y, head.Y);
        if (TurretPlacementManager.i is { PlacementActive: true, placementPosition: { } ghost })
        {
            Vector3 at = ghost.Transform.Position;
            KeepClear(camera, at, screen, ref high, ref low);
            KeepClear(camera, at + new Vector3(0, ghostHeight, 0), screen, ref high, ref low);
        }
        float unit = screen.Y / 1080f;
        float height = rect.ScreenRect.Height;
        float top = high - gap * unit - height;
        // Under the feet when the panel would run into the top of the screen.
        if (top < topMargin * unit) top = low + gap * unit;
        rect.SetScreenPosition(new Vector2(screen.X * 0.5f, MathF.Max(0f, top)));
    }

    /// <summary>Widens the screen rows to keep clear, <paramref name="high"/> to <paramref name="low"/>, by a point of the world.</summary>
    private static void KeepClear(Camera camera, Vector3 world, Vector2 screen, ref float high, ref float low)
    {
        if (!CameraProjection.WorldToScreen(camera, world, screen, out Vector2 at)) return;
        high = MathF.Min(high, at.Y);
        low = MathF.Max(low, at.Y);
    }
}
