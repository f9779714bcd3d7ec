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
        SceneObject intermission = Intermission(ctx.Content, out Label countdown);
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

    /// <summary>
    /// Stands in for a video: its own canvas above every other, taking every pointer, with the
    /// house's card — a pet from the pet shop with its price, or a tip — and the seconds until play
    /// goes on, in a ring at the card's corner.
    /// </summary>
    private static SceneObject Intermission(GameContent content, out Label countdown)
    {
        var root = new SceneObject("AdIntermission");
        root.SetActive(false);
        root.AddComponent(UiRect.Fill());
        root.AddComponent(new UiCanvas { sortOrder = 1000 });
        // Opaque and taking every pointer, so nothing under the "video" reacts; a dialog with no
        // keys of its own, so no key of the game acts under it either.
        root.AddComponent(new Image { color = new Color(0.16f, 0.12f, 0.3f, 1f) });
        root.AddComponent(new FocusScope { modal = true, navigable = false });
        // A soft glow behind the card, so the screen is not one flat colour.
        Panel(root, "Glow", Centre(0, 0, 1500, 900), new Color(0.3f, 0.22f, 0.5f, 0.6f), 450f).raycastTarget = false;

        Image card = Panel(root, "Card", Centre(0, 10, 1180, 720), UiPalette.Panel, 48f, outlined: true);
        card.raycastTarget = false;
        SceneObject c = card.SceneObject;
        Label heading = Text(c, "Heading", TopCentre(44, 1000, 80), "NEW AT THE PET SHOP", 58, UiPalette.Accent);

        // The pet: its portrait in a ring on the left, its name and price on the right.
        SceneObject pet = Node(c, "Pet", UiRect.Fill());
        Image ring = Panel(pet, "Portrait", UiRect.At(new(0, 0.5f), new(90, 40), new(400, 400), new(0, 0.5f)), UiPalette.Berry, 200f);
        ring.raycastTarget = false;
        Image icon = Icon(ring.SceneObject, "PetIcon", UiRect.Fill(28));
        Label name = Text(pet, "PetName", UiRect.At(new(0, 0.5f), new(560, -70), new(560, 110), new(0, 0.5f)), "Pet", 84, UiPalette.Cream, align: HorizontalAlign.Left);
        Text(pet, "Pitch", UiRect.At(new(0, 0.5f), new(560, 20), new(560, 60), new(0, 0.5f)), "A new friend to guard. Only", 36, UiPalette.Muted, bold: false, align: HorizontalAlign.Left);
        Ui.CookieBadge.DrawnCookie(pet, UiRect.At(new(0, 0.5f), new(560, 120), new(96, 96), new(0, 0.5f)));
        Label price = Text(pet, "PetPrice", UiRect.At(new(0, 0.5f), new(676, 120), new(400, 110), new(0, 0.5f)), "0", 88, UiPalette.Gold, align: HorizontalAlign.Left);

        // The tip: a large question mark in a ring and the tip's words beside it.
        SceneObject tip = Node(c, "Tip", UiRect.Fill());
        Image mark = Panel(tip, "Mark", UiRect.At(new(0, 0.5f), new(90, 40), new(320, 320), new(0, 0.5f)), UiPalette.Sky, 160f);
        mark.raycastTarget = false;
        Text(mark.SceneObject, "Question", UiRect.Fill(), "?", 220, UiPalette.Cream);
        Label tipText = Text(tip, "TipText", UiRect.At(new(0, 0.5f), new(470, 40), new(640, 420), new(0, 0.5f)), "", 46, UiPalette.Cream, bold: false, align: HorizontalAlign.Left);
        tipText.wrap = true;
        tip.SetActive(false);

        Text(c, "Note", BottomCentre(40, 1000, 56), "Back to the game in a moment", 36, UiPalette.Muted, bold: false);
        Image timer = Panel(c, "Ring", UiRect.At(new(1, 0), new(50, -50), new(150, 150), new(1, 0)), UiPalette.Accent, 75f);
        timer.raycastTarget = false;
        Image inner = Panel(timer.SceneObject, "Inner", UiRect.Fill(10), UiPalette.PanelSoft, 65f);
        inner.raycastTarget = false;
        countdown = Text(timer.SceneObject, "Countdown", UiRect.Fill(), "3", 84, UiPalette.Cream);

        root.AddComponent(new HouseAdCard
        {
            petSide = pet,
            petIcon = icon,
            petName = name,
            petPrice = price,
            tipSide = tip,
            tipText = tipText,
            heading = heading,
            tips = content.Tips,
        });
        return root;
    }
}
