using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>Settings: four switches, each a wide button whose caption says what is set.</summary>
internal static class SettingsWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.Settings, CameraManager.CameraPresetIDs.None);
        var screen = w.AddComponent(new SettingsScreen());
        SceneObject card = ModalCard(w, 860, 900);
        Text(card, "Title", TopCentre(40, 780, 110), "SETTINGS", UiPalette.HeadingSize + 16, UiPalette.Cream);
        screen.fpsDisplay = Caption(Button(card, "TargetFps", TopCentre(180, 700, 112), "", UiPalette.PanelSoft, screen.ChangeFPS), "TARGET FPS: 60");
        screen.sticksText = Caption(Button(card, "Joysticks", TopCentre(316, 700, 112), "", UiPalette.PanelSoft, screen.ChangeJoySticks), "JOYSTICKS: ON");
        screen.postProcessingText = Caption(Button(card, "PostProcessing", TopCentre(452, 700, 112), "", UiPalette.PanelSoft, screen.ChangePostProcessing), "POST PROCESSING: OFF");
        screen.soundsText = Caption(Button(card, "Audio", TopCentre(588, 700, 112), "", UiPalette.PanelSoft, screen.ChangeSound), "AUDIO: ON");
        Button(card, "Back", BottomCentre(40, 420, 110), "BACK", UiPalette.Accent, screen.GoBack, 50);
    }

    private static Label Caption(Button button, string text)
    {
        Image face = button.SceneObject.GetComponent<Image>()!;
        face.outlineColor = UiPalette.Accent.WithAlpha(0.7f);
        return Text(button.SceneObject, "Caption", UiRect.Fill(8), text, 44, UiPalette.Cream);
    }
}
