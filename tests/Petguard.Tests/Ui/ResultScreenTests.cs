using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

[Collection(SingletonCollection.Name)]
public sealed class ResultScreenTests : UiSceneTest
{
    private int cookies = 100;
    private int score;
    private int[] hiScores = new int[(int)MapIDs.nIDs];
    private LevelSO level = new() { survival = true };

    public ResultScreenTests()
    {
        ManagerHooks.CurrentCookies = () => cookies;
        UiHooks.GetCookies = n => cookies += n;
        UiHooks.CurrentLevel = () => level;
        UiHooks.CurrentScore = () => score;
        UiHooks.CurrentScoreIsHighScore = () => score != 0 && score == hiScores[0];
        ManagerHooks.HiScores = () => hiScores;
        ManagerHooks.CurrentMap = () => MapIDs.Playgrounds;
    }

    private static LosingScreen Losing => Window(UIWindowIDs.LosingScreen).GetComponent<LosingScreen>()!;
    private static WinningScreen Winning => Window(UIWindowIDs.WinningScreen).GetComponent<WinningScreen>()!;

    [Theory]
    [InlineData(57, 5)]
    [InlineData(123, 12)]
    [InlineData(9, 0)]
    public void LosingSurvivalPaysATenthOfTheScore(int finalScore, int reward)
    {
        score = finalScore;
        Ui.SetWindow(UIWindowIDs.LosingScreen);
        Assert.Equal("+" + reward, Losing.reward!.text);
        Assert.Equal(100 + reward, cookies);
        Assert.Equal(100 + reward, ReadSave(SavePath)!.nCookies);
    }

    [Fact]
    public void TheCookieCountClimbsOnePerFrameAndStops()
    {
        score = 57;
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
        score = finalScore;
        hiScores[0] = best;
        Ui.SetWindow(UIWindowIDs.LosingScreen);
        Assert.Equal(isNew ? Losing.onNewHiScoreMessage : Losing.stdMessage, Losing.message!.text);
        Assert.Equal(best.ToString(System.Globalization.CultureInfo.InvariantCulture), Losing.hiScore!.text);
    }

    [Fact]
    public void LosingACampaignLevelHidesTheRewardAndTheScoresAndPaysNothing()
    {
        level = new LevelSO { survival = false, reward = 20 };
        score = 500;
        Ui.SetWindow(UIWindowIDs.LosingScreen);
        Assert.Equal(100, cookies);
        Assert.False(Losing.rewardPopUp!.ActiveSelf);
        Assert.False(Losing.score!.SceneObject.ActiveSelf);
        Assert.False(Losing.hiScore!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WinningPaysTheLevelsRewardAndCountsFromTheOldTotal()
    {
        level = new LevelSO { reward = 20 };
        Ui.SetWindow(UIWindowIDs.WinningScreen);
        Assert.Equal("+20", Winning.reward!.text);
        Assert.Equal(120, cookies);
        Assert.Equal("101", Winning.currentDogCookies!.text);
        Host.StepFrames(30);
        Assert.Equal("120", Winning.currentDogCookies.text);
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
