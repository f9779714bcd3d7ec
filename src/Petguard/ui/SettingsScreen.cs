using System.Globalization;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// The settings window. Its four switches of old (target frame rate, visible sticks,
/// post-processing, audio) keep their places in the save; the rest live in the settings file
/// (<see cref="GameSettings"/>): the music and effects levels, the window (fullscreen, size,
/// vsync, anti-aliasing), the frame-rate counter, the control scheme with its keys, and the
/// gentler looks (no shake, no flashes, no damage numbers). A change works at once; leaving saves both.
/// </summary>
public sealed class SettingsScreen : Component
{
    public Label? fpsDisplay;
    public Label? soundsText;
    public Label? sticksText;
    public Label? postProcessingText;
    public Label? controlsText;
    public Slider? musicSlider;
    public Label? musicText;
    public Slider? effectsSlider;
    public Label? effectsText;
    /// <summary>Game speed: the slider's 0 to 1 is half speed to full.</summary>
    public Slider? gameSpeedSlider;
    public Label? gameSpeedText;
    public Label? screenModeText;
    public Label? windowSizeText;
    public Label? vsyncText;
    public Label? antiAliasingText;
    public Label? fpsCounterText;
    public Label? shakeText;
    public Label? flashesText;
    public Label? damageNumbersText;
    /// <summary>The key bindings' panel, opened over the settings.</summary>
    public SceneObject? keysPanel;
    public Label? attackModeText;
    public Label? aimAssistText;
    public Label? stickSensitivityText;
    public Label? deadZoneText;
    public Label? touchStickSizeText;
    public Label? reduceMotionText;
    public Label? highContrastText;
    public Label? paletteText;
    public Label? interfaceScaleText;
    /// <summary>The helps for hands and eyes, opened over the settings.</summary>
    public SceneObject? accessibilityPanel;
    // The settings' revision the rows show: a change made elsewhere (F11 in the window) shows at once.
    private SettingsSeen seen;

    protected override void OnCreate()
    {
        musicSlider?.onValueChanged.AddListener(MusicVolumeChanged);
        effectsSlider?.onValueChanged.AddListener(EffectsVolumeChanged);
        gameSpeedSlider?.onValueChanged.AddListener(GameSpeedChanged);
    }

    protected override void OnEnable()
    {
        keysPanel?.SetActive(false);
        accessibilityPanel?.SetActive(false);
        UpdateAll();
    }

    protected override void OnFrame()
    {
        if (!seen.UpToDate) UpdateFileSettings();
    }

    private void UpdateAll()
    {
        UpdateFPSText();
        UpdateSticksText();
        UpdatePostProcessingText();
        UpdateSoundText();
        UpdateControlsText();
        UpdateFileSettings();
    }

    public void ChangeFPS()
    {
        Clock.TargetFrameRate = Clock.TargetFrameRate switch
        {
            30 => 60,
            60 => -1,
            _ => 30,
        };
        UpdateFPSText();
    }

    public void ChangeJoySticks()
    {
        if (InputManager.i is { } input)
        {
            if (input.left != null) input.left.useVisibleStick = !input.left.useVisibleStick;
            if (input.right != null) input.right.useVisibleStick = !input.right.useVisibleStick;
        }
        UpdateSticksText();
    }

    public void ChangeSound()
    {
        if (SoundManager.i is { } sound) sound.SetSound(!sound.soundActive);
        UpdateSoundText();
    }

    public void ChangePostProcessing()
    {
        if (PostProcessingManager.i is { generalVolume: { } volume } post) post.SetGeneralVolumeActive(!volume.SceneObject.ActiveSelf);
        UpdatePostProcessingText();
    }

    /// <summary>Keyboard and mouse, or the mouse as a finger on the touch regions.</summary>
    public void ChangeControls()
    {
        DesktopControls()?.ToggleScheme();
        UpdateControlsText();
    }

    public void GoBack()
    {
        UIManager.i?.BackToPreviousWindow();
        GameManager.i?.SaveGame();
        SettingsFile.SaveCurrent();
    }

    public void ToggleFullscreen() => Change(static s => s.fullscreen = !s.fullscreen);

    /// <summary>The next of the offered window sizes, round to the first.</summary>
    public void NextWindowSize() => Change(static s =>
    {
        (int width, int height)[] sizes = GameSettings.WindowSizes;
        int at = Array.IndexOf(sizes, (s.windowWidth, s.windowHeight));
        (s.windowWidth, s.windowHeight) = sizes[(at + 1) % sizes.Length];
    });

    public void ToggleVsync() => Change(static s => s.vsync = !s.vsync);

    public void ToggleAntiAliasing() => Change(static s => s.antiAliasing = !s.antiAliasing);

    public void ToggleFpsCounter() => Change(static s => s.showFps = !s.showFps);

    public void ToggleScreenShake() => Change(static s => s.screenShake = !s.screenShake);

