using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

[Collection(SingletonCollection.Name)]
public sealed class SurvivalRoadTests : RoadSceneTest
{
    /// <summary>
    /// A first launch: home, survival, start; the tutorial holds the first game; wave 0 comes in
    /// chunks and chases; kills pay score and coins; the wave button skips the break and calls the
    /// rest of a wave; the pet falls, the offer is declined, the losing screen pays a tenth of the
    /// score and the save keeps it all. The replay shows no tutorial.
    /// </summary>
    [Fact]
    public void ASurvivalGameFromTheHomeScreenToTheSavedLoss()
    {
        Launch();
        Assert.Equal(UIWindowIDs.TitleScreen, Ui.currentWindow);
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Assert.Equal(UIWindowIDs.SurvivalScreen, Ui.currentWindow);
        Assert.True(LevelManager.i!.currentLevel!.survival);
        MapIDs map = MapManager.i!.currentMap;

        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Assert.True(Game.gameActive);
        Assert.Equal(UIWindowIDs.InGame, Ui.currentWindow);
        // A first game opens with the tutorial, which holds play until it is closed.
        Assert.True(Element(UIElementIDs.TutorialVideo).ActiveSelf);
        Host.StepSeconds(2f);
        Assert.Empty(Enemies);
        Click(Element(UIElementIDs.TutorialVideo), "Close");
        Assert.False(Game.gamePaused);
        Assert.Equal(50, ShopManager.i!.currentCoins);

        // Wave 0 is three of the basic kind, one a chunk every half second, at the map's spawn points.
        Transform[] spawnPoints = MapManager.i.GetCurrentMap()!.enemySpawnPositions;
        Assert.NotEmpty(spawnPoints);
        var seen = new List<float>();
        while (Spawner.active || seen.Count == 0)
        {
            int before = Enemies.Count;
            Host.Step();
            if (Enemies.Count == before) continue;
            seen.Add(Host.Scene.Clock.Time);
            Vector3 at = Enemies[^1].Transform.Position;
            Assert.Contains(spawnPoints, p => Vector3.Distance(p.Position, at) < 10f);
        }
        Assert.Equal(3, Enemies.Count);
        Assert.Equal(3, seen.Count);
        Assert.All(seen.Skip(1).Zip(seen), pair => Assert.InRange(pair.First - pair.Second, 0.5f, 0.55f));

        // They close in on the player or the pet.
        float before0 = Enemies.Sum(NearestTarget);
        Host.StepSeconds(2f);
        Assert.True(Enemies.Sum(NearestTarget) < before0 - 4f, "the enemies chase");

        int score = KillWaveNearThePlayer();
        Assert.Equal(1, Waves.currentWave);
        Assert.True(Waves.coolDown);
        Assert.NotEqual("DONE!", MessageLine());

        // The wave button skips the break; the next wave asks for more than the last.
        float wave0 = TotalAmount();
        InGame.WaveInfo();
        Host.Step();
        Host.Step();
        Assert.False(Waves.coolDown);
        Assert.Equal("THEY'RE COMING!", MessageLine());
        Assert.True(TotalAmount() > wave0);
        // During a wave the same button calls the rest of it at once.
        InGame.WaveInfo();
        Host.Step();
        Assert.Equal(WholeAmount(), Enemies.Count);
        score += KillWaveNearThePlayer();
        InGame.WaveInfo();
        Host.StepSeconds(1f);
        Assert.True(TotalAmount() > wave0 + 2f, "wave 2 brings a second kind");
        Assert.Equal(score, ScoreManager.i!.currentScore);

        // The pet falls mid-wave: the offer, declined, loses the game.
        Host.StepSeconds(1f);
        Kill(Pet);
        Assert.True(Element(UIElementIDs.RewardedAd).ActiveSelf);
        Click(Element(UIElementIDs.RewardedAd), "Decline");
        Host.Step();
        Assert.False(Game.gameActive);
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
        Assert.Empty(Enemies);
        Assert.Equal(score, ScoreManager.i.currentScore);
        Assert.Equal(LosingScreen.RewardFor(score), ShopManager.i.currentCookies);

        SaveState saved = ReadSave(SavePath)!;
        Assert.Equal(LosingScreen.RewardFor(score), saved.nCookies);
        Assert.Equal(score, saved.hiScores[(int)map]);
        Assert.True(saved.showedTutorial);

        // The replay starts at once: the tutorial is shown once only.
        Screen<LosingScreen>(UIWindowIDs.LosingScreen).ReplayGame();
        Assert.False(Element(UIElementIDs.TutorialVideo).ActiveSelf);
        Assert.True(Game.UpdateReady());
        Assert.Equal(0, ScoreManager.i.currentScore);
    }

    /// <summary>
    /// The authored survival growth, wave after wave: no wave asks a kind for more than its pool
    /// holds, and every wave brings at least one enemy (a wave of none would never end).
    /// </summary>
    [Fact]
    public void EverySurvivalWaveFitsThePoolsAndBringsSomeone()
    {
        Launch(new SaveState { showedTutorial = true });
        GrowthSettings growth = LevelManager.i!.levelDB!.survivalLevelConfig!.enemies!;
        bool capped = false;
        for (int wave = 0; wave < 80; wave++)
        {
            Waves.currentWave = wave;
            WaveSettings settings = Waves.CalcCurrentWave(growth)!;
            int enemies = 0;
            foreach (EnemyWave entry in settings.enemyWaves)
            {
                int pool = SpawnManager.EnemyPoolSize(entry.id);
                Assert.True(pool > 0, $"{entry.id} has a pool");
                Assert.InRange(entry.amount, 0f, pool);
                capped |= entry.amount == pool;
                enemies += (int)entry.amount;
            }
            Assert.True(enemies >= 1, $"wave {wave} brings someone");
        }
        Assert.True(capped, "late waves reach the pool cap");
    }

