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
        SceneObject band = OfferBand(w);
        ItemAndChoice(ui, band);
        BuyMenu(ui, band, screen);

        Button shop = Button(w, "ShopMenu", Centre(0, 300, 340, 110), "OPEN SHOP", UiPalette.Accent, screen.ShopMenu, 48);
        shop.SceneObject.AddComponent(new PulseScale { amount = 0.04f });
        ActionCap(shop.SceneObject, GameAction.Shop, new Vector2(0, 0), new Vector2(6, 6));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, shop, GameAction.Shop, pad: GamepadButton.Select);
        shop.SceneObject.SetActive(false);
        ui.Element(UIElementIDs.ShopMenu, shop.SceneObject);


        SceneObject offer = Overlay(ui, w, UIElementIDs.RewardedAd, "YOUR PET FELL!", "Watch a short video to bring it back and keep playing?", ("Watch", "WATCH", UiPalette.Leaf), ("Decline", "NO THANKS", UiPalette.Berry));
        AnswerKeys(ui, offer);
        Overlay(ui, w, UIElementIDs.TutorialVideo, "HOW TO PLAY", "Move, aim and attack; keep your pet alive!", ("Close", "GOT IT", UiPalette.Leaf), null);
        Overlay(ui, w, UIElementIDs.AdfreeMessage, "YOU'RE AD-FREE!", "Every level cleared. Thank you for playing: no more ads, ever.", ("Close", "YAY!", UiPalette.Leaf), null);
    }

    /// <summary>
    /// Where the offers show: a band across the middle of the screen that keeps off the hero, over
    /// its head or under its feet. Only what is offered in it is drawn.
    /// </summary>
    private static SceneObject OfferBand(SceneObject w)
    {
        SceneObject band = Node(w, "Offers", UiRect.At(new(0.5f, 0.5f), new(0, 120), new(OfferWidth, OfferHeight), new(0.5f, 0)));
        band.AddComponent(new ClearOfHeroAndPet());
        band.GetComponent<UiRect>()!.followsScreenPoint = true;
        return band;
    }

    private const float OfferWidth = 940;
    private const float OfferHeight = 240;

    /// <summary>The item with its glow on the left; on the right what it is, what it does and what it replaces, over yes and no.</summary>
    private static void ItemAndChoice(UiLayout ui, SceneObject band)
    {
        SceneObject item = Node(band, "ItemDisplay", UiRect.At(new(0, 0), new(0, 0), new(200, 200), new(0, 0)));
        Image glow = Panel(item, "Glow", UiRect.Fill(), new Color(1, 1, 1, 0.9f), 100);
        glow.outlineWidth = 8;
        glow.outlineColor = new Color(1, 1, 1, 0.6f);
        glow.raycastTarget = false;
        Image icon = Icon(item, "Icon", UiRect.Fill(30));
        item.AddComponent(new PopIn { startScale = 0.6f });
        item.SetActive(false);
        ui.Element(UIElementIDs.ItemDisplay, item.AddComponent(new ItemDisplay { icon = icon, glow = glow, rankMark = RankMark(item, 14f) }));

        SceneObject yn = Node(band, "YNMenu", UiRect.At(new(1, 0), new(0, 0), new(OfferWidth - 220, OfferHeight), new(1, 0)));
        Image card = Panel(yn, "QuestionCard", UiRect.At(new(0.5f, 0), new(0, 0), new(OfferWidth - 220, 140), new(0.5f, 0)), UiPalette.Panel, UiPalette.Radius, outlined: true);
        card.raycastTarget = false;
        Label question = Text(card.SceneObject, "Question", UiRect.Fill(12), "", 32, UiPalette.Cream);
        question.wrap = true;
        card.SceneObject.SetActive(false);
        Button yes = Button(yn, "Yes", UiRect.At(new(0.5f, 1), new(-15, 0), new(230, 90), new(1, 1)), "YES", UiPalette.Leaf, static () => CustomEventManager.i?.Accept(), 48);
        Button no = Button(yn, "No", UiRect.At(new(0.5f, 1), new(15, 0), new(230, 90), new(0, 1)), "NO", UiPalette.Berry, static () => CustomEventManager.i?.Decline(), 48);
        ActionCap(yes.SceneObject, GameAction.Yes, new Vector2(0, 0), new Vector2(6, 6));
        ActionCap(no.SceneObject, GameAction.No, new Vector2(0, 0), new Vector2(6, 6));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, yes, GameAction.Yes);
        ui.Shortcuts.Bind(UIWindowIDs.InGame, no, GameAction.No, Key.Backspace);
        // Enter and South press the focus (yes first), Escape and East decline; the pad's stick keeps walking.
        yn.AddComponent(new FocusScope { stickNavigates = false, opensOnFirst = true, firstFocus = yes, cancel = no });
        yn.AddComponent(new YesNoMenu { question = question, card = card.SceneObject });
        yn.SetActive(false);
        ui.Element(UIElementIDs.YNMenu, yn);
    }

    /// <summary>One wide button: what is for sale on the left, a coin and the price on the right, and under them what can come out.</summary>
    private static void BuyMenu(UiLayout ui, SceneObject band, InGameScreen screen)
    {
        Button buy = Button(band, "BuyMenu", UiRect.At(new(0.5f, 1), new(0, 0), new(820, 200), new(0.5f, 1)), "", UiPalette.Leaf, screen.BuyMenu);
        SceneObject b = buy.SceneObject;
        // Room for the longest title ("Mystery Weapon") before the coin.
        Label title = Text(b, "Title", UiRect.At(new(0, 0), new(40, 14), new(520, 80), new(0, 0)), "BUY", 48, UiPalette.Cream, align: HorizontalAlign.Left);
        Image coin = Panel(b, "Coin", UiRect.At(new(1, 0), new(-170, 26), new(56, 56), new(1, 0)), UiPalette.Gold, 28);
        coin.outlineWidth = 5;
        coin.outlineColor = UiPalette.AccentDark;
        coin.raycastTarget = false;
        Label price = Text(b, "Price", UiRect.At(new(1, 0), new(-30, 14), new(130, 80), new(1, 0)), "0", 54, UiPalette.Cream, align: HorizontalAlign.Right);
        // Plain words carry no outline: dark on the green face, so they read as the outlined title does.
        Label detail = Text(b, "Detail", UiRect.At(new(0, 1), new(40, -14), new(740, 96), new(0, 1)), "", 32, UiPalette.Ink, bold: false, align: HorizontalAlign.Left);
        detail.wrap = true;
        ActionCap(b, GameAction.Buy, new Vector2(0, 0), new Vector2(6, 6));
        // The shortfall in words on the opposite corner, clear of the price under it.
        Image tooDear = KeyCap(b, ShopEntry.TooDearText, new Vector2(1, 0), new Vector2(-110, 6), face: UiPalette.Berry);
        tooDear.SceneObject.SetActive(false);
        b.AddComponent(new BuyButton { title = title, price = price, detail = detail, tooDear = tooDear.SceneObject });
        ui.Shortcuts.Bind(UIWindowIDs.InGame, buy, GameAction.Buy);
        // Never shown with the yes/no menu: Enter and the pad's South confirm the purchase as its focus.
        b.AddComponent(new FocusScope { stickNavigates = false, firstFocus = buy });
        b.SetActive(false);
        ui.Element(UIElementIDs.BuyMenu, b);
    }

    /// <summary>
    /// The fallen pet's offer is answered only on purpose: Enter and the yes key watch, the no key
    /// declines, and Escape, the pause key in play, does nothing here, so habit never loses the run.
    /// </summary>
    private static void AnswerKeys(UiLayout ui, SceneObject offer)
    {
        SceneObject card = offer.FindChild("Card")!;
        Button watch = card.FindChild("Watch")!.GetComponent<Button>()!;
        Button decline = card.FindChild("Decline")!.GetComponent<Button>()!;
        offer.GetComponent<FocusScope>()!.cancel = null;
        ActionCap(watch.SceneObject, GameAction.Yes, new Vector2(0, 0), new Vector2(6, 6));
        ActionCap(decline.SceneObject, GameAction.No, new Vector2(0, 0), new Vector2(6, 6));
        ui.Shortcuts.Bind(UIWindowIDs.InGame, watch, GameAction.Yes);
        ui.Shortcuts.Bind(UIWindowIDs.InGame, decline, GameAction.No, Key.Backspace);
    }

    /// <summary>
    /// The card that asks before a purchase gives up what is held: a dialog, so it takes the keys
    /// while it is up; Enter says yes, Escape no.
    /// </summary>
    public static QuestionCard Question(SceneObject w)
    {
        SceneObject root = Node(w, "SwapQuestion", UiRect.Fill());
        SceneObject card = ModalCard(root, 1000, 420);
        Label text = Text(card, "Question", UiKit.TopCentre(40, 900, 120), "", 56, UiPalette.Cream);
        text.wrap = true;
        Label cost = Text(card, "Cost", UiKit.TopCentre(160, 900, 60), "", 36, UiPalette.Muted, bold: false);
        var question = root.AddComponent(new QuestionCard { question = text, detail = cost });
        ButtonPair(card, 44, new(360, 116), ("Swap", "SWAP", UiPalette.Leaf, question.Yes), ("Keep", "KEEP", UiPalette.Berry, question.No));
        root.AddComponent(new FocusScope { modal = true, firstFocus = card.FindChild("Swap")!.GetComponent<Button>(), cancel = card.FindChild("Keep")!.GetComponent<Button>() });
        root.SetActive(false);
        return question;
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
        root.AddComponent(new FocusScope { modal = true, opensOnFirst = true, firstFocus = firstButton, cancel = lastButton });
        root.SetActive(false);
        ui.Element(id, root);
        return root;
    }
}