    public void ToggleFlashes() => Change(static s => s.flashes = !s.flashes);

    public void ToggleDamageNumbers() => Change(static s => s.damageNumbers = !s.damageNumbers);

    public void OpenKeys() => keysPanel?.SetActive(true);

    public void OpenAccessibility() => accessibilityPanel?.SetActive(true);

    public void CloseAccessibility() => accessibilityPanel?.SetActive(false);

    /// <summary>Hold, toggle, automatic, round to hold.</summary>
    public void NextAttackMode() => Change(static s => s.attackMode = (AttackMode)(((int)s.attackMode + 1) % 3));

    /// <summary>Off, light, strong, round to off.</summary>
    public void NextAimAssist() => Change(static s => s.aimAssist = (AimAssistLevel)(((int)s.aimAssist + 1) % 3));

    /// <summary>50% to 200% in quarters, round to the least.</summary>
    public void NextStickSensitivity() => Change(static s => s.stickSensitivity = Step(s.stickSensitivity, 0.25f, GameSettings.MinStickSensitivity, GameSettings.MaxStickSensitivity));

    /// <summary>5% to 50% in fives, round to the least.</summary>
    public void NextDeadZone() => Change(static s => s.padDeadZone = Step(s.padDeadZone, 0.05f, GameSettings.MinPadDeadZone, GameSettings.MaxPadDeadZone));

    /// <summary>75% to 150% in quarters, round to the least.</summary>
    public void NextTouchStickSize() => Change(static s => s.touchStickSize = Step(s.touchStickSize, 0.25f, GameSettings.MinTouchStickSize, GameSettings.MaxTouchStickSize));

    /// <summary>75% to 150% in quarters, round to the least; the interface takes it at once.</summary>
    public void NextInterfaceScale() => Change(static s => s.interfaceScale = Step(s.interfaceScale, 0.25f, GameSettings.MinInterfaceScale, GameSettings.MaxInterfaceScale));

    public void TogglePalette() => Change(static s => s.colourBlindPalette = !s.colourBlindPalette);

    public void ToggleHighContrast() => Change(static s => s.highContrast = !s.highContrast);

    public void ToggleReduceMotion() => Change(static s => s.reduceMotion = !s.reduceMotion);

    /// <summary>The next step up, or the least past the most; rounded to the step so the figures stay whole.</summary>
    private static float Step(float value, float step, float min, float max)
    {
        float next = MathF.Round((value + step) / step) * step;
        return next > max + 0.001f ? min : next;
    }

    public void CloseKeys() => keysPanel?.SetActive(false);

    private void MusicVolumeChanged()
    {
        if (musicSlider == null) return;
        GameSettings.Current.musicVolume = musicSlider.value;
        GameSettings.Current.Changed();
        SoundManager.i?.RefreshMusicVolume();
        UpdateFileSettings();
    }

    private void EffectsVolumeChanged()
    {
        if (effectsSlider == null) return;
        GameSettings.Current.effectsVolume = effectsSlider.value;
        GameSettings.Current.Changed();
        UpdateFileSettings();
    }

    /// <summary>
    /// Kept in the settings; a game in progress stands paused behind this screen, so the new pace
    /// takes hold as it resumes.
    /// </summary>
    private void GameSpeedChanged()
    {
        if (gameSpeedSlider == null) return;
        GameSettings.Current.gameSpeed = GameSpeedOf(gameSpeedSlider.value);
        GameSettings.Current.Changed();
        UpdateFileSettings();
    }

    /// <summary>How many steps the speed's slider has from the slowest to full: fives of percent, as the keys step it.</summary>
    private const int GameSpeedSteps = 10;

    /// <summary>
    /// The slider's 0 to 1 as a game speed from the slowest to full, at the nearest step: a click
    /// near an end of the bar is that end, so the ends are exactly half and full speed.
    /// </summary>
    public static float GameSpeedOf(float slider)
    {
        float steps = MathF.Round(Math.Clamp(slider, 0f, 1f) * GameSpeedSteps);
        float speed = GameSettings.MinGameSpeed + steps / GameSpeedSteps * (GameSettings.MaxGameSpeed - GameSettings.MinGameSpeed);
        return MathF.Round(speed * 100f) / 100f;
    }

    /// <summary>Where the slider stands for <paramref name="speed"/>.</summary>
    public static float SliderOf(float speed) => (speed - GameSettings.MinGameSpeed) / (GameSettings.MaxGameSpeed - GameSettings.MinGameSpeed);

    private void Change(Action<GameSettings> change)
    {
        change(GameSettings.Current);
        GameSettings.Current.Changed();
        UpdateFileSettings();
    }

