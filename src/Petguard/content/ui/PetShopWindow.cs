using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>The pet shop: the pet stands in the scene between the arrows; name, price and the buy or choose button below.</summary>
internal static class PetShopWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.PetCustomizer, CameraManager.CameraPresetIDs.PetCustomizing);
        w.AddComponent(new Image { color = new(0, 0, 0, 0) });
        TouchInputRegion swipe = w.AddComponent(new TouchInputRegion { useVisibleStick = false, holdActivationTime = 0.8f, stickActivationRatio = 0.04f });

        Heading(w, "PET SHOP");
        Label cookies = CookieBadge.Build(ui, w);

        Image card = Panel(w, "PetCard", BottomCentre(60, 900, 350), UiPalette.Panel, UiPalette.Radius, outlined: true);
        SceneObject c = card.SceneObject;
        Label name = Text(c, "PetName", TopCentre(12, 820, 86), "Howard", 72, UiPalette.Accent);
        // What the pet is: its look, what sets it apart, its health and speed.
        Label about = Text(c, "PetAbout", TopCentre(96, 840, 84), "", 32, UiPalette.Cream, bold: false);
        about.wrap = true;

        var shop = w.AddComponent(new PetShop { inputRegion = swipe, petName = name, petAbout = about, currentCookies = cookies });
        Button buy = Button(c, "Buy", BottomCentre(30, 520, 124), "", UiPalette.Leaf, shop.Buy);
        Text(buy.SceneObject, "Caption", UiRect.At(new(0, 0.5f), new(40, 0), new(200, 100), new(0, 0.5f)), "BUY", 56, UiPalette.Cream, align: HorizontalAlign.Left);
        CookieBadge.DrawnCookie(buy.SceneObject, UiRect.At(new(1, 0.5f), new(-200, 0), new(70, 70), new(1, 0.5f)));
        shop.petCost = Text(buy.SceneObject, "Price", UiRect.At(new(1, 0.5f), new(-36, 0), new(160, 100), new(1, 0.5f)), "0", 56, UiPalette.Cream, align: HorizontalAlign.Right);
        shop.buyButton = buy.SceneObject;
        shop.chooseButton = Button(c, "Choose", BottomCentre(30, 520, 124), "CHOOSE", UiPalette.Sky, shop.Choose, 56).SceneObject;
        shop.companionCaption = Text(c, "Companion", BottomCentre(30, 820, 124), "YOUR COMPANION", 56, UiPalette.Cream).SceneObject;
        // The shop shows one of the three once it knows the pet; until then, none.
        shop.chooseButton.SetActive(false);
        shop.companionCaption.SetActive(false);

        // Here the next-pet key browses every pet, locked ones too, and the card follows: the shop is where they are bought.
        Button previous = Button(w, "Previous", UiRect.At(new(0, 0.5f), new(80, -40), new(150, 150), new(0, 0.5f)), "<", UiPalette.Sky, shop.PreviousPet, 90);
        Button next = Button(w, "Next", UiRect.At(new(1, 0.5f), new(-80, -40), new(150, 150), new(1, 0.5f)), ">", UiPalette.Sky, shop.NextPet, 90);
        ActionCap(previous.SceneObject, GameAction.PreviousChoice, new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, 4));
        ActionCap(next.SceneObject, GameAction.NextChoice, new System.Numerics.Vector2(0.5f, 0), new System.Numerics.Vector2(0, 4));
        ActionCap(next.SceneObject, GameAction.NextPet, new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(0, -4));
        // The arrows change the pet and take no focus, whether clicked, keyed or padded: the focus
        // stays on the card's button, so Enter buys or chooses and never steps the pet.
        previous.focusable = false;
        next.focusable = false;
        ui.Shortcuts.Bind(UIWindowIDs.PetCustomizer, previous, GameAction.PreviousChoice, pad: GamepadButton.DpadLeft);
        ui.Shortcuts.Bind(UIWindowIDs.PetCustomizer, next, GameAction.NextChoice, GameAction.NextPet);
        ui.Shortcuts.Bind(UIWindowIDs.PetCustomizer, next, Key.None, pad: GamepadButton.DpadRight);
        BackButton(w, shop.Home);
    }
}
