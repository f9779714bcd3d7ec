using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Input;
using Petguard.Presentation;
using Petguard.Ui;

namespace Petguard.Core;

/// <summary>
/// Owns whether a game is being played (<see cref="gameActive"/>) and whether it is frozen
/// (<see cref="gamePaused"/>), runs the launch and offers the operations that start, pause,
/// resume, win, lose, replay and leave a game. It knows nothing of levels, waves or the player:
/// they react to the hub's signals.
/// </summary>
public sealed class GameManager : Component
{
    public bool initialized;
    public static GameManager? i;
    /// <summary>A game is running; also cleared and set by the advertising while a video is up.</summary>
    public bool gameActive;
    /// <summary>
    /// A game has begun and not yet ended, whether it runs or stands frozen behind a video, an
    /// offer or the pause: what the menus' keys and the advertising ask, unlike <see cref="UpdateReady"/>.
    /// </summary>
    public bool gameInProgress;
    /// <summary>The running game is frozen (pause screen, tutorial video, ad-free message).</summary>
    public bool gamePaused;
    /// <summary>How many games have begun since launch: names a game, so a result is paid once per game.</summary>
    public int gamesBegun;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, ClearStatics)) Init();
    }

    /// <summary>The save state this instance loaded goes with it, so a new scene loads afresh.</summary>
    private static void ClearStatics()
    {
        i = null;
        SaveStateManager.Clear();
        SettingsFile.Forget();
        GameSettings.Current = new GameSettings();
    }

    private bool windowWasFocused = true;

    protected override void OnFirstFrame()
    {
        // A duplicate lives until the end of its first frame; only the instance in charge starts up.
        if (i == this) StartUpGame();
    }

    /// <summary>Gameplay runs only while this holds.</summary>
    public bool UpdateReady() => gameActive && !gamePaused;

    /// <summary>From <c>GameBegin</c> to <c>GameEnd</c>, frozen or not.</summary>
    public bool GameInProgress() => gameInProgress;

    public void Init()
    {
        if (initialized) return;
        if (!SaveStateManager.LoadCurrentState()) SaveStateManager.SetDefault();
        SettingsFile.LoadCurrent();
        initialized = true;
    }

    /// <summary>The launch's second half: stored settings, then <c>OnStartUp</c>.</summary>
    public void StartUpGame()
    {
        ImplementSettings();
        CustomEventManager.i?.OnStartUp?.Invoke();
        // A damaged settings file is told of once, over the title.
        if (SettingsFile.TakeNotice() is { } notice) UIManager.i?.Log(notice);
    }

    /// <summary>A running game pauses when the window loses the focus, and waits on the pause screen to be resumed.</summary>
    protected override void OnFrame()
    {
        bool focused = Scene.Input.WindowFocused;
        if (windowWasFocused && !focused && UpdateReady() && UIManager.i?.currentWindow == UIWindowIDs.InGame) PauseGame();
        windowWasFocused = focused;
    }

    public void ImplementSettings()
    {
        SaveState? sav = SaveStateManager.currentSaveState;
        if (sav == null) return;
        InputManager.i?.SetVisibleSticks(sav.sticksActive);
        PostProcessingManager.i?.SetGeneralVolumeActive(sav.postProcessing);
        Clock.TargetFrameRate = sav.targetFrameRate;
        InputManager.i?.GetComponent<DesktopControls>()?.SetScheme(GameSettings.Current.controlScheme);
    }

    public void PauseGame()
    {
        gamePaused = true;
        Clock.TimeScale = 0f;
        UIManager.i?.SetWindow(UIWindowIDs.PauseScreen);
    }

    public void UnpauseGame()
    {
        gamePaused = false;
        Clock.TimeScale = 1f;
        UIManager.i?.SetWindow(UIWindowIDs.InGame);
    }

    public void StartGame()
    {
        gameActive = true;
        gameInProgress = true;
        gamesBegun++;
        CustomEventManager.i?.GameBegin?.Invoke();
    }

    /// <summary>Ends the game; <see cref="gamePaused"/> stays as it was.</summary>
    public void EndGame()
    {
        gameActive = false;
        gameInProgress = false;
        CustomEventManager.i?.GameEnd?.Invoke();
    }

    public void LoseGame()
    {
        EndGame();
        CustomEventManager.i?.LoseGame?.Invoke();
        StartRoutine(SaveGameCR());
    }

    public void WinGame()
    {
        EndGame();
        CustomEventManager.i?.WinGame?.Invoke();
        StartRoutine(SaveGameCR());
    }

    /// <summary>Back to the menus without a save.</summary>
    public void ExitGame()
    {
        EndGame();
        CustomEventManager.i?.ExitGame?.Invoke();
    }

    /// <summary>Replay: the exit sequence, then a new game at once, then the save.</summary>
    public void ResetGame()
    {
        ExitGame();
        StartGame();
        CustomEventManager.i?.Reset?.Invoke();
        StartRoutine(SaveGameCR());
    }

    public void SaveGame() => StartRoutine(SaveGameCR());

    /// <summary>
    /// Gathers and writes the save in its first step, which runs inside the call that starts it,
    /// so the save sees what the handlers of the signals raised before it left behind.
    /// </summary>
    public IEnumerable<Wait> SaveGameCR()
    {
        SaveStateManager.UpdateCurrentState();
        SaveStateManager.SaveCurrentState();
        // Progress that is not being kept is said where the player looks, not only in the log.
        if (SaveStateManager.TakeNotice() is { } notice) UIManager.i?.ShowMessage(notice);
        yield return Wait.Frame;
    }
}
