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
    /// <summary>The forward button's caption: the next level, or the same one again after the last.</summary>
    public Label? forwardCaption;

    public const string NextLevelCaption = "NEXT LEVEL";
    public const string PlayAgainCaption = "PLAY AGAIN";

    /// <summary>REPLAY RUN: shown when the game just won was kept.</summary>
    public SceneObject? replayRun;
    /// <summary>The buttons that go on from the result, hidden at a replay's end: nothing the player presses reaches a replay, and Escape leaves it.</summary>
    public SceneObject[] goingOn = [];

    /// <summary>Watch the level just cleared again, from its start.</summary>
    public void ReplayRun() => ReplayManager.i?.RequestRun();

    protected override void OnEnable()
    {
        replayRun?.SetActive(!ReplayManager.Playing && ReplayManager.i?.LastGame != null);
        ReplayManager.ShowUnlessTheReplayIsOver(goingOn);
        forwardCaption?.SetText(LastLevel() ? PlayAgainCaption : NextLevelCaption);
        GrantReward();
        CookieCountUp.Step(ref nCookies, currentDogCookies);
    }

    protected override void OnFrame() => CookieCountUp.Step(ref nCookies, currentDogCookies);

    private void GrantReward()
    {
        if (LevelManager.i is not { } levels || reward == null) return;
        LevelSO? level = levels.currentLevel;
        int cookies = ChallengeRules.ScaleReward(level?.reward ?? 0, ChallengeRules.Counted);
        if (level != null) reward.SetText(ReplayManager.Playing ? "" : CookieCountUp.Reward(cookies));
        nCookies = payment.Pay(cookies);
    }

    /// <summary>On the campaign's last level there is no next one: going forward plays it again.</summary>
    private static bool LastLevel() =>
        LevelManager.i is { levelDB: { } db } levels && levels.currentLevelIndex >= db.levels.Length - 1;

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
