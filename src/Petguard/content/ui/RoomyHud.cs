using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;
using static Petguard.Ui.RoomyArrangement;

namespace Petguard.Content.Ui;

/// <summary>
/// Where the heads-up display's pieces go when the interface is set larger than made. At its own
/// size the display fills a wide window's width edge to edge, so nothing could grow; here the
/// corner cards stay in their corners and the lines between them make room: the wave and the
/// power-up's time narrow to two lines in the gap between the top corners, the banner moves under
/// the corners' cards and the message line down above the gear, the tip line narrows to clear the
/// gear, and a shop's list and its button go under the pet's cards, growing only into the room
/// left them; the list lies over the tip line, which waits unseen while it is open.
/// </summary>
internal static class RoomyHud
{
    /// <summary>The gap between the top corners' cards is centred about this far right of the middle, as the right-hand cards are narrower.</summary>
    private const float GapCentre = 70f;

    /// <summary>Just under the hero's card (its bottom is at 282).</summary>
    private const float UnderCorners = 284f;

    /// <summary>The banner's words' width, as they swell staying clear of the badges at the window's edge; the lines' width about it.</summary>
    private const float BannerWidth = 620f;

    /// <summary>How far right of the middle the lines stand, to clear a shop's list on the left.</summary>
    private const float BesideList = 60f;

    /// <summary>A shop's list opens under the hero's card as it is at the largest size.</summary>
    private const float ListTop = 440f;

    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Canvas.FindChild(nameof(UIWindowIDs.InGame))!;
        SceneObject banner = w.FindChild("Moments")!.FindChild("Banner")!;
        var places = new List<Place>
        {
            Top(w.FindChild("WaveInfoButton"), GapCentre, 30, 260, 130),
            Top(w.FindChild("PowerUpTimer"), GapCentre, 166, 260, 84),
            // The banner right under the corners, clear of a shop's list on the left; over the
            // hero or the pet it shows through, as it does anywhere.
            Top(banner, BesideList, UnderCorners, BannerWidth + 20, 120),
            Top(banner.FindChild("Title"), 0, 2, BannerWidth, 82),
            Top(banner.FindChild("Line"), 0, 82, BannerWidth, 34),
            // The message line low, above the gear's row and left of the weapon, under the band the fight is framed in.
            Place.For(ui.Canvas.FindChild("MessageLine")!.FindChild("LogText")!.GetComponent<UiRect>()!, new Vector2(0.5f, 1), new Vector2(BesideList + 20, -226), new Vector2(BannerWidth + 40, 104)),
            Corner(w.FindChild("TipLine"), new(0, 1), new(40, -36), new(520, 150)),
        };
        // A list and the button that opens it are up only in a break at a shop: they grow into what the display leaves, never holding it back.
        // The button stands where the list opens, as the list takes its place.
        places.Add(Corner(w.FindChild("ShopMenu"), new(0, 0), new(150, 520), new(340, 110)) with { givesWay = true });
        var lists = new List<UiRect>();
        foreach (UIElementIDs list in (ReadOnlySpan<UIElementIDs>)[UIElementIDs.WeaponShop, UIElementIDs.TacticalEquipmentShop, UIElementIDs.TurretShop, UIElementIDs.PowerUpShop, UIElementIDs.RandomShop, UIElementIDs.PrideShop, UIElementIDs.CrossBowShop])
        {
            UiRect panel = w.FindChild(list.ToString())!.GetComponent<UiRect>()!;
            lists.Add(panel);
            places.Add(Corner(panel.SceneObject, new(0, 0), new(50, ListTop), new(540, 600)) with { givesWay = true });
        }
        // The notice panel lies under the display's cards; it keeps its place and size.
        if (ui.Canvas.FindChild("MessagePanel")?.FindChild("MessageText")?.GetComponent<UiRect>() is { } notice) places.Add(Place.Of(notice) with { givesWay = true });
        // Narrowed, the wave and the power-up's time take a second line rather than run out of their boxes.
        if (w.FindChild("WaveInfoButton")?.FindChild("WaveInfo")?.GetComponent<Label>() is { } wave) wave.wrap = true;
        if (w.FindChild("PowerUpTimer")?.GetComponent<Label>() is { } timer) timer.wrap = true;
        // The tip line waits unseen while a list is open over it, and the banner shows through over one, as it does over an offer.
        // A replay's strip lies where the tips are, and a tip is no help in a game already played.
        UiRect strip = ui.Canvas.FindChild("ReplayBar")!.GetComponent<UiRect>()!;
        if (w.GetComponent<RandomTipDisplay>() is { } tips) tips.givesWayTo = [.. lists, strip];
        if (w.GetComponentInChildren<WaveBanner>(includeInactive: true) is { } told) told.offers = [.. told.offers, .. lists];
        w.AddComponent(new RoomyArrangement { roomy = [.. places] });
    }

    private static Place Top(SceneObject? piece, float x, float y, float width, float height)
        => Place.For(piece!.GetComponent<UiRect>()!, new Vector2(0.5f, 0), new Vector2(x, y), new Vector2(width, height)) with { pivot = new Vector2(0.5f, 0) };

    private static Place Corner(SceneObject? piece, Vector2 anchor, Vector2 position, Vector2 size)
        => Place.For(piece!.GetComponent<UiRect>()!, anchor, position, size);
}
