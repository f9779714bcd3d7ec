using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// The pause window. Every way out unpauses first, which shows the in-game window again. RESTART
/// and HOME end the game, so they ask first ("LEAVE THIS GAME?"), and STAY, the answer Enter and
/// Escape give, keeps it. Each pause opens on RESUME, whatever was pressed the time before.
/// </summary>
public sealed class PauseScreen : Component
{
    public const string RestartQuestion = "The game starts again from the first wave.";
    public const string HomeQuestion = "The game ends and you go back to the home screen.";

    /// <summary>The question before leaving; without it RESTART and HOME leave at once.</summary>
    public SceneObject? leaveDialog;
    /// <summary>What leaving this way does.</summary>
    public Label? leaveText;

    private bool leaveForHome;

    protected override void OnEnable() => leaveDialog?.SetActive(false);

    protected override void OnDisable()
    {
        // Settings keeps the pause and comes back to the button that opened it; any other way out
        // is the pause's end, and the next pause starts on RESUME.
        if (GameManager.i is { gamePaused: true }) return;
        GetComponent<FocusScope>()?.ForgetFocus();
    }

    public void GetBackToGame() => GameManager.i?.UnpauseGame();

    public void ResetGame()
    {
        GameManager.i?.UnpauseGame();
        GameManager.i?.ResetGame();
    }

    public void GoHome()
    {
        GameManager.i?.UnpauseGame();
        GameManager.i?.ExitGame();
    }

    public void OpenSettings() => UIManager.i?.SetWindow(UIWindowIDs.Settings);

    public void AskRestart() => AskToLeave(home: false);

    public void AskHome() => AskToLeave(home: true);

    /// <summary>LEAVE: the way asked for.</summary>
    public void Leave()
    {
        leaveDialog?.SetActive(false);
        if (leaveForHome) GoHome();
        else ResetGame();
    }

    /// <summary>STAY: the question goes, the pause stays.</summary>
    public void Stay() => leaveDialog?.SetActive(false);

    private void AskToLeave(bool home)
    {
        leaveForHome = home;
        if (leaveDialog == null)
        {
            Leave();
            return;
        }
        leaveText?.SetText(home ? HomeQuestion : RestartQuestion);
        leaveDialog.SetActive(true);
    }
}
