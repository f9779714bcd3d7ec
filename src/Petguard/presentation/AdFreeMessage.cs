using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Presentation;

/// <summary>The ad-free card: the reward froze the game, so closing it lets play go on.</summary>
public sealed class AdFreeMessage : Component
{
    public void Close()
    {
        SceneObject.SetActive(false);
        // Only the paused flag, as the reward set it; the time scale was never touched.
        if (GameManager.i is { } game) game.gamePaused = false;
    }
}
