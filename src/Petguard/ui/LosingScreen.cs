using System.Globalization;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>
/// The losing window: the score and the map's high score in survival, a message that changes for
/// a new high score, a tenth of the score paid in cookies, and the cookie count climbing to it.
/// </summary>
public sealed class LosingScreen : Component
{
    /// <summary>The best's caption at NORMAL; the other challenges put their name before it.</summary>
    public const string BestCaption = "BEST";

    public string stdMessage = "";
    public string onNewHiScoreMessage = "";
    public Label? score;
    public Label? hiScore;
    /// <summary>Names the challenge whose best is shown, so a RELAXED or HARD best is not taken for the save's.</summary>
    public Label? hiScoreCaption;
    public Label? message;
    public SceneObject? rewardPopUp;
    public Label? currentDogCookies;
    public Label? reward;
    public int nCookies;
    /// <summary>REPLAY RUN and REPLAY THE FALL: shown when the game just lost was kept (and, for the second, the pet fell).</summary>
    public SceneObject? replayRun;
    public SceneObject? replayFall;
    /// <summary>The buttons that go on from the result, hidden at a replay's end: nothing the player presses reaches a replay, and Escape leaves it.</summary>
    public SceneObject[] goingOn = [];
    private readonly ResultReward payment = new();

    protected override void OnEnable()
    {
        UpdateDisplay();
        ReplayFile? kept = ReplayManager.Playing ? null : ReplayManager.i?.LastGame;
        replayRun?.SetActive(kept != null);
        replayFall?.SetActive(kept is { Header.fallFrame: >= 0 });
        ReplayManager.ShowUnlessTheReplayIsOver(goingOn);
    }

    /// <summary>Watch the game just lost again, from its start.</summary>
    public void ReplayRun() => ReplayManager.i?.RequestRun();

    /// <summary>Watch the last seconds before the pet fell.</summary>
    public void ReplayTheFall() => ReplayManager.i?.RequestFall();

    protected override void OnFrame() => CookieCountUp.Step(ref nCookies, currentDogCookies);

    public void ReplayGame() => GameManager.i?.ResetGame();

    public void GoHome() => GameManager.i?.ExitGame();

    public void ClosePopUpWindow() => rewardPopUp?.SetActive(false);

    public void UpdateDisplay()
    {
        if (LevelManager.i?.currentLevel is not { } level) return;
        ScoreManager? scores = ScoreManager.i;
        int currentScore = scores?.currentScore ?? 0;
        score?.SetText(currentScore.ToString(CultureInfo.InvariantCulture));
        hiScore?.SetText(CurrentHiScore().ToString(CultureInfo.InvariantCulture));
        GameChallenge counted = ChallengeRules.Counted;
        hiScoreCaption?.SetText(counted == GameChallenge.Normal ? BestCaption : ChallengeRules.Name(counted) + " " + BestCaption);
        bool newHiScore = scores?.CurrentScoreIsHighScore() ?? false;
        message?.SetText(newHiScore && level.survival ? onNewHiScoreMessage : stdMessage);

        if (level.survival && !ReplayManager.Playing)
        {
            rewardPopUp?.SetActive(true);
            if (reward != null)
            {
                int cookies = ChallengeRules.ScaleReward(RewardFor(currentScore), ChallengeRules.Counted);
                reward.SetText(CookieCountUp.Reward(cookies));
                nCookies = payment.Pay(cookies);
            }
        }
        else
        {
            rewardPopUp?.SetActive(false);
        }
        score?.SceneObject.SetActive(level.survival);
        hiScore?.SceneObject.SetActive(level.survival);
    }

    /// <summary>A tenth of the score, truncated: 123 gives 12, 9 gives 0.</summary>
    public static int RewardFor(int currentScore) => (int)(currentScore / 10f);

    private static int CurrentHiScore() => ScoreManager.i?.CurrentMapBest() ?? 0;
}
