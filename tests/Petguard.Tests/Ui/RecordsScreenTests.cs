using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Ui;

/// <summary>
/// The records a player builds up: kept after every game in the records file, shown on home's
/// RECORDS, and still there after a restart, an old file and a file damaged during the run.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class RecordsScreenTests : RoadSceneTest
{
    private string RecordsPath => Path.Combine(DataDir, RecordsFile.FileName);

    private static SceneObject Home => Ui.windows[UIWindowIDs.HomeScreen].window!;

    private static RecordsScreen Records => Screen<RecordsScreen>(UIWindowIDs.Records);

    private string? Focused => Host.Scene.Ui.Focus.Focused?.SceneObject.Name;

    private void OpenRecordsByPointer()
    {
        Press(Home.FindChild("Menu")!.FindChild("Records")!);
        Assert.Equal(UIWindowIDs.Records, Ui.currentWindow);
    }

    /// <summary>A lost survival game joins the records; the next launch on the same folder reads them back and RECORDS shows them.</summary>
    [Fact]
    public void AGameJoinsTheRecordsAndTheyOutliveARestart()
    {
        StartSurvivalAt(GameChallenge.Normal);
        // A few strokes of the sword at a zombie that does not fall, so the sword is the weapon used.
        Assert.True(Spawner.SpawnEnemy(EnemyIDs.Basic, PlayerCharacter.Transform.Position + new System.Numerics.Vector3(0, 0, 1.4f)));
        Hardy(Enemies[^1]);
        System.Numerics.Vector2 cursor = CursorAhead();
        Host.PointerDown(cursor);
        HoldMouse(cursor, 120);
        Host.PointerUp(cursor);
        int score = LoseAfterKillingTheWave();
        int kills = RunStory.i!.kills;
        Assert.True(kills > 0);
        CloseScene();

        // The same folder, its save and records as the last run left them.
        Launch();
        ChallengeRecords read = ScoreManager.i!.records;
        Assert.Equal((1, kills, 1), (read.games, read.kills, read.normalBests.waves[(int)MapIDs.Playgrounds]));
        Assert.Equal(WeaponIDs.Sword, read.MostUsedWeapon());
        PressPastTitle();
        OpenRecordsByPointer();
        Assert.Equal(GameChallenge.Normal, Records.shown);
        Assert.Equal(("1", NumberText.Of(score)), (Records.bestWaves[0].text, Records.bestScores[0].text));
        Assert.Equal(("1", NumberText.Of(kills), "SWORD"), (Records.games!.text, Records.kills!.text, Records.mostUsedName!.text));
        Assert.True(Records.mostUsedIcon!.SceneObject.Parent!.ActiveInHierarchy);
        // HARD has nothing yet; its tab says so.
        Press(Records.tabs[(int)GameChallenge.Hard].SceneObject);
        Assert.Equal(("-", "-"), (Records.bestWaves[0].text, Records.bestScores[0].text));
        Assert.Equal("1", Records.games.text);
    }

    /// <summary>From home the arrow keys reach RECORDS and Enter opens it on the tab of the menus' challenge; Escape goes back.</summary>
    [Fact]
    public void RecordsIsReachedByTheKeysAndLeftByEscape()
    {
        Launch(new SaveState { showedTutorial = true });
        PressPastTitle();
        // Down the column to the pet shop, and to its right RECORDS.
        foreach (Key key in (ReadOnlySpan<Key>)[Key.Down, Key.Down, Key.Right])
        {
            Host.PressKey(key);
            Host.Step();
        }
        Assert.Equal("Records", Focused);
        Host.PressKey(Key.Enter);
        Host.Step();
        Assert.Equal(UIWindowIDs.Records, Ui.currentWindow);
        Assert.Equal("Normal", Focused);
        // No weapon has been used yet: the words say so, with no empty tile beside them.
        Assert.Equal("NONE YET", Records.mostUsedName!.text);
        Assert.False(Records.mostUsedIcon!.SceneObject.Parent!.ActiveInHierarchy);
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
    }

    /// <summary>A campaign level won is a level cleared, with its score as its best, on its chip.</summary>
    [Fact]
    public void ACampaignLevelWonIsCleared()
    {
        Launch(new SaveState { showedTutorial = true }, content => content.Levels.levels[0].waveAmount = 1);
        PressPastTitle();
        Press(Home.FindChild("Menu")!.FindChild("Campaign")!);
        Press(Screen<LevelSelectionIcon>(UIWindowIDs.CampaignScreen).SceneObject);
        Assert.True(Host.StepUntil(() => Enemies.Count > 0, 300));
        while (Enemies.Count > 0 || Spawner.active)
        {
            if (Enemies.Count > 0) Kill(Enemies[^1]);
            Host.Step();
        }
        Assert.True(Host.StepUntil(() => Ui.currentWindow == UIWindowIDs.WinningScreen, 300));
        int score = ScoreManager.i!.currentScore;
        ChallengeBests normal = RecordsFile.Load(RecordsPath).normalBests;
        Assert.Equal((1, score, 1), (normal.ClearsOf(0), normal.BestOf(0), normal.LevelsCleared()));

        Press(Ui.windows[UIWindowIDs.WinningScreen].window!.FindChild("Card")!.FindChild("Home")!);
        PressButton(UIWindowIDs.CampaignScreen, "Back");
        OpenRecordsByPointer();
        Assert.StartsWith("LEVELS CLEARED: 1 OF ", Records.levelsCleared!.text);
        Assert.Equal("1  " + NumberText.Of(score), Records.levelChips[0].text);
        Assert.Equal("2  -", Records.levelChips[1].text);
    }

    /// <summary>A file from before the waves and totals were kept loads whole, keeps its bests and gains the rest.</summary>
    [Fact]
    public void AnOldFileKeepsItsBestsAndGainsTheTotals()
    {
        File.WriteAllText(RecordsPath, "{ \"relaxed\": [5000, 0, 0, 0, 0, 0, 0], \"hard\": [0, 70, 0, 0, 0, 0, 0] }");
        StartSurvivalAt(GameChallenge.Relaxed);
        LoseAfterKillingTheWave();
        Assert.False(File.Exists(RecordsPath + ".unreadable"));
        ChallengeRecords read = RecordsFile.Load(RecordsPath);
        Assert.Equal((5000, 70, 1, 1), (read.relaxed[0], read.hard[1], read.games, read.relaxedBests.waves[0]));
    }

    /// <summary>A file spoiled while the game runs is never written over: it goes aside, as a spoiled save does, and the records start anew beside it.</summary>
    [Fact]
    public void AFileSpoiledDuringTheRunIsKeptAsideBeforeTheRecordsAreWritten()
    {
        StartSurvivalAt(GameChallenge.Normal);
        File.WriteAllText(RecordsPath, "{ spoiled");
        LoseAfterKillingTheWave();
        Assert.Equal("{ spoiled", File.ReadAllText(RecordsPath + ".unreadable"));
        Assert.Equal(1, RecordsFile.Load(RecordsPath).games);
    }

    /// <summary>A hand-edited file's nonsense (negative counts, a huge level list) is read as far as it makes sense.</summary>
    [Fact]
    public void NonsenseInTheTotalsIsReadAsNothing()
    {
        File.WriteAllText(RecordsPath, "{ \"games\": -4, \"kills\": -1, \"secondsPlayed\": -9, \"weaponDamage\": [-5, 7], \"normalBests\": { \"waves\": [3, -2], \"levelClears\": null } }");
        Launch(new SaveState { showedTutorial = true });
        ChallengeRecords read = ScoreManager.i!.records;
        Assert.Equal((0, 0L, 0.0), (read.games, read.kills, read.secondsPlayed));
        Assert.Equal((WeaponIDs)1, read.MostUsedWeapon());
        Assert.Equal([3, 0, 0, 0, 0, 0, 0], read.normalBests.waves);
        Assert.Empty(read.normalBests.levelClears);
    }
    /// <summary>Totals edited up to the largest numbers the file holds stay there after one more game, instead of turning over to below 0 and being read as nothing at the next launch.</summary>
    [Fact]
    public void TotalsAtTheirLargestStayThereAfterAGame()
    {
        File.WriteAllText(RecordsPath, "{ \"games\": 2147483647, \"kills\": 9223372036854775807, \"coinsEarned\": 9223372036854775807, \"secondsPlayed\": 1e300, \"weaponDamage\": [0, 9223372036854775807] }");
        StartSurvivalAt(GameChallenge.Normal);
        LoseAfterKillingTheWave();
        ChallengeRecords written = ScoreManager.i!.records;
        Assert.Equal((int.MaxValue, long.MaxValue, long.MaxValue), (written.games, written.kills, written.coinsEarned));
        Assert.Equal((WeaponIDs)1, written.MostUsedWeapon());
        CloseScene();

        Launch();
        ChallengeRecords read = ScoreManager.i!.records;
        Assert.Equal((int.MaxValue, long.MaxValue, long.MaxValue, long.MaxValue), (read.games, read.kills, read.coinsEarned, read.weaponDamage[1]));
        PressPastTitle();
        OpenRecordsByPointer();
        Assert.Equal((NumberText.Of(int.MaxValue), "9223372036854775807"), (Records.games!.text, Records.kills!.text));
        Assert.Equal("99999+ H", Records.timePlayed!.text);
        // Even then every number keeps to its own box, clear of its neighbour's.
        Assert.Empty(LayoutCheck.TextsAndBounds(Host.Scene, "records at their largest"));
    }
}
