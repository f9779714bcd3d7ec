using Petguard.Core;
using Petguard.Engine.Audio;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Presentation;

/// <summary>
/// The audio switch and the background music. The music loops all the time and is only heard,
/// at half volume, during a game while audio is on; the menus stay quiet. One-shot sounds read
/// the same switch.
/// </summary>
public sealed class SoundManager : Component
{
    private const float MusicVolume = 0.5f;

    public static SoundManager? i;
    public bool initialized;
    public bool soundActive = true;
    public AudioSource? bgMusic;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) InitCallbacks();
    }

    public void InitCallbacks()
    {
        if (initialized) return;
        if (CustomEventManager.i is { } hub)
        {
            hub.OnStartUp += OnStartUp;
            hub.GameBegin += OnGameBegin;
            hub.GameEnd += OnGameEnd;
        }
        initialized = true;
    }

    /// <summary>Switches audio; during a game the music follows at once, in a menu at the next game.</summary>
    public void SetSound(bool input)
    {
        soundActive = input;
        if (GameManager.i is not { gameActive: true }) return;
        if (input) UnmuteBackGroundMusic();
        else MuteBackGroundMusic();
    }

    public void MuteBackGroundMusic()
    {
        if (bgMusic != null) bgMusic.volume = 0f;
    }

    public void UnmuteBackGroundMusic()
    {
        if (bgMusic != null) bgMusic.volume = MusicVolume * GameSettings.Current.musicVolume;
    }

    /// <summary>The settings' music level changed: heard at once where the music is heard.</summary>
    public void RefreshMusicVolume()
    {
        if (soundActive && GameManager.i is { gameActive: true }) UnmuteBackGroundMusic();
    }

    private void OnStartUp()
    {
        soundActive = SaveStateManager.currentSaveState?.soundActive ?? soundActive;
        MuteBackGroundMusic();
    }

    private void OnGameBegin()
    {
        if (soundActive) UnmuteBackGroundMusic();
    }

    private void OnGameEnd()
    {
        if (soundActive) MuteBackGroundMusic();
    }
}
