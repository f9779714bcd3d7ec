using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>Pause: the arena frozen behind a card with the four ways on.</summary>
internal static class PauseScreenWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.PauseScreen, CameraManager.CameraPresetIDs.None);
        PauseScreen screen = w.AddComponent(new PauseScreen());
        SceneObject card = ModalCard(w, 720, 780);
        Text(card, "Title", TopCentre(40, 640, 110), "PAUSED", UiPalette.HeadingSize + 16, UiPalette.Cream);
        Button(card, "Resume", TopCentre(190, 520, 116), "RESUME", UiPalette.Leaf, screen.GetBackToGame, 52);
        Button(card, "Restart", TopCentre(330, 520, 116), "RESTART", UiPalette.Accent, screen.ResetGame, 52);
        Button(card, "Settings", TopCentre(470, 520, 116), "SETTINGS", UiPalette.Sky, screen.OpenSettings, 52);
        Button(card, "Home", TopCentre(610, 520, 116), "HOME", UiPalette.Berry, screen.GoHome, 52);
    }
}
