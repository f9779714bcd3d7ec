using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>The winning window: the level's reward in cookies, the count climbing to it, and the next level.</summary>
public sealed class WinningScreen : Component
{
    public Label? currentDogCookies;
    public Label? reward;
    public int nCookies;

    protected override void OnEnable()
    {
        GrantReward();
        CookieCountUp.Step(ref nCookies, currentDogCookies);
    }

    protected override void OnFrame() => CookieCountUp.Step(ref nCookies, currentDogCookies);

    private void GrantReward()
    {
        if (UiHooks.CurrentLevel is not { } currentLevel || reward == null) return;
        LevelSO? level = currentLevel();
        if (level != null) reward.SetText(CookieCountUp.Reward(level.reward));
        if (ManagerHooks.CurrentCookies is { } held)
        {
            nCookies = held();
            if (level != null) UiHooks.GetCookies?.Invoke(level.reward);
            GameManager.i?.SaveGame();
        }
    }

    public void GoForward()
    {
        UiHooks.SetNextLevel?.Invoke();
        GameManager.i?.ResetGame();
    }

    public void GoHome()
    {
        GameManager.i?.ExitGame();
        UIManager.i?.SetWindow(UIWindowIDs.CampaignScreen);
    }
}
