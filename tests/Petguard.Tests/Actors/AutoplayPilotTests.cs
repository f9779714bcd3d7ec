using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Tests.Core;

namespace Petguard.Tests.Actors;

[Collection(SingletonCollection.Name)]
public sealed class AutoplayPilotTests : ActorSceneTest
{
    [Fact]
    public void ThePilotHoldsOutAgainstTheWavesThroughTheTouchRegions()
    {
        Start();
        AutoplayPilot.Attach(Host.Scene, startGames: false);
        StartGame();
        // What a level's starting weapons do at the start of a game.
        Arm(Player, WeaponIDs.AKAY4TY7);

        Host.StepSeconds(60f);

        Assert.True(GameManager.i!.gameActive);
        Assert.True(PetManager.i!.GetCurrentPet()!.SceneObject.ActiveSelf);
        Assert.True(WaveManager.i!.currentWave >= 1, "the first wave was cleared");
        Assert.True(ScoreManager.i!.currentScore >= 50);
    }

    [Fact]
    public void BetweenGamesThePilotStartsASurvivalGame()
    {
        Start();
        AutoplayPilot.Attach(Host.Scene);

        Assert.True(Host.StepUntil(() => GameManager.i!.gameActive, 600));
        Assert.True(LevelManager.i!.currentLevel!.survival);
    }

    [Fact]
    public void WhileTheIntermissionIsUpThePilotDoesNotStartAgain()
    {
        Start();
        AutoplayPilot.Attach(Host.Scene);
        int begun = 0;
        CustomEventManager.i!.GameBegin += () => begun++;

        // Every third game opens with the intermission; the first two are lost at once.
        for (int game = 1; game <= 3; game++)
        {
            Assert.True(Host.StepUntil(() => begun == game, 600), $"game {game} began");
            if (game < 3) PetManager.i!.GetCurrentPet()!.GetHealth()!.LoseHealth(1e9f);
        }
        // Through the whole intermission and after it, the third game is the one being played.
        Host.StepSeconds(6f);

        Assert.Equal(3, begun);
        Assert.True(GameManager.i!.gameActive);
    }

    [Fact]
    public void WithASwordThePilotGoesForATargetOppositeItsPetInsteadOfStandingStill()
    {
        SpawnManager spawner = SwordPilotWithNoWave();
        Vector3 me = Player.Transform.Position;
        // The pet just beyond the leash on one side, a wedged enemy on the other: both held where they are.
        Vector3 petAt = me + new Vector3(-6f, 0f, 0f);
        Vector3 enemyAt = me + new Vector3(3f, 0f, 0f);
        Assert.True(spawner.SpawnEnemy(EnemyIDs.Basic, enemyAt));
        DynamicObject enemy = spawner.activeEnemies[0];
        DynamicObject pet = PetManager.i!.GetCurrentPet()!;

        Health health = enemy.GetHealth()!;
        for (int frame = 0; frame < 300; frame++)
        {
            pet.Transform.Position = new Vector3(petAt.X, pet.Transform.Position.Y, petAt.Z);
            enemy.Transform.Position = new Vector3(enemyAt.X, enemy.Transform.Position.Y, enemyAt.Z);
            Host.Step();
        }

        Assert.True(health.currentHealth < health.maxHealth, "the pilot walked up to the held enemy and struck it");
    }

    /// <summary>A stall stands between the pilot and its target: it walks round it instead of pushing into it for good.</summary>
    [Fact]
    public void WithASwordThePilotWalksRoundAnObstacleToItsTarget()
    {
        SpawnManager spawner = SwordPilotWithNoWave();
        Vector3 me = Player.Transform.Position;
        var wall = new SceneObject("Stall");
        wall.Transform.Position = me + new Vector3(2.2f, 1f, 0f);
        wall.AddComponent(new BoxCollider { size = new Vector3(0.8f, 2f, 3f) });
        Host.Scene.Add(wall);
        Vector3 enemyAt = me + new Vector3(4.4f, 0f, 0f);
        Assert.True(spawner.SpawnEnemy(EnemyIDs.Basic, enemyAt));
        DynamicObject enemy = spawner.activeEnemies[0];
        DynamicObject pet = PetManager.i!.GetCurrentPet()!;
        Vector3 petAt = pet.Transform.Position;

        Health health = enemy.GetHealth()!;
        for (int frame = 0; frame < 60 * 10 && health.currentHealth >= health.maxHealth; frame++)
        {
            pet.Transform.Position = petAt;
            enemy.Transform.Position = new Vector3(enemyAt.X, enemy.Transform.Position.Y, enemyAt.Z);
            Host.Step();
        }

        Assert.True(health.currentHealth < health.maxHealth, "the pilot got round the stall and struck");
    }

    /// <summary>
    /// The square's hedge between the pilot and a zombie chasing it: the zombie follows it up and
    /// down the far side, so only going round the hedge's end brings the two together.
    /// </summary>
    [Fact]
    public void WithASwordThePilotGoesRoundAHedgeAZombiePressesAgainstFromTheFarSide()
    {
        SpawnManager spawner = SwordPilotWithNoWave(MapIDs.StGeorge);
        DynamicObject pet = PetManager.i!.GetCurrentPet()!;
        var petAt = new Vector3(21.2f, pet.Transform.Position.Y, -18.4f);
        Player.Transform.Position = new Vector3(-18.1f, Player.Transform.Position.Y, -2.9f);
        Assert.True(spawner.SpawnEnemy(EnemyIDs.Spartan, new Vector3(-20f, 0f, -4.5f)));
        Health health = spawner.activeEnemies[0].GetHealth()!;
        Health hero = Player.GetHealth()!;

        for (int frame = 0; frame < 60 * 20 && health.currentHealth >= health.maxHealth && hero.currentHealth >= hero.maxHealth; frame++)
        {
            pet.Transform.Position = petAt;
            Host.Step();
        }

        Assert.True(health.currentHealth < health.maxHealth || hero.currentHealth < hero.maxHealth, "the pilot went round the hedge and met the zombie");
    }

    /// <summary>A game with the pilot holding a sword and no wave coming: the test places its own enemy.</summary>
    private SpawnManager SwordPilotWithNoWave(MapIDs? map = null)
    {
        Start();
        if (map is { } played) MapManager.i!.LoadMap(played);
        AutoplayPilot.Attach(Host.Scene, startGames: false);
        StartGame();
        Arm(Player, WeaponIDs.Sword);
        SpawnManager spawner = SpawnManager.i!;
        spawner.active = false;
        spawner.DespawnWave();
        return spawner;
    }
}
