using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Ui;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

[Collection(SingletonCollection.Name)]
public sealed class ResultScreenTests : UiSceneTest
{
    /// <summary>100 cookies held, and the survival level chosen, on the real managers.</summary>
    public ResultScreenTests()
    {
        ShopManager.i!.currentCookies = 100;
        LevelManager.i!.SetLevel(LevelManager.i.levelDB!.survivalLevelConfig);
    }

    private static int Cookies => ShopManager.i!.currentCookies;

    private static int Score { set => ScoreManager.i!.currentScore = value; }

    private static int[] HiScores => ScoreManager.i!.hiScores;

    private static int Map => (int)MapManager.i!.currentMap;

    /// <summary>The first campaign level, with the reward the test asks for.</summary>
    private static LevelSO Campaign(int reward)
    {
        LevelSO level = LevelManager.i!.levelDB!.levels[0];
        level.reward = reward;
        LevelManager.i.SetLevel(0);
        return level;
    }

    private static LosingScreen Losing => Window(UIWindowIDs.LosingScreen).GetComponent<LosingScreen>()!;
    private static WinningScreen Winning => Window(UIWindowIDs.WinningScreen).GetComponent<WinningScreen>()!;

    [Theory]
    [InlineData(57, 5)]
    [InlineData(123, 12)]
    [InlineData(9, 0)]
    public void LosingSurvivalPaysATenthOfTheScore(int finalScore, int reward)
    {
        Score = finalScore;
        Ui.SetWindow(UIWindowIDs.LosingScreen);
        Assert.Equal("+" + reward, Losing.reward!.text);
        Assert.Equal(100 + reward, Cookies);
        Assert.Equal(100 + reward, ReadSave(SavePath)!.nCookies);
    }

    /// <summary>A hoard at the top of the count stays there: it never wraps round to a debt.</summary>
    [Theory]
    [InlineData(2_147_483_640, 1000, int.MaxValue)]
    [InlineData(int.MaxValue, 90, int.MaxValue)]
    [InlineData(2_147_483_000, 1000, 2_147_483_100)]
    public void CookiesStopAtTheMostTheCountHolds(int held, int finalScore, int after)
    {
        ShopManager.i!.currentCookies = held;
        Score = finalScore;
        Ui.SetWindow(UIWindowIDs.LosingScreen);
        Assert.Equal(after, Cookies);
        Assert.Equal(after, ReadSave(SavePath)!.nCookies);
    }

    [Fact]
    public void TheCookieCountClimbsOnePerFrameAndStops()
    {
        Score = 57;
        Ui.SetWindow(UIWindowIDs.LosingScreen);
        var shown = new List<string>();
        for (int k = 0; k < 7; k++)
        {
            Host.Step();
            shown.Add(Losing.currentDogCookies!.text);
        }
        Assert.Equal(["101", "102", "103", "104", "105", "105", "105"], shown);
    }

    [Theory]
    [InlineData(40, 40, true)]
    [InlineData(40, 90, false)]
    [InlineData(0, 0, false)]
    public void ANewHighScoreChangesTheMessage(int finalScore, int best, bool isNew)
    {
        Score = finalScore;
        HiScores[Map] = best;
        Ui.SetWindow(UIWindowIDs.LosingScreen);
        Assert.Equal(isNew ? Losing.onNewHiScoreMessage : Losing.stdMessage, Losing.message!.text);
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), Losing.hiScore!.text);
    }

    [Fact]
    public void LosingACampaignLevelHidesTheRewardAndTheScoresAndPaysNothing()
    {
        Campaign(reward: 20);
        Score = 500;
        Ui.SetWindow(UIWindowIDs.LosingScreen);
        Assert.Equal(100, Cookies);
        Assert.False(Losing.rewardPopUp!.ActiveSelf);
        Assert.False(Losing.score!.SceneObject.ActiveSelf);
        Assert.False(Losing.hiScore!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WinningPaysTheLevelsRewardAndCountsFromTheOldTotal()
    {
        Campaign(reward: 20);
        Ui.SetWindow(UIWindowIDs.WinningScreen);
        Assert.Equal("+20", Winning.reward!.text);
        Assert.Equal(120, Cookies);
        Assert.Equal("101", Winning.currentDogCookies!.text);
        Host.StepFrames(30);
        Assert.Equal("120", Winning.currentDogCookies.text);
    }

    /// <summary>
    /// A result screen shown again for the same game pays nothing more and writes no save; the
    /// count climbs again from the total the game ended with. The next game pays again.
    /// </summary>
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 20)]
    public void AResultPaysOncePerFinishedGameHoweverOftenItIsShown(bool win, int reward)
    {
        if (win) Campaign(reward: 20);
        UIWindowIDs result = win ? UIWindowIDs.WinningScreen : UIWindowIDs.LosingScreen;
        Label count = win ? Winning.currentDogCookies! : Losing.currentDogCookies!;
        void Finish()
        {
            GameManager.i!.StartGame();
            Score = 57;
            if (win) GameManager.i.WinGame();
            else GameManager.i.LoseGame();
        }

        Finish();
        Assert.Equal(result, Ui.currentWindow);
        Assert.Equal(100 + reward, Cookies);
        Host.StepFrames(30);
        File.Delete(SavePath);

        Ui.SetWindow(UIWindowIDs.Settings);
        Ui.SetWindow(result);
        Host.Step();
        Assert.Equal(100 + reward, Cookies);
        Assert.False(File.Exists(SavePath), "showing the result again saved again");
        Assert.InRange(int.Parse(count.text, System.Globalization.CultureInfo.InvariantCulture), 101, 102);

        Finish();
        Assert.Equal(100 + 2 * reward, Cookies);
        Assert.Equal(100 + 2 * reward, ReadSave(SavePath)!.nCookies);
    }

    [Fact]
    public void WinningsWayHomeEndsOnTheCampaign()
    {
        GameManager.i!.StartGame();
        GameManager.i.WinGame();
        Winning.GoHome();
        Assert.Equal([UIWindowIDs.CampaignScreen], ActiveWindows());
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.PreviousWindows.First());
    }
}
