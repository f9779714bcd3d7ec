using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Presentation;
using Petguard.Ui;
using static Petguard.Content.Ui.UiKit;

namespace Petguard.Content.Ui;

/// <summary>
/// Settings: two columns of rows, sound and screen on the left, play and controls on the right,
/// each row a wide button whose caption says what is set (the two levels are sliders), and the
/// key bindings on a panel of their own over the card.
/// </summary>
internal static class SettingsWindow
{
    private const float RowWidth = 720f;
    private const float RowHeight = 70f;
    private const float RowStep = 80f;
    private const float FirstRow = 184f;
    private const float ColumnOffset = 390f;
    private const float CaptionSize = 38f;

    public static void Build(UiLayout ui)
    {
        SceneObject w = ui.Window(UIWindowIDs.Settings, CameraManager.CameraPresetIDs.None);
        var screen = w.AddComponent(new SettingsScreen());
        SceneObject card = ModalCard(w, 1720, 1040);
        Text(card, "Title", TopCentre(24, 1000, 100), "SETTINGS", UiPalette.HeadingSize + 8, UiPalette.Cream);
        Text(card, "SoundAndScreen", Row(-ColumnOffset, -1, 60), "SOUND & SCREEN", 34, UiPalette.Accent);
        Text(card, "PlayAndControls", Row(ColumnOffset, -1, 60), "PLAY & CONTROLS", 34, UiPalette.Accent);

        float left = -ColumnOffset;
        screen.musicSlider = Level(card, "Music", left, 0, "MUSIC", out screen.musicText);
        screen.effectsSlider = Level(card, "Effects", left, 1, "EFFECTS", out screen.effectsText);
        screen.soundsText = Switch(card, "Audio", left, 2, screen.ChangeSound, "AUDIO: ON");
        screen.screenModeText = Switch(card, "ScreenMode", left, 3, screen.ToggleFullscreen, "SCREEN: WINDOWED");
        screen.windowSizeText = Switch(card, "WindowSize", left, 4, screen.NextWindowSize, "WINDOW: 1280 × 720");
        screen.vsyncText = Switch(card, "Vsync", left, 5, screen.ToggleVsync, "VSYNC: ON");
        screen.antiAliasingText = Switch(card, "AntiAliasing", left, 6, screen.ToggleAntiAliasing, "ANTI-ALIASING: ON");
        screen.fpsDisplay = Switch(card, "TargetFps", left, 7, screen.ChangeFPS, "TARGET FPS: 60");

        float right = ColumnOffset;
        screen.fpsCounterText = Switch(card, "FpsCounter", right, 0, screen.ToggleFpsCounter, "FPS COUNTER: OFF");
        screen.postProcessingText = Switch(card, "PostProcessing", right, 1, screen.ChangePostProcessing, "POST PROCESSING: OFF");
        screen.shakeText = Switch(card, "ScreenShake", right, 2, screen.ToggleScreenShake, "SCREEN SHAKE: ON");
        screen.flashesText = Switch(card, "Flashes", right, 3, screen.ToggleFlashes, "FLASHES: ON");
        screen.damageNumbersText = Switch(card, "DamageNumbers", right, 4, screen.ToggleDamageNumbers, "DAMAGE NUMBERS: ON");
        screen.controlsText = Switch(card, "Controls", right, 5, screen.ChangeControls, "CONTROLS: KEYBOARD & MOUSE");
        screen.sticksText = Switch(card, "Joysticks", right, 6, screen.ChangeJoySticks, "JOYSTICKS: ON");
        Switch(card, "Keys", right, 7, screen.OpenKeys, "KEYS…");
        screen.gameSpeedSlider = Level(card, "GameSpeed", right, 8, "GAME SPEED", out screen.gameSpeedText);

        Button(card, "Accessibility", UiRect.At(new Vector2(0.5f, 1), new Vector2(-20, -30), new Vector2(520, 100), new Vector2(1, 1)), "ACCESSIBILITY…", UiPalette.PanelSoft, screen.OpenAccessibility, 44);
        Button(card, "Back", UiRect.At(new Vector2(0.5f, 1), new Vector2(20, -30), new Vector2(420, 100), new Vector2(0, 1)), "BACK", UiPalette.Accent, screen.GoBack, 48);
        UiLayout.Scope(w).firstFocus = card.FindChild("Music")!.GetComponent<Slider>();
        screen.keysPanel = KeysPanel(w, screen);
        screen.accessibilityPanel = AccessibilityPanel(w, screen);
    }

