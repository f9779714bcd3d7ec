using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Levels;

/// <summary>
/// The challenge chosen on the survival screen, as a player chooses it, against what the first
/// wave of survival then does: how many come, how fast they walk, how hard they bite, and what the
/// game pays. Each measure is set beside the same seeded game at NORMAL.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class ChallengeTests : RoadSceneTest
{
    private readonly record struct FirstWave(int Count, float Walked, float Bite, int Cookies, string Caption);

    private static string ChallengeCaption(UIWindowIDs window)
        => Ui.windows[window].window!.FindChild("Challenge")!.FindChild("Caption")!.GetComponent<Label>()!.text;

    private FirstWave Play(GameChallenge challenge)
    {
        StartSurvivalAt(challenge);
        string caption = ChallengeCaption(UIWindowIDs.SurvivalScreen);
        Health hero = Hardy(PlayerCharacter);
        Health pet = Hardy(Pet);

        // The first to come.
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 600));
        DynamicObject first = Enemies[0];
        // Its longest stride in a frame over its first second: the walk has eased up to full pace.
        float walked = 0f;
        for (int f = 0; f < 60; f++)
        {
            Vector3 from = first.Transform.Position;
            Host.Step();
            Vector3 to = first.Transform.Position;
            walked = Math.Max(walked, new Vector2(to.X - from.X, to.Z - from.Z).Length());
        }

        Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 60 * 30), "the wave is spawned");
        int count = Enemies.Count;
        Assert.True(Host.StepUntil(() => hero.currentHealth < 1e6f || pet.currentHealth < 1e6f, 60 * 60), "someone is bitten");
        float bite = 1e6f - Math.Min(hero.currentHealth, pet.currentHealth);

        Assert.Equal(count * 10, LoseAfterKillingTheWave());
        return new FirstWave(count, walked, bite, ShopManager.i!.currentCookies, caption);
    }

    public static TheoryData<GameChallenge, string, int, float, float, int> Challenges => new()
    {
        // challenge, caption, first wave (3 at NORMAL: 2.1 at RELAXED, 3.9 at HARD), walk and bite
        // against NORMAL, cookies for the wave's score
        { GameChallenge.Relaxed, "CHALLENGE: RELAXED", 2, 0.85f, 0.5f, 1 },
        { GameChallenge.Normal, "CHALLENGE: NORMAL", 3, 1f, 1f, 3 },
        { GameChallenge.Hard, "CHALLENGE: HARD", 3, 1.15f, 1.5f, 5 },
    };

    [Theory]
    [MemberData(nameof(Challenges))]
    public void TheChallengeSetsTheEnemiesNumbersPaceAndBiteAndTheCookies(GameChallenge challenge, string caption, int count, float pace, float bite, int cookies)
    {
        FirstWave normal = Play(GameChallenge.Normal);
        CloseScene();
        FirstWave played = Play(challenge);

        Assert.Equal(caption, played.Caption);
        Assert.Equal(count, played.Count);
        Assert.True(normal.Walked > 0.01f, $"the first enemy walks ({normal.Walked}, then {played.Walked})");
        Assert.Equal(pace, played.Walked / normal.Walked, 2);
        Assert.Equal(bite, played.Bite / normal.Bite, 3);
        Assert.Equal(cookies, played.Cookies);
    }

    /// <summary>The choice is kept in the settings file and comes back at the next launch, on both screens that offer it.</summary>
    [Fact]
    public void TheChosenChallengeIsKeptInTheSettingsAndShownOnBothScreens()
    {
        StartSurvivalAt(GameChallenge.Hard);
        Assert.Equal(GameChallenge.Hard, SettingsFile.Load(Path.Combine(DataDir, SettingsFile.FileName)).challenge);
        CloseScene();

        Launch(new SaveState { showedTutorial = true });
        Assert.Equal(GameChallenge.Hard, GameSettings.Current.challenge);
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Campaign");
        Assert.Equal(UIWindowIDs.CampaignScreen, Ui.currentWindow);
        Assert.Equal("CHALLENGE: HARD", ChallengeCaption(UIWindowIDs.CampaignScreen));
        // Enter on the focused button steps it, as a click does.
        Ui.windows[UIWindowIDs.CampaignScreen].window!.FindChild("Challenge")!.GetComponent<Button>()!.Click();
        Assert.Equal(GameChallenge.Relaxed, GameSettings.Current.challenge);
        Assert.Equal("CHALLENGE: RELAXED", ChallengeCaption(UIWindowIDs.CampaignScreen));
    }

    public static TheoryData<GameChallenge, int, GameChallenge> PauseChanges => new()
    {
        // begun at, steps on the pause card (RELAXED, NORMAL, HARD and round), counted under
        { GameChallenge.Hard, 1, GameChallenge.Relaxed },
        { GameChallenge.Hard, 2, GameChallenge.Normal },
        { GameChallenge.Relaxed, 1, GameChallenge.Relaxed },
        { GameChallenge.Relaxed, 3, GameChallenge.Relaxed },
        { GameChallenge.Normal, 1, GameChallenge.Normal },
        { GameChallenge.Normal, 2, GameChallenge.Relaxed },
    };

    /// <summary>
    /// The pause card's button applies at once (the next wave comes in the new numbers) and the
    /// game's best and cookies count under the lowest challenge it was played at.
    /// </summary>
    [Theory]
    [MemberData(nameof(PauseChanges))]
    public void AChallengeChosenInThePauseAppliesAtOnceAndTheGameCountsUnderTheLowest(GameChallenge begun, int steps, GameChallenge counted)
    {
        StartSurvivalAt(begun);
        GameChallenge now = begun;
        Host.PressKey(Engine.Input.Key.Escape);
        Host.Step();
        Assert.Equal(UIWindowIDs.PauseScreen, Ui.currentWindow);
        for (int n = 0; n < steps; n++)
        {
            PressButton(UIWindowIDs.PauseScreen, "Challenge");
            now = ChallengeRules.Next(now, 1);
        }
        Assert.Equal(now, GameSettings.Current.challenge);
        Assert.Equal("CHALLENGE: " + ChallengeRules.Name(now), ChallengeCaption(UIWindowIDs.PauseScreen));
        PressButton(UIWindowIDs.PauseScreen, "Resume");
        Assert.Equal(UIWindowIDs.InGame, Ui.currentWindow);
        Assert.Equal(counted, Game.countedChallenge);
        if (counted != begun) Assert.Equal(ChallengeRules.CountsMessage + ChallengeRules.Name(counted), MessageLine());

        int score = LoseAfterKillingTheWave();
        Assert.Equal(ChallengeRules.ScaleReward(LosingScreen.RewardFor(score), counted), ShopManager.i!.currentCookies);
        int map = (int)MapManager.i!.currentMap;
        int[] expected = new int[(int)MapIDs.nIDs];
        expected[map] = score;
        ChallengeRecords records = RecordsFile.Load(Path.Combine(DataDir, RecordsFile.FileName));
        Assert.Equal(counted == GameChallenge.Relaxed ? expected : new int[(int)MapIDs.nIDs], records.relaxed);
        Assert.Equal(counted == GameChallenge.Hard ? expected : new int[(int)MapIDs.nIDs], records.hard);
        Assert.Equal(counted == GameChallenge.Normal ? score : 0, ReadSave(SavePath)!.hiScores[map]);
    }

    /// <summary>
    /// The game-over card names the challenge whose best it shows, so a RELAXED or HARD best is
    /// never taken for the NORMAL one the save keeps; NORMAL's stays plainly the best.
    /// </summary>
    [Theory]
    [InlineData(GameChallenge.Relaxed, "RELAXED BEST")]
    [InlineData(GameChallenge.Normal, "BEST")]
    [InlineData(GameChallenge.Hard, "HARD BEST")]
    public void TheGameOverCardNamesTheChallengeOfItsBest(GameChallenge challenge, string caption)
    {
        StartSurvivalAt(challenge);
        int score = LoseAfterKillingTheWave();
        SceneObject best = Ui.windows[UIWindowIDs.LosingScreen].window!.GetComponentInChildren<LosingScreen>()!.hiScore!.SceneObject;
        Assert.Equal(caption, best.FindChild("Caption")!.GetComponent<Label>()!.text);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), best.GetComponent<Label>()!.text);
        Host.Step();
        Assert.Empty(Petguard.Tests.Ui.LayoutCheck.TextsAndBounds(Host.Scene, "game over at " + caption));
    }

    /// <summary>
    /// A game lowered from HARD to RELAXED in the pause is judged against RELAXED's best: its score
    /// past that best is hailed as a new one, however high HARD's stands, and the game's best shows it.
    /// </summary>
    [Fact]
    public void AGameLoweredInThePauseIsHailedForBeatingTheLowerBest()
    {
        File.WriteAllText(Path.Combine(DataDir, RecordsFile.FileName), """{ "relaxed": [0, 0, 0, 0, 0, 0, 0], "hard": [9000, 9000, 9000, 9000, 9000, 9000, 9000] }""");
        StartSurvivalAt(GameChallenge.Hard);
        Host.PressKey(Engine.Input.Key.Escape);
        Host.Step();
        PressButton(UIWindowIDs.PauseScreen, "Challenge");
        PressButton(UIWindowIDs.PauseScreen, "Resume");
        Assert.Equal(GameChallenge.Relaxed, Game.countedChallenge);
        Assert.Equal(ScoreManager.NoScoreYet, Element(UIElementIDs.HiScoreDisplay).GetComponent<Label>()!.text);

        int score = LoseAfterKillingTheWave();
        Assert.Equal(score, RecordsFile.Load(Path.Combine(DataDir, RecordsFile.FileName)).relaxed[(int)MapManager.i!.currentMap]);
        Assert.True(ScoreManager.i!.CurrentScoreIsHighScore());
        Assert.Equal("NEW HIGH SCORE! What a guardian!", Ui.windows[UIWindowIDs.LosingScreen].window!.GetComponentInChildren<LosingScreen>()!.message!.text);
    }

    /// <summary>The next wave of a running game comes in the numbers of the challenge chosen in the pause.</summary>
    [Fact]
    public void TheNextWaveComesInTheNumbersChosenDuringTheGame()
    {
        StartSurvivalAt(GameChallenge.Normal);
        Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 60 * 30));
        Assert.Equal(3, Enemies.Count);
        foreach (DynamicObject e in Enemies.ToArray()) Kill(e);
        Host.Step();
        Assert.True(Waves.coolDown);
        Host.PressKey(Engine.Input.Key.Escape);
        Host.Step();
        PressButton(UIWindowIDs.PauseScreen, "Challenge");
        Assert.Equal(GameChallenge.Hard, GameSettings.Current.challenge);
        PressButton(UIWindowIDs.PauseScreen, "Resume");
        Screen<InGameScreen>(UIWindowIDs.InGame).WaveInfo();
        Host.Step();
        Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 60 * 30));
        // Wave 1 at NORMAL is 3.18 of the first kind (3 come), at HARD 4.13 (4 come).
        Assert.Equal(4, Enemies.Count);
    }

    /// <summary>
    /// A kind that would come at NORMAL still sends one at RELAXED: in survival's fourth wave the
    /// first kind is 3.57 (2.5 at RELAXED) and the third kind joins with 1.23 (0.86 at RELAXED, so one).
    /// </summary>
    [Fact]
    public void AKindThatWouldComeSendsAtLeastOneAtRelaxed()
    {
        StartSurvivalAt(GameChallenge.Relaxed);
        var counts = new List<int>();
        for (int wave = 0; wave < 4; wave++)
        {
            Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 60 * 60), $"wave {wave + 1} comes");
            counts.Add(Enemies.Count);
            foreach (DynamicObject e in Enemies.ToArray()) Kill(e);
            Host.Step();
            Screen<InGameScreen>(UIWindowIDs.InGame).WaveInfo();
            Host.Step();
        }
        // Waves 1 to 4 at RELAXED: 2.1; 2.23; 2.36 and 1.57 of the second kind; 2.5 and the third kind's one.
        Assert.Equal([2, 2, 2 + 1, 2 + 1], counts);
    }

    /// <summary>The survival screen's best follows the chosen challenge: NORMAL's from the save, the others' from their file.</summary>
    [Fact]
    public void TheSurvivalScreenShowsTheBestOfTheChosenChallenge()
    {
        File.WriteAllText(Path.Combine(DataDir, RecordsFile.FileName), """{ "relaxed": [111, 0, 0, 0, 0, 0, 0], "hard": [333] }""");
        Launch(new SaveState { showedTutorial = true, hiScores = [222, 0, 0, 0, 0, 0, 0], lastMap = MapIDs.Playgrounds });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Survival");
        Label best = Element(UIElementIDs.HiScoreDisplay).GetComponent<Label>()!;
        var seen = new List<string> { best.text };
        for (int n = 0; n < ChallengeRules.Count; n++)
        {
            PressButton(UIWindowIDs.SurvivalScreen, "Challenge");
            seen.Add(best.text);
        }
        Assert.Equal(["222", "333", "111", "222"], seen);
    }

    /// <summary>
    /// A game raised to HARD in the pause counts as NORMAL to its end; back on the survival screen
    /// the button says HARD, and the best beside it is HARD's, not the NORMAL game's just played.
    /// </summary>
    [Theory]
    [InlineData("Home")]
    [InlineData("Replay")]
    public void AfterAGameRaisedInThePauseTheSurvivalScreenShowsTheBestOfItsButton(string way)
    {
        File.WriteAllText(Path.Combine(DataDir, RecordsFile.FileName), """{ "relaxed": [111], "hard": [9000] }""");
        StartSurvivalAt(GameChallenge.Normal, new SaveState { showedTutorial = true, hiScores = [222, 0, 0, 0, 0, 0, 0], lastMap = MapIDs.Playgrounds });
        Host.PressKey(Engine.Input.Key.Escape);
        Host.Step();
        PressButton(UIWindowIDs.PauseScreen, "Challenge");
        PressButton(UIWindowIDs.PauseScreen, "Resume");
        Assert.Equal(GameChallenge.Normal, Game.countedChallenge);
        LoseAfterKillingTheWave();
        if (way == "Replay")
        {
            // A second game at the new challenge, left from the pause.
            PressButton(UIWindowIDs.LosingScreen, "Replay");
            Assert.Equal(GameChallenge.Hard, Game.countedChallenge);
            Host.PressKey(Engine.Input.Key.Escape);
            Host.Step();
            PressButton(UIWindowIDs.PauseScreen, "Home");
            PressButton(UIWindowIDs.PauseScreen, "Leave");
        }
        else
        {
            PressButton(UIWindowIDs.LosingScreen, "Home");
        }
        PressButton(UIWindowIDs.HomeScreen, "Survival");
        Assert.Equal("CHALLENGE: HARD", ChallengeCaption(UIWindowIDs.SurvivalScreen));
        Assert.Equal("9000", Element(UIElementIDs.HiScoreDisplay).GetComponent<Label>()!.text);
    }
}
