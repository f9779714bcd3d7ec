using Petguard.Core;
using Petguard.Engine.Audio;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Presentation;

/// <summary>
/// The audio switch and the music. Three tracks loop all the time, each heard only when it is its
/// turn: the menus' track outside a game, and in a game the background music (<see cref="bgMusic"/>,
/// the calm track, at half volume while audio is on) handing over to the battle track as a wave
/// heats up, and back in the break. One-shot sounds read the same switch; every track follows
/// the music volume setting.
/// </summary>
public sealed class SoundManager : Component
{
    private const float MusicVolume = 0.5f;

    public static SoundManager? i;
    public bool initialized;
    public bool soundActive = true;
    public AudioSource? bgMusic;
    /// <summary>The track of the thick of a wave; optional.</summary>
    public AudioSource? battleMusic;
    /// <summary>The menus' track; optional.</summary>
    public AudioSource? menuMusic;
    /// <summary>Plays the short stings of a game's moments (a wave, a clear, a loss); optional.</summary>
    public AudioSource? stings;
    public AudioClip? loseSting;
    internal float stingVolume = 0.85f;
    /// <summary>How fast the wave's heat moves the music, and the menu track fades, per second.</summary>
    internal float intensitySpeed = 0.5f;
    internal float menuFadeSpeed = 0.8f;

    private bool musicUnmuted;
    private float intensity;
    private float menuLevel;

    /// <summary>0 calm … 1 the thick of a wave: the battle track's share of the in-game music.</summary>
    public float Intensity => intensity;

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
            hub.LoseGame += OnLoseGame;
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
        musicUnmuted = false;
        MixInGame();
    }

    public void UnmuteBackGroundMusic()
    {
        musicUnmuted = true;
        MixInGame();
    }

    /// <summary>The settings' music level changed: heard at once where the music is heard.</summary>
    public void RefreshMusicVolume()
    {
        MixInGame();
    }

    private void OnStartUp()
    {
        soundActive = SaveStateManager.currentSaveState?.soundActive ?? soundActive;
        MuteBackGroundMusic();
    }

    protected override void OnLateFrame()
    {
        bool inGame = GameManager.i?.GameInProgress() == true;
        // Game time: the pause holds the music where it is.
        float dt = Clock.DeltaTime;
        float wanted = inGame ? WaveHeat() : 0f;
        intensity += Math.Clamp(wanted - intensity, -intensitySpeed * dt, intensitySpeed * dt);
        MixInGame();

        float menuWanted = !inGame && soundActive ? 1f : 0f;
        float step = menuFadeSpeed * Clock.UnscaledDeltaTime;
        menuLevel += Math.Clamp(menuWanted - menuLevel, -step, step);
        if (menuMusic != null) menuMusic.volume = MusicVolume * FeelSettings.MusicVolume * menuLevel;
    }

    /// <summary>The calm and battle tracks' shares of the in-game music, or silence while it is muted.</summary>
    private void MixInGame()
    {
        float level = musicUnmuted ? MusicVolume * FeelSettings.MusicVolume : 0f;
        if (bgMusic != null) bgMusic.volume = level * (1f - 0.85f * intensity);
        if (battleMusic != null) battleMusic.volume = level * intensity;
    }

    /// <summary>How hot the wave is: nothing in the break, more with each wave and each enemy alive.</summary>
    private static float WaveHeat()
    {
        if (WaveManager.i is not { } waves || waves.coolDown) return 0f;
        int alive = SpawnManager.i?.activeEnemies.Count ?? 0;
        if (alive == 0) return 0f;
        return MathUtil.Clamp01(0.5f + 0.06f * waves.currentWave + 0.015f * alive);
    }

    private void OnGameBegin()
    {
        if (soundActive) UnmuteBackGroundMusic();
    }

    private void OnGameEnd()
    {
        if (soundActive) MuteBackGroundMusic();
    }

    private void OnLoseGame() => PlaySting(loseSting);

    /// <summary>A moment's sting over the music, at the effects volume; nothing while audio is off.</summary>
    public void PlaySting(AudioClip? clip)
    {
        if (stings == null || clip == null || !soundActive) return;
        stings.clip = clip;
        stings.volume = stingVolume * FeelSettings.EffectsVolume;
        stings.Play();
    }
}
