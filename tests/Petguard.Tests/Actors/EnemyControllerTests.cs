using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Tests.Core;

namespace Petguard.Tests.Actors;

[Collection(SingletonCollection.Name)]
public sealed class EnemyControllerTests : ActorSceneTest
{
    private static DynamicObject TakeEnemy(Vector3 at) => PoolManager.i!.enemies[EnemyIDs.Basic]!.ActivateFromPool(at)!;

    private static int CoinsOut(CoinIDs kind)
    {
        int n = 0;
        foreach (DynamicObject coin in PoolManager.i!.coins[kind]!.objects) if (coin.SceneObject.ActiveSelf) n++;
        return n;
    }

    [Fact]
    public void AWakeRestoresFullHealthAndTheBiteWeapon()
    {
        Start();
        DynamicObject enemy = TakeEnemy(Vector3.Zero);
        Host.Step();
        Petguard.Combat.WeaponController bite = enemy.combat!.weapons[0]!;
        WeaponSO record = DatabankManager.i!.weaponsDB.weapons[bite.GetID()];
        enemy.GetHealth()!.currentHealth = 3f;
        bite.ammo = record.maxAmmo + 7;
        bite.SceneObject.SetActive(false);
        enemy.Die();

        enemy.Wake();

        Assert.Equal(enemy.GetHealth()!.maxHealth, enemy.GetHealth()!.currentHealth);
        Assert.Equal(record.maxAmmo, bite.ammo);
        Assert.True(bite.SceneObject.ActiveSelf);
        Assert.Same(bite, enemy.combat.CurrentWeapon);
    }

    /// <summary>Out of the arena, or under its ground, an enemy would hold its wave open for good, so it is recalled at once.</summary>
    [Theory]
    [InlineData(29f, 0f, false)]
    [InlineData(30.5f, 0f, true)]
    [InlineData(5f, -1.5f, true)]
    [InlineData(500.01f, 0f, true)]
    public void AnEnemyOutsideTheArenaOrUnderItsGroundIsRecalledToASpawnPointAtOnce(float x, float y, bool recalled)
    {
        Start();
        StartGame();
        Host.FrameSeconds = 0.02f;
        MapController map = MapManager.i!.GetCurrentMap()!;
        Vector3 at = map.Transform.Position + new Vector3(x, y, 0f);
        DynamicObject enemy = TakeEnemy(at);
        enemy.DisableGravity();
        enemy.rb!.velocity = new Vector3(0f, 0f, 3f);
        Host.Step();

        float nearestSpawn = float.MaxValue;
        foreach (var point in map.enemySpawnPositions) nearestSpawn = MathF.Min(nearestSpawn, Vector3.Distance(point.Position, enemy.Transform.Position));
        if (recalled)
        {
            Assert.True(nearestSpawn < 0.05f);
            Assert.Equal(Vector3.Zero, enemy.rb.velocity);
        }
        else
        {
            Assert.True(Vector3.Distance(at, enemy.Transform.Position) < 0.1f);
        }
    }

    [Theory]
    [InlineData("play", true)]
    [InlineData("pause", false)]
    [InlineData("game end", false)]
    public void OnlyADeathDuringPlayPaysItsScoreAndDropsItsCoin(string when, bool pays)
    {
        Start();
        StartGame();
        var at = new Vector3(2f, 0f, 3f);
        Assert.True(SpawnManager.i!.SpawnEnemy(EnemyIDs.Basic, at));
        DynamicObject enemy = SpawnManager.i.activeEnemies[^1];
        int score = ScoreManager.i!.currentScore;
        int coins = CoinsOut(CoinIDs.Silver);

        switch (when)
        {
            case "play": enemy.Die(); break;
            case "pause":
                GameManager.i!.PauseGame();
                enemy.Die();
                break;
            default: GameManager.i!.LoseGame(); break;
        }

        Assert.DoesNotContain(enemy, SpawnManager.i.activeEnemies);
        Assert.Equal(pays ? score + 10 : score, ScoreManager.i.currentScore);
        // The end of a game also takes every coin back.
        Assert.Equal(when switch { "play" => coins + 1, "pause" => coins, _ => 0 }, CoinsOut(CoinIDs.Silver));
        if (pays) Assert.Contains(PoolManager.i!.coins[CoinIDs.Silver]!.objects, c => c.SceneObject.ActiveSelf && Vector3.Distance(c.Transform.Position, enemy.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void ChasersOfAFallenPlayerTurnOnThePet()
    {
        Start();
        StartGame();
        Assert.True(SpawnManager.i!.SpawnEnemy(EnemyIDs.Basic, new Vector3(4f, 0f, 4f)));
        var chaser = (FollowTargetBehaviour)SpawnManager.i.activeEnemies[^1].movementBehaviour!;
        Assert.Same(Player.Transform, chaser.target);

        Player.GetHealth()!.EmptyHealth();
        Host.Step();

        Assert.Same(Petguard.Actors.PetManager.i!.GetCurrentPet()!.Transform, chaser.target);
    }
}
