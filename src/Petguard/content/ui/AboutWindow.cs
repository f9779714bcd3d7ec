using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>About: what the game is, how to play it, and the font's licence.</summary>
internal static class AboutWindow
{
    private const string Body =
        "Zombies want your pet. Keep them away for as long as you can!\n\n" +
        "Move with WASD, aim with the mouse and press the left button to attack. The right button throws your equipment, R reloads; every window works with the arrows, Enter and Escape, or a pad. " +
        "Defeated zombies drop coins: spend them at the shops that pop up between waves, on turrets, power-ups and new weapons.\n\n" +
        "Win campaign levels and survive long games to earn cookies, and spend them on new pets in the pet shop.";

    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.About, CameraManager.CameraPresetIDs.HomeScreen);
        AboutScreen screen = w.AddComponent(new AboutScreen());
        SceneObject card = ModalCard(w, 1200, 820);
        Text(card, "Title", TopCentre(40, 1100, 110), "ABOUT PETGUARD", UiPalette.HeadingSize + 8, UiPalette.Accent);
        Label body = Text(card, "Body", new UiRect { anchorMin = new(0, 0), anchorMax = new(1, 1), pivot = new(0.5f, 0), anchoredPosition = new(0, 170), sizeDelta = new(-140, -350) }, Body, 36, UiPalette.Cream, bold: false, align: HorizontalAlign.Left);
        body.wrap = true;
        body.verticalAlign = VerticalAlign.Top;
        Text(card, "Version", BottomCentre(196, 1060, 40), "Version " + GameVersion.Text, 28, UiPalette.Muted, bold: false);
        Label credit = Text(card, "Credits", BottomCentre(150, 1060, 44), "Type set in Quicksand, under the SIL Open Font License.", 28, UiPalette.Muted, bold: false);
        credit.wrap = true;
        Button(card, "Back", BottomCentre(36, 400, 100), "BACK", UiPalette.Accent, screen.GoHome, 46);
    }
}
