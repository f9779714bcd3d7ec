using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>The winning window: the level's reward in cookies, the count climbing to it, and the next level.</summary>
public sealed class WinningScreen : Component
{
    public Label? currentDogCookies;
    public Label? reward;
    public int nCookies;
    private readonly ResultReward payment = new();

    protected override void OnEnable()
    {
        GrantReward();
        CookieCountUp.Step(ref nCookies, currentDogCookies);
    }

    protected override void OnFrame() => CookieCountUp.Step(ref nCookies, currentDogCookies);

    private void GrantReward()
    {
        if (LevelManager.i is not { } levels || reward == null) return;
        LevelSO? level = levels.currentLevel;
        if (level != null) reward.SetText(CookieCountUp.Reward(level.reward));
        nCookies = payment.Pay(level?.reward ?? 0);
    }

    public void GoForward()
    {
        LevelManager.i?.SetNextLevel();
        GameManager.i?.ResetGame();
    }

    public void GoHome()
    {
        GameManager.i?.ExitGame();
        UIManager.i?.SetWindow(UIWindowIDs.CampaignScreen);
    }
}
