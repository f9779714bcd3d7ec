using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Presentation;

namespace Petguard.Ui;

/// <summary>
/// The settings window's four switches: target frame rate, visible sticks, post-processing and
/// audio, and on the desktop the control scheme. A switch works at once; leaving saves, and every
/// save collects the settings. The save's layout has no place for the control scheme, so it lasts
/// for the session only (the desktop controls keep it while the game runs).
/// </summary>
public sealed class SettingsScreen : Component
{
    public Label? fpsDisplay;
    public Label? soundsText;
    public Label? sticksText;
    public Label? postProcessingText;
    public Label? controlsText;

    protected override void OnEnable() => UpdateAll();

    private void UpdateAll()
    {
        UpdateFPSText();
        UpdateSticksText();
        UpdatePostProcessingText();
        UpdateSoundText();
        UpdateControlsText();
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
    }

    public void SetSoundsText(string text) => soundsText?.SetText(text);

    public void SetSticksText(string text) => sticksText?.SetText(text);

    public void SetPostProcessingText(string text) => postProcessingText?.SetText(text);

    private void UpdateFPSText()
    {
        fpsDisplay?.SetText(Clock.TargetFrameRate switch
        {
            30 => "TARGET FPS: 30",
            60 => "TARGET FPS: 60",
            _ => "TARGET FPS: /",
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
        controlsText?.SetText(controls.scheme == DesktopControlScheme.KeyboardMouse ? "CONTROLS: KEYBOARD & MOUSE" : "CONTROLS: TOUCH-STYLE MOUSE");
    }

    private static DesktopControls? DesktopControls() => InputManager.i?.GetComponent<DesktopControls>();

    private void UpdateSoundText()
    {
        bool on = SoundManager.i?.soundActive ?? false;
        SetSoundsText(on ? "AUDIO: ON" : "AUDIO: OFF");
    }
}
