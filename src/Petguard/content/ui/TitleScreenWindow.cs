using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// The title: the name large in a shaded column on the left, the hero and the pet standing in the
/// open on the right (the home screen's camera), the controls along the bottom, and a press
/// anywhere (or Enter) to go on.
/// </summary>
internal static class TitleScreenWindow
{
    private const float ColumnWidth = 980f;
    private const float ColumnCentre = -470f;

    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.TitleScreen, CameraManager.CameraPresetIDs.HomeScreen);
        TitleScreen screen = w.AddComponent(new TitleScreen());
        // The whole window is the button, so any press or click leaves the title; it stays clear so
        // the scene keeps its daylight.
        w.AddComponent(new Image { color = new Color(0, 0, 0, 0) });
        // Enter and the pad's South press it as the window's only focus; it wears no ring.
        Button anywhere = w.AddComponent(new Button { focusRing = false });
        anywhere.onClick.AddListener(screen.Close);
        ui.Shortcuts.Bind(UIWindowIDs.TitleScreen, anywhere, Key.None, pad: GamepadButton.Start);

        // One smooth shade that fades out towards the hero instead of ending on a hard edge. It
        // stands full from the screen's left edge, so it needs no clear rise there.
        var veil = new UiRect { anchorMin = new(0, 0), anchorMax = new(0, 1), pivot = new(0, 0.5f), sizeDelta = new(ColumnWidth + 400, 0) };
        Image shade = Panel(w, "Veil", veil, UiPalette.Shade, 0);
        shade.raycastTarget = false;
        shade.SceneObject.AddComponent(new FadeTexture { color = UiPalette.Shade.WithAlpha(0.5f), riseShare = 0f, fadeFrom = 0.3f });
        Label title = Text(w, "Title", Centre(ColumnCentre, -250, ColumnWidth, 220), "PETGUARD", 190, UiPalette.Accent);
        title.outlineWidth = 10;
        Text(w, "Tagline", Centre(ColumnCentre, -100, ColumnWidth, 60), "Guard your pet. Hold the arena.", 46, UiPalette.Cream);
        Text(w, "Tagline2", Centre(ColumnCentre, -40, ColumnWidth, 60), "Survive the horde.", 46, UiPalette.Gold);
        SceneObject start = Text(w, "PressToStart", Centre(ColumnCentre, 120, ColumnWidth - 200, 80), "CLICK TO START", 60, UiPalette.Cream).SceneObject;
        start.AddComponent(new PulseScale());
        ControlsStrip.Build(w, 28);
    }
}
