using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// The shop list panels the pop-up shops open: a heading, a scrolling column for the entries and a
/// close button, on the left between the pet and the tip line, clear of the gear, the score and
/// the menus in the middle. Hidden until a shop opens one.
/// </summary>
internal static class ShopListPanels
{
    public static void Build(UiLayout ui, SceneObject w)
    {
        Panel(ui, w, UIElementIDs.WeaponShop, "WEAPONS");
        Panel(ui, w, UIElementIDs.TacticalEquipmentShop, "EQUIPMENT");
        Panel(ui, w, UIElementIDs.TurretShop, "TURRETS");
        Panel(ui, w, UIElementIDs.PowerUpShop, "POWER-UPS");
        Panel(ui, w, UIElementIDs.RandomShop, "MYSTERY SHOP");
        Panel(ui, w, UIElementIDs.PrideShop, "PRIDE SHOP");
        Panel(ui, w, UIElementIDs.CrossBowShop, "CROSSBOWS");
    }

    private static void Panel(UiLayout ui, SceneObject w, UIElementIDs id, string heading)
    {
        Image panel = UiKit.Panel(w, id.ToString(), UiRect.At(new(0, 0), new(50, 330), new(540, 600)), UiPalette.Panel, UiPalette.Radius, outlined: true);
        SceneObject p = panel.SceneObject;
        Text(p, "Heading", TopCentre(24, 380, 90), heading, 52, UiPalette.Accent);
        ScrollList(p, "Entries", new UiRect { anchorMin = new(0, 0), anchorMax = new(1, 1), pivot = new(0.5f, 1), anchoredPosition = new(0, -30), sizeDelta = new(-50, -150) }, new VerticalLayout { spacing = 14, paddingTop = 10, paddingLeft = 10, paddingRight = 10 });
        // The list closes itself; the same as the shop list's own close once it is on the panel.
        Button(p, "Close", UiRect.At(new(1, 0), new(-24, 24), new(90, 90)), "X", UiPalette.Berry, () => p.SetActive(false), 50);
        p.SetActive(false);
        ui.Element(id, p);
    }
}