    /// <summary>
    /// The survival screen's map button: the next arena comes up with the player and the pet at
    /// its start, its name on the screen, and the choice saved.
    /// </summary>
    [Fact]
    public void TheMapButtonMovesThePlayerAndThePetToTheNewArenaAndSavesIt()
    {
        Launch(new SaveState { showedTutorial = true, lastMap = MapIDs.Playgrounds });
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        PlayerCharacter.Transform.Position += new Vector3(7, 0, 7);
        Pet.Transform.Position += new Vector3(-5, 0, 3);

        var survival = Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen);
        survival.NextMap();

        MapController map = MapManager.i!.GetCurrentMap()!;
        Assert.Equal(MapIDs.StGeorge, MapManager.i.currentMap);
        Assert.Equal(map.playerStartPosition!.Position, PlayerCharacter.Transform.Position);
        Assert.Equal(map.petStartPosition!.Position, Pet.Transform.Position);
        Assert.Equal(MapNames.Of(MapIDs.StGeorge), survival.mapName!.text);
        Assert.Equal(MapIDs.StGeorge, ReadSave(SavePath)!.lastMap);
    }

    /// <summary>
    /// The pet falls and the offer is up; the no key declines it (a dialog takes its own keys, so it
    /// does not pause under the offer), and the player replays or goes home. The offer belonged
    /// to the game that ended: the next game starts running, with no offer over it.
    /// </summary>
    [Theory]
    [InlineData("Replay")]
    [InlineData("Home")]
    public void LeavingDuringTheOfferLeavesItBehind(string way)
    {
        StartSurvivalByHand();
        Assert.True(Game.UpdateReady());
        Host.StepSeconds(1f);
        Kill(Pet);
        Host.Step();
        Assert.True(Element(UIElementIDs.RewardedAd).ActiveSelf);

        Host.PressKey(Key.Q);
        Host.Step();
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
        Press(Ui.windows[UIWindowIDs.LosingScreen].window!.FindChild(way)!);
        if (way == "Home") StartSurvivalFromHome();

        Assert.False(Element(UIElementIDs.RewardedAd).ActiveSelf);
        Host.StepSeconds(3f);
        Assert.True(Game.UpdateReady());
        Assert.Equal(UIWindowIDs.InGame, Ui.currentWindow);
        Assert.True(Pet.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The rewarded video is still running when the game is left for the home screen: when it
    /// ends, the menus stay menus (no game set running behind them, no pet roaming). No key
    /// pauses under the video, so the way out is taken by the pause screen's operation itself.
    /// </summary>
    [Fact]
    public void AVideoThatEndsAfterThePlayerLeftStartsNothing()
    {
        StartSurvivalByHand();
        Assert.True(Game.UpdateReady());
        Host.StepSeconds(1f);
        Kill(Pet);
        Host.Step();
        Press(Element(UIElementIDs.RewardedAd).FindChild("Watch")!);
        Assert.False(Game.gameActive);

        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.Equal((UIWindowIDs.InGame, false), (Ui.currentWindow, Game.gamePaused));
        Screen<PauseScreen>(UIWindowIDs.PauseScreen).GoHome();
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
        Host.StepSeconds(5f);

        Assert.False(Game.GameInProgress());
        Assert.False(Game.gameActive);
        Assert.False(Game.UpdateReady());
    }

    private static InGameScreen InGame => Screen<InGameScreen>(UIWindowIDs.InGame);

    private static float TotalAmount() => Spawner.currentWave!.enemyWaves.Sum(e => e.amount);

    private static int WholeAmount() => Spawner.currentWave!.enemyWaves.Sum(e => (int)e.amount);

    private static float NearestTarget(DynamicObject enemy)
    {
        Vector3 at = enemy.Transform.Position;
        return MathF.Min(GroundDistance(at, PlayerCharacter.Transform.Position), GroundDistance(at, Pet.Transform.Position));
    }

    /// <summary>
    /// Kills the whole wave one by one, each a step from the player so its coin flies over;
    /// returns the score it paid, after checking the score and the wallet.
    /// </summary>
    private int KillWaveNearThePlayer()
    {
        int score = 0;
        int worth = 0;
        int coinsBefore = ShopManager.i!.currentCoins;
        int scoreBefore = ScoreManager.i!.currentScore;
        while (Enemies.Count > 0 || Spawner.active)
        {
            if (Enemies.Count == 0)
            {
                Host.Step();
                continue;
            }
            DynamicObject enemy = Enemies[^1];
            var controller = enemy.GetComponent<Petguard.Actors.EnemyController>()!;
            score += controller.score;
            worth += PoolManager.i!.coins[controller.coinDrop]!.GetFromPool()!.GetComponent<CoinScript>()!.worth;
            enemy.Transform.Position = PlayerCharacter.Transform.Position + new Vector3(1.2f, 0f, 0f);
            Kill(enemy);
            Assert.DoesNotContain(enemy, Enemies);
            Assert.False(enemy.SceneObject.ActiveSelf);
        }
        Host.StepSeconds(1.5f);
        Assert.Equal(scoreBefore + score, ScoreManager.i.currentScore);
        Assert.Equal(coinsBefore + worth, ShopManager.i.currentCoins);
        return score;
    }
}
