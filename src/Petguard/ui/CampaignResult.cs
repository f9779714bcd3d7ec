using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>
/// The campaign's part of a result card: the level, the waves held out of its waves with a bar,
/// and, on a loss, the cookies the player has. Shown for a campaign level only; survival cards
/// keep their score.
/// </summary>
public sealed class CampaignResult : Component
{
    public SceneObject? group;
    public Label? level;
    public Label? waves;
    public Image? progress;
    public Label? cookies;
    /// <summary>The winning card: every wave held.</summary>
    public bool won;

    protected override void OnEnable()
    {
        LevelManager? levels = LevelManager.i;
        bool campaign = levels?.currentLevel is { survival: false };
        group?.SetActive(campaign);
        if (!campaign) return;
        int total = Math.Max(0, levels!.currentLevel!.waveAmount);
        int held = won ? total : Math.Clamp(RunStory.i?.wavesCleared ?? 0, 0, total);
        level?.SetText("LEVEL " + NumberText.Of(levels.currentLevelIndex + 1));
        waves?.SetText(won
            ? "ALL " + NumberText.Of(total) + " WAVES HELD"
            : "WAVES HELD: " + NumberText.Of(held) + " OF " + NumberText.Of(total));
        if (progress != null) progress.fillAmount = total > 0 ? held / (float)total : 0f;
        cookies?.SetText(NumberText.Of(ShopManager.i?.currentCookies ?? 0));
    }
}
