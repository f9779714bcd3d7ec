using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// The in-game pop-ups, all hidden until their owners show them: the item display with the yes/no
/// menu, the buy menu, the shop button, the message text, and the panels of the rewarded video,
/// the tutorial and the ad-free message.
/// </summary>
internal static class InGamePopups
{
    public static void Build(UiLayout ui, SceneObject w, InGameScreen screen)
    {
        ItemAndChoice(ui, w);
        BuyMenu(ui, w, screen);

        Button shop = Button(w, "ShopMenu", Centre(0, 300, 340, 110), "OPEN SHOP", UiPalette.Accent, screen.ShopMenu, 48);
        shop.SceneObject.AddComponent(new PulseScale { amount = 0.04f });
        ActionCap(shop.SceneObject, GameAction.Shop, new Vector2(0, 0), new Vector2(6, 6));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, shop, GameAction.Shop, pad: GamepadButton.Select);
        shop.SceneObject.SetActive(false);
        ui.Element(UIElementIDs.ShopMenu, shop.SceneObject);


        Overlay(ui, w, UIElementIDs.RewardedAd, "YOUR PET FELL!", "Watch a short video to bring it back and keep playing?", ("Watch", "WATCH", UiPalette.Leaf), ("Decline", "NO THANKS", UiPalette.Berry));
        Overlay(ui, w, UIElementIDs.TutorialVideo, "HOW TO PLAY", "Move, aim and attack; keep your pet alive!", ("Close", "GOT IT", UiPalette.Leaf), null);
        Overlay(ui, w, UIElementIDs.AdfreeMessage, "YOU'RE AD-FREE!", "Every level cleared. Thank you for playing: no more ads, ever.", ("Close", "YAY!", UiPalette.Leaf), null);
    }

    /// <summary>The item display in the middle with its glow, and the yes/no choice under it.</summary>
    private static void ItemAndChoice(UiLayout ui, SceneObject w)
    {
        SceneObject item = Node(w, "ItemDisplay", Centre(0, -40, 260, 260));
        Image glow = Panel(item, "Glow", UiRect.Fill(), new Color(1, 1, 1, 0.9f), 130);
        glow.outlineWidth = 8;
        glow.outlineColor = new Color(1, 1, 1, 0.6f);
        glow.raycastTarget = false;
        Image icon = Icon(item, "Icon", UiRect.Fill(40));
        item.AddComponent(new PopIn { startScale = 0.6f });
        item.SetActive(false);
        ui.Element(UIElementIDs.ItemDisplay, item.AddComponent(new ItemDisplay { icon = icon, glow = glow }));

        SceneObject yn = Node(w, "YNMenu", Centre(0, 170, 520, 110));
        Button yes = Button(yn, "Yes", UiRect.At(new(0, 0.5f), new(0, 0), new(250, 110), new(0, 0.5f)), "YES", UiPalette.Leaf, static () => CustomEventManager.i?.Accept(), 52);
        Button no = Button(yn, "No", UiRect.At(new(1, 0.5f), new(0, 0), new(250, 110), new(1, 0.5f)), "NO", UiPalette.Berry, static () => CustomEventManager.i?.Decline(), 52);
        ActionCap(yes.SceneObject, GameAction.Yes, new Vector2(0, 0), new Vector2(6, 6));
        ActionCap(no.SceneObject, GameAction.No, new Vector2(0, 0), new Vector2(6, 6));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, yes, GameAction.Yes);
        ui.Shortcuts.Bind(UIWindowIDs.InGame, no, GameAction.No, Key.Backspace);
        // What a yes does, just under the buttons (over them it would hide what is asked about, in
        // front of the player), on a dark band so it reads over any ground.
        Image band = Panel(yn, "QuestionBand", UiRect.At(new(0.5f, 1), new(0, 14), new(900, 70), new(0.5f, 0)), new Color(0, 0, 0, 0.55f), 24);
        band.raycastTarget = false;
        Label question = Text(band.SceneObject, "Question", UiRect.Fill(), "", 40, UiPalette.Cream);
        band.SceneObject.SetActive(false);
        yn.AddComponent(new YesNoQuestion { question = question, band = band.SceneObject });
        yn.AddComponent(new PlacementMenuClearance { band = band.GetComponent<UiRect>() });
        // Enter and South press the focus (yes first), Escape and East decline; the pad's stick keeps walking.
        yn.AddComponent(new FocusScope { stickNavigates = false, firstFocus = yes, cancel = no });
        yn.SetActive(false);
        ui.Element(UIElementIDs.YNMenu, yn);
    }

    /// <summary>One wide button: what is for sale on the left, a coin and the price on the right.</summary>
    private static void BuyMenu(UiLayout ui, SceneObject w, InGameScreen screen)
    {
        Button buy = Button(w, "BuyMenu", Centre(0, 170, 660, 130), "", UiPalette.Leaf, screen.BuyMenu);
        SceneObject b = buy.SceneObject;
        // Room for the longest title ("Mystery Weapon") before the coin.
        Label title = Text(b, "Title", UiRect.At(new(0, 0.5f), new(36, 0), new(390, 100), new(0, 0.5f)), "BUY", 48, UiPalette.Cream, align: HorizontalAlign.Left);
        Image coin = Panel(b, "Coin", UiRect.At(new(1, 0.5f), new(-170, 0), new(56, 56), new(1, 0.5f)), UiPalette.Gold, 28);
        coin.outlineWidth = 5;
        coin.outlineColor = UiPalette.AccentDark;
        coin.raycastTarget = false;
        Label price = Text(b, "Price", UiRect.At(new(1, 0.5f), new(-30, 0), new(130, 100), new(1, 0.5f)), "0", 54, UiPalette.Cream, align: HorizontalAlign.Right);
        b.AddComponent(new BuyButton { title = title, price = price });
        ActionCap(b, GameAction.Buy, new Vector2(0, 0), new Vector2(6, 6));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, buy, GameAction.Buy);
        // Never shown with the yes/no menu: Enter and the pad's South confirm the purchase as its focus.
        b.AddComponent(new FocusScope { stickNavigates = false, firstFocus = buy });
        b.SetActive(false);
        ui.Element(UIElementIDs.BuyMenu, b);
    }

    /// <summary>
    /// A centred card with a heading, a line of text and one or two buttons that their owners
    /// (advertising, tutorial) wire up; the scene check refuses a button left without one.
    /// </summary>
    private static SceneObject Overlay(UiLayout ui, SceneObject w, UIElementIDs id, string heading, string body, (string name, string caption, Color color) first, (string name, string caption, Color color)? second)
    {
        SceneObject root = Node(w, id.ToString(), UiRect.Fill());
        SceneObject card = ModalCard(root, 1000, 560);
        Text(card, "Heading", UiKit.TopCentre(40, 920, 110), heading, 80, UiPalette.Accent);
        Label text = Text(card, "Body", UiKit.TopCentre(170, 860, 180), body, 38, UiPalette.Cream, bold: false);
        text.wrap = true;
        Button firstButton, lastButton;
        if (second is { } s)
        {
            ButtonPair(card, 44, new(360, 116), (first.name, first.caption, first.color, null), (s.name, s.caption, s.color, null));
            firstButton = card.FindChild(first.name)!.GetComponent<Button>()!;
            lastButton = card.FindChild(s.name)!.GetComponent<Button>()!;
        }
        else
        {
            firstButton = lastButton = Button(card, first.name, UiKit.BottomCentre(44, 380, 116), first.caption, first.color, null, 48);
        }
        // A dialog: it takes the keys while it is up; Enter presses the first answer, Escape the last.
        root.AddComponent(new FocusScope { modal = true, firstFocus = firstButton, cancel = lastButton });
        root.SetActive(false);
        ui.Element(id, root);
        return root;
    }
}
