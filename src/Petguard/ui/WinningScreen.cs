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
        if (ShopManager.i is { } shop)
        {
            nCookies = shop.currentCookies;
            if (level != null) shop.GetCookies(level.reward);
            GameManager.i?.SaveGame();
        }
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
