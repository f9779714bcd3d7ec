using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Ui;

/// <summary>The pause window. Every way out unpauses first, which shows the in-game window again.</summary>
public sealed class PauseScreen : Component
{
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
}
