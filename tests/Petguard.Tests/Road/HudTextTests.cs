using System.Globalization;
using Petguard.Catalogue;
using Petguard.Engine.Ui;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>What the heads-up display says in a survival game: the wave's count, and the tips in the breaks.</summary>
[Collection(SingletonCollection.Name)]
public sealed class HudTextTests : RoadSceneTest
{
    private static string WaveInfo => Element(UIElementIDs.WaveInfo).GetComponent<Label>()!.text;

    private static RandomTipDisplay TipLine => Ui.windows[UIWindowIDs.InGame].window!.GetComponentInChildren<RandomTipDisplay>(includeInactive: true)!;

    private static int WaveSize()
    {
        int n = 0;
        foreach (EnemyWave e in Spawner.currentWave!.enemyWaves) n += (int)e.amount;
        return n;
    }

    private static string Left(int wave, int left) => string.Create(CultureInfo.InvariantCulture, $"WAVE {wave} · {left} LEFT");

    /// <summary>From the wave's first enemy on, the count is of the whole wave still to beat, not of those already out.</summary>
    [Fact]
    public void TheWavesCountIsOfWhatIsLeftToBeatInIt()
    {
        StartSurvivalByHand();
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        Host.Step();
        int size = WaveSize();
        Assert.True(size > Enemies.Count, "the wave is still coming out");
        Assert.Equal(Left(1, size), WaveInfo);

        Kill(Enemies[0]);
        Host.Step();
        Assert.Equal(Left(1, size - 1), WaveInfo);
        Assert.True(Host.StepUntil(() => !Spawner.active, 60 * 30));
        Host.Step();
        Assert.Equal(Left(1, Enemies.Count), WaveInfo);
    }

    /// <summary>
    /// The losing card calls a score new only when it beat the best held as the game began: the
    /// same score as the old best keeps the plain message, one past it gets the new one.
    /// </summary>
    [Theory]
    // best held, score of the game (ten a kill) → new record
    [InlineData(30, 30, false)]
    [InlineData(20, 30, true)]
    [InlineData(0, 0, false)]
    public void OnlyAScorePastTheOldBestIsANewHighScore(int best, int score, bool isNew)
    {
        var save = new Petguard.Core.SaveState { showedTutorial = true };
        save.hiScores[(int)MapIDs.Playgrounds] = best;
        StartSurvivalByHand(save);
        Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 2000));
        while (ScoreManager.i!.currentScore < score && Enemies.Count > 0) Kill(Enemies[^1]);
        Host.Step();
        Assert.Equal(score, ScoreManager.i.currentScore);
        Kill(Pet);
        Host.Step();
        Press(Element(UIElementIDs.RewardedAd).FindChild("Card")!.FindChild("Decline")!);
        Assert.True(Host.StepUntil(() => Ui.currentWindow == UIWindowIDs.LosingScreen, 300));
        LosingScreen losing = Screen<LosingScreen>(UIWindowIDs.LosingScreen);
        Assert.Equal(isNew ? losing.onNewHiScoreMessage : losing.stdMessage, losing.message!.text);
    }

    /// <summary>
    /// The tip line is gone while a wave is fought; each break shows one tip, with no number, that
    /// fits a survival game in a break (never one about the campaign), and the next wave takes it away.
    /// </summary>
    [Fact]
    public void TipsShowInTheBreaksOnlyAndFitTheModeAndTheMoment()
    {
        StartSurvivalByHand();
        Label line = TipLine.display!;
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        Assert.False(line.SceneObject.ActiveInHierarchy);

        RandomTipDatabank db = TipLine.db!;
        var campaign = new HashSet<string>();
        for (int k = 0; k < db.tips.Length; k++)
        {
            if (db.MomentOf(k) == TipMoment.Campaign) campaign.Add(TipWording.Word(db.tips[k], TipWording.KeysInUse()));
        }
        Assert.NotEmpty(campaign);
        var seen = new HashSet<string>();
        for (int wave = 0; wave < 3; wave++)
        {
            while (!Waves.coolDown)
            {
                if (Enemies.Count > 0) Kill(Enemies[^1]);
                Host.Step();
            }
            Host.Step();
            Assert.True(line.SceneObject.ActiveInHierarchy);
            Assert.DoesNotContain("#", line.text, StringComparison.Ordinal);
            Assert.DoesNotContain(line.text, campaign);
            seen.Add(line.text);
            // Many draws in one break: what fits a survival break, and nothing else.
            for (int k = 0; k < 200; k++) Assert.DoesNotContain(TipLine.GetRandomTip(), campaign);

            Screen<InGameScreen>(UIWindowIDs.InGame).WaveInfo();
            Assert.True(Host.StepUntil(() => !Waves.coolDown, 10));
            Host.Step();
            Assert.False(line.SceneObject.ActiveInHierarchy);
        }
        Assert.NotEmpty(seen);
    }
}