    /// <summary>The helps for hands and eyes over the settings card: how the attack and the aim are helped, the sticks, the looks.</summary>
    private static SceneObject AccessibilityPanel(SceneObject w, SettingsScreen screen)
    {
        SceneObject panel = Node(w, "AccessibilityPanel", UiRect.Fill());
        SceneObject card = ModalCard(panel, 1720, 1040);
        Image face = card.GetComponent<Image>()!;
        face.color = face.color.WithAlpha(1f);
        Text(card, "Title", TopCentre(24, 1000, 100), "ACCESSIBILITY", UiPalette.HeadingSize + 8, UiPalette.Cream);
        Text(card, "Controls", Row(-ColumnOffset, -1, 60), "CONTROLS", 34, UiPalette.Accent);
        Text(card, "Looks", Row(ColumnOffset, -1, 60), "SCREEN & MOTION", 34, UiPalette.Accent);

        float left = -ColumnOffset;
        screen.attackModeText = Switch(card, "AttackMode", left, 0, screen.NextAttackMode, "ATTACK: HOLD");
        screen.aimAssistText = Switch(card, "AimAssist", left, 1, screen.NextAimAssist, "AIM ASSIST: OFF");
        screen.stickSensitivityText = Switch(card, "StickSensitivity", left, 2, screen.NextStickSensitivity, "PAD SENSITIVITY: 100%");
        screen.deadZoneText = Switch(card, "DeadZone", left, 3, screen.NextDeadZone, "PAD DEAD ZONE: 20%");
        screen.touchStickSizeText = Switch(card, "TouchStickSize", left, 4, screen.NextTouchStickSize, "TOUCH STICKS: 100%");

        float right = ColumnOffset;
        screen.highContrastText = Switch(card, "HighContrast", right, 0, screen.ToggleHighContrast, "HIGH CONTRAST: OFF");
        screen.paletteText = Switch(card, "Palette", right, 1, screen.TogglePalette, "COLOUR-BLIND COLOURS: OFF");
        screen.reduceMotionText = Switch(card, "ReduceMotion", right, 2, screen.ToggleReduceMotion, "REDUCE MOTION: OFF");
        screen.interfaceScaleText = Switch(card, "InterfaceScale", right, 3, screen.NextInterfaceScale, "INTERFACE SIZE: 100%");

        Button done = Button(card, "Done", BottomCentre(30, 420, 100), "DONE", UiPalette.Accent, screen.CloseAccessibility, 48);
        // Escape closes the page as it goes back from any window, and the button says so.
        KeyCap(done.SceneObject, "ESC", new Vector2(0, 0), new Vector2(8, 8), 32);
        panel.AddComponent(new FocusScope { modal = true, firstFocus = card.FindChild("AttackMode")!.GetComponent<Button>(), cancel = done });
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A row's place: column centre <paramref name="x"/>, row <paramref name="row"/> (−1: the column's heading).</summary>
    private static UiRect Row(float x, int row, float height = RowHeight) =>
        UiRect.At(new Vector2(0.5f, 0), new Vector2(x, row < 0 ? FirstRow - 62 : FirstRow + row * RowStep), new Vector2(RowWidth, height), new Vector2(0.5f, 0));

    private static Label Switch(SceneObject card, string name, float x, int row, Action onClick, string text)
    {
        Button button = Button(card, name, Row(x, row), "", UiPalette.PanelSoft, onClick);
        button.SceneObject.GetComponent<Image>()!.outlineColor = UiPalette.Accent.WithAlpha(0.7f);
        return Text(button.SceneObject, "Caption", UiRect.Fill(8), text, CaptionSize, UiPalette.Cream);
    }

