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
    /// <summary>
    /// The challenge this game's score and cookies count under: the one it began at, lowered when
    /// play resumes at a gentler one chosen in the pause (a harder one applies at once but never
    /// raises it). Between games it follows the menus' choice.
    /// </summary>
    public GameChallenge countedChallenge = GameChallenge.Normal;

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
        RecordsFile.Forget();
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
        countedChallenge = ChallengeRules.Current;
        initialized = true;
    }

    /// <summary>
    /// How fast game time runs: the chosen game speed while a game is in progress, real time on
    /// the menus, so their animations never slow with it.
    /// </summary>
    public float RunningTimeScale() => gameInProgress ? GameSettings.Current.gameSpeed : 1f;

    /// <summary>
    /// Takes <paramref name="challenge"/> for this and the next games and keeps it in the settings.
    /// During a game it applies from now on, and once play resumes the game counts under the lower of the two.
    /// </summary>
    public void ChooseChallenge(GameChallenge challenge)
    {
        GameSettings settings = GameSettings.Current;
        if (settings.challenge != challenge)
        {
            settings.challenge = challenge;
            settings.Changed();
            SettingsFile.SaveCurrent();
        }
        // During a game the count is lowered as play goes on at the new one (on resuming), so
        // stepping past a gentler challenge on the way to another counts for nothing.
        if (!gameInProgress) countedChallenge = challenge;
        Levels.ScoreManager.i?.UpdateHighScoreDisplay();
    }

    /// <summary>The launch's second half: stored settings, then <c>OnStartUp</c>.</summary>
    public void StartUpGame()
    {
        ImplementSettings();
        CustomEventManager.i?.OnStartUp?.Invoke();
        // A damaged settings file is told of once, over the title.
        if (SettingsFile.TakeNotice() is { } notice) UIManager.i?.Log(notice);
        if (RecordsFile.TakeNotice() is { } records) UIManager.i?.Log(records);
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
        Clock.TimeScale = RunningTimeScale();
        if (gameInProgress && ChallengeRules.Current < countedChallenge)
        {
            countedChallenge = ChallengeRules.Current;
            Levels.ScoreManager.i?.CountedChallengeLowered();
            UIManager.i?.Log(ChallengeRules.CountsMessage + ChallengeRules.Name(countedChallenge));
        }
        UIManager.i?.SetWindow(UIWindowIDs.InGame);
    }

    public void StartGame()
    {
        gameActive = true;
        gameInProgress = true;
        gamesBegun++;
        countedChallenge = ChallengeRules.Current;
        if (!gamePaused) Clock.TimeScale = RunningTimeScale();
        CustomEventManager.i?.GameBegin?.Invoke();
    }

    /// <summary>Ends the game; <see cref="gamePaused"/> stays as it was.</summary>
    public void EndGame()
    {
        gameActive = false;
        gameInProgress = false;
        // The menus run in real time; a pause that froze the game keeps its own until it is undone.
        if (!gamePaused) Clock.TimeScale = 1f;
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
