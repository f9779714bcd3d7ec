using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;

namespace Petguard.Ui;

/// <summary>
/// The settings window's four switches: target frame rate, visible sticks, post-processing and
/// audio. A switch works at once; leaving saves, and every save collects the settings.
/// </summary>
public sealed class SettingsScreen : Component
{
    public Label? fpsDisplay;
    public Label? soundsText;
    public Label? sticksText;
    public Label? postProcessingText;

    protected override void OnEnable() => UpdateAll();

    private void UpdateAll()
    {
        UpdateFPSText();
        UpdateSticksText();
        UpdatePostProcessingText();
        UpdateSoundText();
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
        if (ManagerHooks.SoundActive is { } active) UiHooks.SetSound?.Invoke(!active());
        UpdateSoundText();
    }

    public void ChangePostProcessing()
    {
        if (ManagerHooks.PostProcessingActive is { } active) ManagerHooks.SetGeneralVolumeActive?.Invoke(!active());
        UpdatePostProcessingText();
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

    /// <summary>Without a post-processing manager the label keeps its authored text.</summary>
    private void UpdatePostProcessingText()
    {
        if (ManagerHooks.PostProcessingActive is not { } active) return;
        SetPostProcessingText(active() ? "POST PROCESSING: ON" : "POST PROCESSING: OFF");
    }

    private void UpdateSoundText()
    {
        bool on = ManagerHooks.SoundActive?.Invoke() ?? false;
        SetSoundsText(on ? "AUDIO: ON" : "AUDIO: OFF");
    }
}