    /// <summary>A level from 0 to 100%: the caption, a bar that fills to the level, and the level in figures.</summary>
    private static Slider Level(SceneObject card, string name, float x, int row, string caption, out Label? value)
    {
        Image face = Panel(card, name, Row(x, row), UiPalette.PanelSoft, UiPalette.ButtonRadius);
        face.outlineWidth = 4f;
        face.outlineColor = UiPalette.Accent.WithAlpha(0.7f);
        SceneObject row0 = face.SceneObject;
        Text(row0, "Caption", UiRect.At(new(0, 0.5f), new(30, 0), new(220, 60), new(0, 0.5f)), caption, CaptionSize, UiPalette.Cream, align: HorizontalAlign.Left);
        Image track = Panel(row0, "Track", UiRect.At(new(0, 0.5f), new(250, 0), new(330, 30), new(0, 0.5f)), new Color(0, 0, 0, 0.55f), 15);
        track.raycastTarget = false;
        Image fill = Panel(track.SceneObject, "Fill", UiRect.Fill(4), UiPalette.Gold, 11);
        fill.raycastTarget = false;
        value = Text(row0, "Value", UiRect.At(new(1, 0.5f), new(-24, 0), new(120, 60), new(1, 0.5f)), "100%", CaptionSize, UiPalette.Gold, align: HorizontalAlign.Right);
        return row0.AddComponent(new Slider { fill = fill, track = track.GetComponent<UiRect>(), step = 0.1f });
    }

    /// <summary>The key bindings over the settings card: two columns of actions with their keys, reset and back.</summary>
    private static SceneObject KeysPanel(SceneObject w, SettingsScreen screen)
    {
        SceneObject panel = Node(w, "KeysPanel", UiRect.Fill());
        SceneObject card = ModalCard(panel, 1640, 1000);
        Text(card, "Title", TopCentre(24, 1000, 100), "KEYS", UiPalette.HeadingSize + 8, UiPalette.Cream);
        Text(card, "Hint", TopCentre(112, 1400, 44), "Press a row, then the key to use. Escape gives up. Fixed: the arrows walk the menus, Enter presses, Escape goes back.", 28, UiPalette.Muted, bold: false);
        var keys = panel.AddComponent(new KeyBindingsPanel());
        int half = ((int)GameAction.Count + 1) / 2;
        Button? first = null;
        for (int a = 0; a < (int)GameAction.Count; a++)
        {
            var action = (GameAction)a;
            float x = a < half ? -ColumnOffset : ColumnOffset;
            int row = a < half ? a : a - half;
            // Ten rows a column: the play actions, then the shop list's and the menus' choices.
            var place = UiRect.At(new Vector2(0.5f, 0), new Vector2(x, 168 + row * 68f), new Vector2(RowWidth, 60), new Vector2(0.5f, 0));
            Button button = Button(card, action.ToString(), place, "", UiPalette.PanelSoft, () => keys.Listen(action));
            first ??= button;
            Text(button.SceneObject, "Action", UiRect.At(new(0, 0.5f), new(30, 0), new(440, 56), new(0, 0.5f)), KeyNames.Of(action), 32, UiPalette.Cream, align: HorizontalAlign.Left);
            keys.keyTexts[a] = Text(button.SceneObject, "Key", UiRect.At(new(1, 0.5f), new(-30, 0), new(240, 56), new(1, 0.5f)), "", 32, UiPalette.Gold, align: HorizontalAlign.Right);
        }
        ButtonPair(card, 30, new(380, 100), ("Reset", "RESET KEYS", UiPalette.Berry, keys.ResetKeys), ("Done", "DONE", UiPalette.Accent, screen.CloseKeys));
        // Over the settings it leads the keys; Escape closes it (unless a key is being waited for).
        panel.AddComponent(new FocusScope { modal = true, firstFocus = first, cancel = card.FindChild("Done")!.GetComponent<Button>() });
        panel.SetActive(false);
        return panel;
    }
}
