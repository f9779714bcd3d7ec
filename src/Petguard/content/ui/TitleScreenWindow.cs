using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>The title: the name large over a soft band, and a press anywhere to go on.</summary>
internal static class TitleScreenWindow
{
    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.TitleScreen, CameraManager.CameraPresetIDs.HomeScreen);
        TitleScreen screen = w.AddComponent(new TitleScreen());
        // The whole window is the button, so any press or click leaves the title.
        w.AddComponent(new Image { color = new Color(0.06f, 0.05f, 0.12f, 0.35f) });
        w.AddComponent(new Button()).onClick.AddListener(screen.Close);

        Panel(w, "Band", new UiRect { anchorMin = new(0, 0.5f), anchorMax = new(1, 0.5f), pivot = new(0.5f, 0.5f), anchoredPosition = new(0, -60), sizeDelta = new(0, 420) }, UiPalette.Shade, 0).raycastTarget = false;
        Label title = Text(w, "Title", Centre(0, -140, 1600, 220), "PETGUARD", 200, UiPalette.Accent);
        title.outlineWidth = 10;
        Text(w, "Tagline", Centre(0, 20, 1600, 70), "Guard your pet. Hold the arena. Survive the horde.", 44, UiPalette.Cream);
        SceneObject start = Text(w, "PressToStart", Centre(0, 330, 1000, 80), "CLICK TO START", 56, UiPalette.Cream).SceneObject;
        start.AddComponent(new PulseScale());
    }
}
