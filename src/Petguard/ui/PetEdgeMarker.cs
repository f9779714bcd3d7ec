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
/// While the pet is out of the camera's view, or hidden behind one of the heads-up display's
/// cards (a pet left behind at the screen's bottom, under the gear), a badge with its face rides
/// the screen's edge towards it (<see cref="EdgeBadge"/>): where to run to help. While the pet is
/// hurt out of view the badge's ring flashes red, so the hurt is seen as well as heard (a steady
/// red without flashes).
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
    /// <summary>The cards that hide a pet standing behind them.</summary>
    public UiRect[] cards = [];
    /// <summary>The pet's middle, in metres over its feet: what must show for it to be seen.</summary>
    public float petMiddle = 0.4f;
    /// <summary>The pet card's alert, whose hurt the badge's ring shows.</summary>
    public PetHurtAlert? hurt;
    public Image? ring;
    /// <summary>Flashes a second while the alert lasts.</summary>
    public float flashRate = 8f;

    private Color restRing;
    private float restRingWidth;

    /// <summary>Whether the ring shows the pet's hurt at this moment.</summary>
    public bool ShowsHurt { get; private set; }

    protected override void OnCreate()
    {
        if (ring == null) return;
        restRing = ring.outlineColor;
        restRingWidth = ring.outlineWidth;
    }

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
        Vector3 middle = pet.Transform.Position + new Vector3(0f, petMiddle, 0f);
        if (EdgeBadge.InView(camera, pet.Transform.Position, screen) && !BehindACard(camera, middle, screen))
        {
            marker.SceneObject.SetActive(false);
            return;
        }
        EdgeBadge.PointTowards(marker, pointer, camera, pet.Transform.Position, screen, margin, pointerReach, avoid);
        ShowHurt();
    }

    private void ShowHurt()
    {
        float left = hurt?.AlertLeft ?? 0f;
        bool lit = left > 0f && (!FeelSettings.Flashes || (int)(Clock.UnscaledTime * flashRate) % 2 == 0);
        ShowsHurt = left > 0f;
        if (ring == null) return;
        ring.outlineColor = lit ? hurt!.alertColour : restRing;
        ring.outlineWidth = lit ? restRingWidth * 2f : restRingWidth;
    }

    private bool BehindACard(Camera camera, Vector3 world, Vector2 screen)
    {
        if (!CameraProjection.WorldToScreen(camera, world, screen, out Vector2 at)) return false;
        for (int k = 0; k < cards.Length; k++)
        {
            if (cards[k] is { } card && card.SceneObject.ActiveInHierarchy && card.ScreenRect.Contains(at)) return true;
        }
        return false;
    }
}
