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
/// the line from the centre towards it, its pointer on the outer side: where to run to help.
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
        float t = MathF.Min(way.X != 0 ? half.X / MathF.Abs(way.X) : float.MaxValue, way.Y != 0 ? half.Y / MathF.Abs(way.Y) : float.MaxValue);
        Vector2 place = centre + way * t;
        marker.SceneObject.SetActive(true);
        marker.SetScreenPosition(place);
        pointer?.SetScreenPosition(place + way * (pointerReach * unit));
    }
}