    /// <summary>The settings that live in the settings file, as their rows say them.</summary>
    private void UpdateFileSettings()
    {
        GameSettings s = GameSettings.Current;
        seen.Note(s);
        musicSlider?.ShowStored(s.musicVolume);
        effectsSlider?.ShowStored(s.effectsVolume);
        musicText?.SetText(Percent(s.musicVolume));
        effectsText?.SetText(Percent(s.effectsVolume));
        gameSpeedSlider?.ShowStored(SliderOf(s.gameSpeed));
        gameSpeedText?.SetText(Percent(s.gameSpeed));
        screenModeText?.SetText(s.fullscreen ? "SCREEN: FULLSCREEN" : "SCREEN: WINDOWED");
        windowSizeText?.SetText(string.Create(CultureInfo.InvariantCulture, $"WINDOW: {s.windowWidth} × {s.windowHeight}"));
        vsyncText?.SetText(OnOff("VSYNC: ", s.vsync));
        antiAliasingText?.SetText(AntiAliasingCaption(s.antiAliasing, GameSettings.AntiAliasingInUse));
        fpsCounterText?.SetText(OnOff("FPS COUNTER: ", s.showFps));
        shakeText?.SetText(OnOff("SCREEN SHAKE: ", s.screenShake));
        flashesText?.SetText(OnOff("FLASHES: ", s.flashes));
        damageNumbersText?.SetText(OnOff("DAMAGE NUMBERS: ", s.damageNumbers));
        attackModeText?.SetText(s.attackMode switch
        {
            AttackMode.Toggle => "ATTACK: TOGGLE",
            AttackMode.Automatic => "ATTACK: AUTOMATIC",
            _ => "ATTACK: HOLD",
        });
        aimAssistText?.SetText(s.aimAssist switch
        {
            AimAssistLevel.Light => "AIM ASSIST: LIGHT",
            AimAssistLevel.Strong => "AIM ASSIST: STRONG",
            _ => "AIM ASSIST: OFF",
        });
        stickSensitivityText?.SetText("PAD SENSITIVITY: " + Percent(s.stickSensitivity));
        deadZoneText?.SetText("PAD DEAD ZONE: " + Percent(s.padDeadZone));
        touchStickSizeText?.SetText("TOUCH STICKS: " + Percent(s.touchStickSize));
        reduceMotionText?.SetText(OnOff("REDUCE MOTION: ", s.reduceMotion));
        highContrastText?.SetText(OnOff("HIGH CONTRAST: ", s.highContrast));
        paletteText?.SetText(OnOff("COLOUR-BLIND COLOURS: ", s.colourBlindPalette));
        interfaceScaleText?.SetText("INTERFACE SIZE: " + Percent(s.interfaceScale));
    }

    /// <summary>
    /// On, the window chooses for itself as it opens (off on a software renderer), so the row says
    /// what it chose; off is off. A change counts from the next start, so the row may differ from now.
    /// </summary>
    public static string AntiAliasingCaption(bool setting, bool? inUse) => !setting ? "ANTI-ALIASING: OFF" : inUse switch
    {
        true => "ANTI-ALIASING: AUTO (ON)",
        false => "ANTI-ALIASING: AUTO (OFF)",
        null => "ANTI-ALIASING: AUTO",
    };

    private static string OnOff(string caption, bool on) => caption + (on ? "ON" : "OFF");

    private static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    public void SetSoundsText(string text) => soundsText?.SetText(text);

    public void SetSticksText(string text) => sticksText?.SetText(text);

    public void SetPostProcessingText(string text) => postProcessingText?.SetText(text);

    private void UpdateFPSText()
    {
        fpsDisplay?.SetText(Clock.TargetFrameRate switch
        {
            30 => "TARGET FPS: 30",
            60 => "TARGET FPS: 60",
            _ => "TARGET FPS: AUTO",
        });
    }

    private void UpdateSticksText()
    {
        InputManager? input = InputManager.i;
        bool on = input != null && ((input.left?.useVisibleStick ?? false) || (input.right?.useVisibleStick ?? false));
        SetSticksText(on ? "JOYSTICKS: ON" : "JOYSTICKS: OFF");
    }

    /// <summary>Without a post-processing volume the label keeps its authored text.</summary>
    private void UpdatePostProcessingText()
    {
        if (PostProcessingManager.i?.generalVolume is not { } volume) return;
        SetPostProcessingText(volume.SceneObject.ActiveSelf ? "POST PROCESSING: ON" : "POST PROCESSING: OFF");
    }

    /// <summary>Without desktop controls the label keeps its authored text.</summary>
    private void UpdateControlsText()
    {
        if (DesktopControls() is not { } controls) return;
        controlsText?.SetText(controls.scheme == DesktopControlScheme.KeyboardMouse ? "CONTROLS: KEYBOARD & MOUSE" : "CONTROLS: TOUCH-STYLE");
    }

    private static DesktopControls? DesktopControls() => InputManager.i?.GetComponent<DesktopControls>();

    private void UpdateSoundText()
    {
        bool on = SoundManager.i?.soundActive ?? false;
        SetSoundsText(on ? "AUDIO: ON" : "AUDIO: OFF");
    }
}
