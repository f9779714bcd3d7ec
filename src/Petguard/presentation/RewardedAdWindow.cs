using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Presentation;

/// <summary>The rewarded-video offer over the in-game window: watch and go on, or lose.</summary>
public sealed class RewardedAdWindow : Component
{
    public void Yes()
    {
        SceneObject.SetActive(false);
        AdManager.i?.Reward();
    }

    public void No()
    {
        SceneObject.SetActive(false);
        GameManager.i?.LoseGame();
    }
}
