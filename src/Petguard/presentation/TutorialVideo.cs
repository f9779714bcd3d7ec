using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Presentation;

/// <summary>The tutorial panel; its close button lets play go on.</summary>
public sealed class TutorialVideo : Component
{
    public void Close()
    {
        SceneObject.SetActive(false);
        // Only the paused flag: the tutorial never touched the time scale.
        if (GameManager.i is { } game) game.gamePaused = false;
    }
}
