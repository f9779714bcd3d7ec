using Petguard.Catalogue;
using Petguard.Levels;
using Petguard.Tests.Core;

namespace Petguard.Tests.Levels;

[Collection(SingletonCollection.Name)]
public sealed class ScoreManagerTests : LevelSceneTest
{
    private static ScoreManager Score => ScoreManager.i!;

    [Theory]
    // survival, stored record, score → record kept, counts as the record
    [InlineData(true, 20, 30, 30, true)]
    // Equalling the old best keeps it and is no new record.
    [InlineData(true, 30, 30, 30, false)]
    [InlineData(true, 40, 30, 40, false)]
    [InlineData(true, 0, 0, 0, false)]
    [InlineData(false, 20, 30, 20, false)]
    public void AGameEndKeepsABetterSurvivalScoreForTheMap(bool survival, int stored, int score, int kept, bool isRecord)
    {
        var sav = new Petguard.Core.SaveState();
        sav.hiScores[(int)MapIDs.Graveyard] = stored;
        sav.lastMap = MapIDs.Graveyard;
        WriteSave(SavePath, sav);
        BuildScene();
        Levels.SetLevel(Level(survival));
        Game.StartGame();
        Score.AddScore(score);

        Game.LoseGame();
        Assert.Equal(kept, Score.hiScores[(int)MapIDs.Graveyard]);
        Assert.Equal(0, Score.hiScores[(int)MapIDs.Playgrounds]);
        Assert.Equal(isRecord, Score.CurrentScoreIsHighScore());
        Assert.Equal(kept, ReadSave(SavePath)!.hiScores[(int)MapIDs.Graveyard]);
        Score.UpdateHighScoreDisplay();
        // A campaign level plays its own map, here the first arena, which has no record.
        int shown = survival ? kept : 0;
        Assert.Equal(shown == 0 ? ScoreManager.NoScoreYet : shown.ToString(System.Globalization.CultureInfo.InvariantCulture), Label(UIElementIDs.HiScoreDisplay).text);
    }

    [Fact]
    public void KillsScoreOnlyWhileAGameIsActive()
    {
        BuildScene();
        Levels.SetLevel(Level(survival: true, enemies: Grow(EnemyIDs.Basic, 3)));
        Game.StartGame();
        StepUntilFullySpawned();
        Spawner.activeEnemies[0].Die();
        Assert.Equal(TestEnemy.Score, Score.currentScore);
        Assert.Equal("10", Label(UIElementIDs.CurrentScoreDisplay).text);

        Game.gameActive = false;
        Score.AddScore(50);
        Assert.Equal(TestEnemy.Score, Score.currentScore);
        Game.gameActive = true;

        Game.StartGame();
        Assert.Equal(0, Score.currentScore);
    }
}
