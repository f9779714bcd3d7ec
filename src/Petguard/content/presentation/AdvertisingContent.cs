using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;
using UiPalette = Petguard.Content.Ui.UiPalette;

namespace Petguard.Content.Presentation;

/// <summary>
/// The advertising manager with this build's stand-in service and its intermission panel; the
/// rewarded-video offer (element <c>RewardedAd</c>, authored with the in-game window) gets its
/// answers wired to <see cref="RewardedAdWindow"/>, and the ad-free card its close to
/// <see cref="AdFreeMessage"/>. Built after the window manager.
/// </summary>
internal static class AdvertisingContent
{
    public static void Build(SceneBuildContext ctx)
    {
        var obj = new SceneObject(nameof(AdManager));
        SceneObject intermission = Intermission(out Label countdown);
        obj.AddChild(intermission);
        var service = obj.AddComponent(new StandInAdService { panel = intermission, countdown = countdown });
        obj.AddComponent(new AdManager { gameID = AdSettings.ReadGameID(), service = service });

        if (OverlayWiring.Element(UIElementIDs.RewardedAd) is { } offer)
        {
            var window = offer.AddComponent(new RewardedAdWindow());
            OverlayWiring.OnClick(offer, "Watch", window.Yes);
            OverlayWiring.OnClick(offer, "Decline", window.No);
        }
        if (OverlayWiring.Element(UIElementIDs.AdfreeMessage) is { } adFree)
        {
            OverlayWiring.OnClick(adFree, "Close", adFree.AddComponent(new AdFreeMessage()).Close);
        }
        ctx.Scene.Add(obj);
    }

    /// <summary>Stands in for a video: its own canvas above every other, a title and a large countdown.</summary>
    private static SceneObject Intermission(out Label countdown)
    {
        var root = new SceneObject("AdIntermission");
        root.SetActive(false);
        root.AddComponent(UiRect.Fill());
        root.AddComponent(new UiCanvas { sortOrder = 1000 });
        // Opaque and taking every pointer, so nothing under the "video" reacts.
        root.AddComponent(new Image { color = new Color(0.01f, 0.01f, 0.03f, 1f) });
        Text(root, "Title", TopCentre(120, 1400, 110), "ADVERTISEMENT", 72, UiPalette.Muted);
        Image ring = Panel(root, "Ring", Centre(0, -20, 320, 320), UiPalette.Accent, 160f);
        ring.raycastTarget = false;
        Image inner = Panel(ring.SceneObject, "Inner", UiRect.Fill(18), UiPalette.Panel, 142f);
        inner.raycastTarget = false;
        countdown = Text(ring.SceneObject, "Countdown", UiRect.Fill(), "3", 170, UiPalette.Cream);
        Text(root, "Note", BottomCentre(140, 1400, 70), "The game goes on in a moment.", 40, UiPalette.Muted, bold: false);
        return root;
    }
}
