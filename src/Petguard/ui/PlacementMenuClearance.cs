using System.Numerics;
using Petguard.Actors;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// The yes/no menu hangs below the player; facing down the screen, the turret's ghost stands
/// right where the buttons and the question are, and the player is asked about a spot it cannot
/// see. While a turret is being placed and its ghost would be under the menu, the menu moves up
/// over the player's head instead; otherwise, and for every other offer, it stays where it hangs.
/// </summary>
public sealed class PlacementMenuClearance : Component
{
    /// <summary>The question's band under the buttons, part of what must stay clear of the ghost.</summary>
    public UiRect? band;

    /// <summary>How tall a standing turret is, and how high over the feet the player's head is.</summary>
    private const float GhostHeight = 1.3f;
    private const float HeadHeight = 2.2f;
    /// <summary>Room between the menu and what it keeps clear of, as a share of the screen's height.</summary>
    private const float Gap = 0.02f;

    private UiRect? rect;
    private Vector2 home;
    private bool raised;

    /// <summary>Whether the menu stands over the player's head, out of the ghost's way.</summary>
    public bool Raised => raised;

    protected override void OnCreate()
    {
        rect = GetComponent<UiRect>();
        if (rect != null) home = rect.anchoredPosition;
    }

    /// <summary>Hidden, it hangs where it belongs again, for the next offer.</summary>
    protected override void OnDisable()
    {
        if (rect != null) rect.anchoredPosition = home;
        raised = false;
    }

    protected override void OnLateFrame()
    {
        if (rect == null) return;
        rect.anchoredPosition = home;
        raised = false;
        if (TurretPlacementManager.i is not { PlacementActive: true, placementPosition: { } marker }
            || PlayerController.player?.playerCharacter is not { } player
            || Scene.Rendering.Camera is not { } camera) return;
        Vector2 screen = Scene.ScreenSize;
        Vector3 foot = marker.Transform.Position;
        if (!CameraProjection.WorldToScreen(camera, foot, screen, out Vector2 ghostFoot)
            || !CameraProjection.WorldToScreen(camera, foot + new Vector3(0f, GhostHeight, 0f), screen, out Vector2 ghostTop)
            || !CameraProjection.WorldToScreen(camera, player.Transform.Position + new Vector3(0f, HeadHeight, 0f), screen, out Vector2 head)) return;

        // The ghost on screen: as wide as it is tall, from its top down to a little below its foot.
        float size = MathF.Abs(ghostFoot.Y - ghostTop.Y);
        float gap = Gap * screen.Y;
        PixelRect ghost = PixelRect.FromCorners(new Vector2(ghostFoot.X - size * 0.5f - gap, ghostTop.Y - gap), new Vector2(ghostFoot.X + size * 0.5f + gap, ghostFoot.Y + size * 0.25f + gap));
        PixelRect menu = Block();
        if (!Overlap(ghost, menu)) return;
        float rise = menu.Max.Y - (MathF.Min(head.Y, ghost.Min.Y) - gap);
        Vector2 scale = SceneObject.Parent?.GetComponent<UiRect>()?.PixelScale ?? Vector2.One;
        if (rise <= 0f || scale.Y == 0f) return;
        rect.anchoredPosition = home - new Vector2(0f, rise / scale.Y);
        raised = true;
    }

    /// <summary>The buttons and the question's band together, where they hang now.</summary>
    private PixelRect Block()
    {
        PixelRect buttons = rect!.ComputeScreenRect();
        if (band == null || !band.SceneObject.ActiveSelf) return buttons;
        PixelRect line = band.ComputeScreenRect();
        return PixelRect.FromCorners(Vector2.Min(buttons.Min, line.Min), Vector2.Max(buttons.Max, line.Max));
    }

    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}
