using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// The shop list panels the pop-up shops open: a heading, a scrolling column of rows and a close
/// button, on the left between the pet and the tip line, clear of the gear, the score and the menus
/// in the middle. Hidden until a shop opens one. The lists themselves are authored here.
/// </summary>
internal static class ShopListPanels
{
    // Ammunition-free weapons first: they never leave the player empty-handed mid-wave.
    private static readonly WeaponIDs[] Weapons = [WeaponIDs.Sword, WeaponIDs.LunarWand, WeaponIDs.MagBoom, WeaponIDs.AKAY4TY7, WeaponIDs.Axe, WeaponIDs.Spear, WeaponIDs.SpaceWand, WeaponIDs.RocketMaster];
    private static readonly TacticalEquipmentIDs[] Equipment = [TacticalEquipmentIDs.Grenade, TacticalEquipmentIDs.Cracker, TacticalEquipmentIDs.Mine, TacticalEquipmentIDs.Molotov, TacticalEquipmentIDs.Nuke];
    private static readonly TurretIDs[] Turrets = [TurretIDs.Basic, TurretIDs.Moving, TurretIDs.Wall, TurretIDs.Dummy, TurretIDs.Fan, TurretIDs.Flamethrower, TurretIDs.Tank, TurretIDs.Ufo];
    private static readonly PowerUpIDs[] PowerUps = [PowerUpIDs.Sausage, PowerUpIDs.SmallCookie, PowerUpIDs.LargeCookie, PowerUpIDs.Mushroom, PowerUpIDs.RemoteControl, PowerUpIDs.Flag, PowerUpIDs.Pepper, PowerUpIDs.Turret];
    // The colourful shop: the rainbow weapon and the showiest of the rest.
    private static readonly WeaponIDs[] Pride = [WeaponIDs.Pride, WeaponIDs.LunarWand, WeaponIDs.HandFan, WeaponIDs.Aquagun, WeaponIDs.MagBoom, WeaponIDs.AKAY4TY7];

    public static void Build(UiLayout ui, SceneObject w)
    {
        Panel(ui, w, UIElementIDs.WeaponShop, "WEAPONS", new WeaponShop { entries = Weapons });
        Panel(ui, w, UIElementIDs.TacticalEquipmentShop, "EQUIPMENT", new TacticalEquipmentShop { entries = Equipment });
        Panel(ui, w, UIElementIDs.TurretShop, "TURRETS", new TurretShop { entries = Turrets });
        Panel(ui, w, UIElementIDs.PowerUpShop, "POWER-UPS", new PowerUpShop { entries = PowerUps });
        Panel(ui, w, UIElementIDs.RandomShop, "MYSTERY SHOP", new RandomShop { entryCount = 5 });
        Panel(ui, w, UIElementIDs.PrideShop, "PRIDE SHOP", new WeaponShop { entries = Pride });
        Panel(ui, w, UIElementIDs.CrossBowShop, "CROSSBOWS", null);
    }

    private static void Panel(UiLayout ui, SceneObject w, UIElementIDs id, string heading, ShopSystem? list)
    {
        Image panel = UiKit.Panel(w, id.ToString(), UiRect.At(new(0, 0), new(50, 330), new(540, 600)), UiPalette.Panel, UiPalette.Radius, outlined: true);
        SceneObject p = panel.SceneObject;
        Text(p, "Heading", TopCentre(24, 380, 90), heading, 52, UiPalette.Accent);
        UiRect content = ScrollList(p, "Entries", new UiRect { anchorMin = new(0, 0), anchorMax = new(1, 1), pivot = new(0.5f, 1), anchoredPosition = new(0, -56), sizeDelta = new(-50, -170) }, new VerticalLayout { spacing = 14, paddingTop = 10, paddingLeft = 10, paddingRight = 10 });
        Button close;
        Label hint = Text(p, "Hint", UiRect.At(new(0.5f, 1), new(0, -12), new(500, 40), new(0.5f, 1)), "UP / DOWN CHOOSE, ENTER BUYS", 27, UiPalette.Muted, bold: false);
        if (list != null)
        {
            list.scrollViewContent = content;
            p.AddComponent(list);
            close = Button(p, "Close", UiRect.At(new(1, 0), new(-24, 24), new(90, 90)), "X", UiPalette.Berry, list.CloseShop, 50);
        }
        else
        {
            close = Button(p, "Close", UiRect.At(new(1, 0), new(-24, 24), new(90, 90)), "X", UiPalette.Berry, () => p.SetActive(false), 50);
        }
        // The list leads the keys while it is the last thing shown; its rows are its own to walk,
        // and Escape closes it as it closes every card.
        p.AddComponent(new FocusScope { navigable = false, stickNavigates = false, cancel = close });
        if (list != null) p.AddComponent(new ShopListKeys { list = list, scroll = p.FindChild("Entries")!.GetComponent<ScrollView>(), hint = hint });
        // The shop button hides itself once the list is open, so its key closes the list again.
        ActionCap(close.SceneObject, GameAction.Shop, new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(6, -6));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, close, GameAction.Shop, pad: GamepadButton.Select);
        p.SetActive(false);
        // While a list is open the mouse wheel scrolls it instead of switching weapons.
        ui.Shortcuts.BlockWheelWhileShown(p);
        ui.Element(id, p);
    }
}
