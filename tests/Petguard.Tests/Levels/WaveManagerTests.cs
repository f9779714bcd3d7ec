using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Levels;
using Petguard.Tests.Core;

namespace Petguard.Tests.Levels;

[Collection(SingletonCollection.Name)]
public sealed class WaveManagerTests : LevelSceneTest
{
    [Theory]
    // interval 1 grows every wave: 4, 6, 9, 13.5
    [InlineData(1, 0, 4f)]
    [InlineData(1, 1, 6f)]
    [InlineData(1, 3, 13.5f)]
    // interval 3 joins waves 3, 6, … at the size it has grown to by then
    [InlineData(3, 0, 0f)]
    [InlineData(3, 2, 0f)]
    [InlineData(3, 3, 13.5f)]
    [InlineData(3, 4, 0f)]
    [InlineData(3, 6, 45.5625f)]
    // interval 0 never takes part
    [InlineData(0, 1, 0f)]
    public void WavesGrowFromTheLevelsSettings(int interval, int wave, float expected)
    {
        BuildScene(poolSize: 100);
        Waves.currentWave = wave;
        WaveSettings settings = Waves.CalcCurrentWave(new GrowthSettings { enemies = [Grow(EnemyIDs.Basic, 4, 1.5f, interval)] })!;
        Assert.Equal(expected, settings.enemyWaves[0].amount, 3);
    }

    [Fact]
    public void AWaveIsCappedAtItsPoolAndAKindWithoutAPoolGetsNone()
    {
        BuildScene(poolSize: 25, kinds: EnemyIDs.Basic);
        WaveSettings settings = Waves.CalcCurrentWave(new GrowthSettings { enemies = [Grow(EnemyIDs.Basic, 40), Grow(EnemyIDs.Giant, 3)] })!;
        Assert.Equal(25f, settings.enemyWaves[0].amount);
        Assert.Equal(0f, settings.enemyWaves[1].amount);
    }

    [Fact]
    public void SkipCoolDownEndsItInTheNextFrameOnce()
    {
        BuildScene();
        int ends = 0;
        CustomEventManager.i!.CoolDownEnd += () => ends++;
        Game.StartGame();
        Waves.StartCoolDown(5f);
        Host.StepSeconds(2f);
        Assert.Equal(0, ends);

        Waves.SkipCoolDown();
        Host.Step();
        Assert.Equal(1, ends);
        Assert.False(Waves.coolDown);
        Host.StepSeconds(1f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TheCoolDownStandsStillWhilePaused()
    {
        BuildScene();
        Game.StartGame();
        Waves.StartCoolDown(1f);
        Game.gamePaused = true;
        Host.StepSeconds(3f);
        Assert.True(Waves.coolDown);
    }

    [Fact]
    public void ASurvivalWaveEndsWhenTheLastEnemyDiesThenTheCoolDownBringsTheNextWave()
    {
        BuildScene();
        int begins = 0, endings = 0;
        CustomEventManager.i!.WaveBegin += () => begins++;
        CustomEventManager.i!.WaveEnd += () => endings++;
        Levels.SetLevel(Level(survival: true, coolDown: 3, enemies: Grow(EnemyIDs.Basic, 2, 2f)));
        Game.StartGame();
        Assert.Equal("GO!", LogLine.text);

        StepUntilFullySpawned();
        Host.Step();
        Assert.Equal((1, 0), (begins, endings));

        Spawner.activeEnemies[0].Die();
        Host.Step();
        Assert.Equal(0, endings);
        KillAll();
        Host.Step();
        Assert.Equal(1, endings);
        Assert.Equal(1, Waves.currentWave);
        Assert.True(Waves.coolDown);
        Assert.Equal(3f, Waves.coolDownTimer, 0.05f);
        // The banner says the wave is done; the message line does not say it again.
        Assert.NotEqual("DONE!", LogLine.text);
        Assert.Equal("NEXT WAVE IN 3", Label(UIElementIDs.WaveInfo).text);

        Host.StepSeconds(3.1f);
        Assert.False(Waves.coolDown);
        Assert.Equal("THEY'RE COMING!", LogLine.text);
        StepUntilFullySpawned();
        Assert.Equal(4, Spawner.activeEnemies.Count);
        Host.Step();
        Assert.Equal("WAVE 2 · 4 LEFT", Label(UIElementIDs.WaveInfo).text);
        Assert.Equal(2, begins);
    }
}
