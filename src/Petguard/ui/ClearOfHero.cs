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
/// feet when there is no room above, across the middle of the screen. The panel's pivot is its
/// top centre.
/// </summary>
public sealed class ClearOfHero : Component
{
    /// <summary>Room between the hero and the panel, in reference units.</summary>
    public float gap = 40f;
    /// <summary>How tall the hero stands, in metres, from its feet.</summary>
    public float heroHeight = 2f;
    /// <summary>Kept free at the screen's top (the wave and the pet's cards), in reference units.</summary>
    public float topMargin = 150f;

    protected override void OnLateFrame()
    {
        if (GetComponent<UiRect>() is not { } rect || PlayerController.player?.playerCharacter is not { } hero) return;
        if (Scene.Rendering.Camera is not Camera camera) return;
        Vector2 screen = Scene.ScreenSize;
        if (!CameraProjection.WorldToScreen(camera, hero.Transform.Position, screen, out Vector2 feet)) return;
        if (!CameraProjection.WorldToScreen(camera, hero.Transform.Position + new Vector3(0, heroHeight, 0), screen, out Vector2 head)) return;
        float unit = screen.Y / 1080f;
        float height = rect.ScreenRect.Height;
        float top = MathF.Min(feet.Y, head.Y) - gap * unit - height;
        // Under the feet when the panel would run into the top of the screen.
        if (top < topMargin * unit) top = MathF.Max(feet.Y, head.Y) + gap * unit;
        rect.SetScreenPosition(new Vector2(screen.X * 0.5f, MathF.Max(0f, top)));
    }
}
