using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;

namespace Petguard.Tests.Pools;

[Collection(SingletonCollection.Name)]
public sealed class PoolManagerSceneTests : CoreSceneTest
{
    public enum Category { Coin, Effect, Explosion, PowerUp, ThrownEquipment }

    /// <summary>Every short-lived kind is home the moment a game ends, lost or left.</summary>
    [Theory]
    [InlineData(Category.Coin, false)]
    [InlineData(Category.Effect, false)]
    [InlineData(Category.Explosion, false)]
    [InlineData(Category.PowerUp, false)]
    [InlineData(Category.ThrownEquipment, false)]
    [InlineData(Category.Coin, true)]
    [InlineData(Category.PowerUp, true)]
    [InlineData(Category.ThrownEquipment, true)]
    public void TheEndOfAGameSendsEveryShortLivedObjectHomeAtOnce(Category category, bool left)
    {
        StartScene();
        PoolManager pools = PoolManager.i!;
        GameManager.i!.StartGame();
        Pool pool = category switch
        {
            Category.Coin => First(pools.coins),
            Category.Effect => pools.generalVFx[GeneralVFxIDs.Blood]!,
            Category.Explosion => pools.explosions[ExplosionIDs.SmallExplosion]!,
            Category.PowerUp => First(pools.powerUps),
            _ => First(pools.tacticalEquipments),
        };
        DynamicObject out1 = pool.ActivateFromPool(Vector3.Zero)!;
        DynamicObject out2 = pool.ActivateFromPool(Vector3.One)!;
        Assert.True(out1.SceneObject.ActiveSelf && out2.SceneObject.ActiveSelf);

        if (left) GameManager.i.ExitGame();
        else GameManager.i.LoseGame();

        Assert.False(out1.SceneObject.ActiveSelf);
        Assert.False(out2.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The pools are built in one order, coins to power-ups, whatever the content holds: their
    /// copies subscribe to the hub as they are made, so this order is the order their handlers run in.
    /// </summary>
    [Fact]
    public void ThePoolsAreBuiltCoinsShopsEffectsExplosionsTurretsEnemiesEquipmentPowerUps()
    {
        StartScene();
        PoolManager pools = PoolManager.i!;
        var rank = new Dictionary<Pool, int>();
        int r = 0;
        foreach (IEnumerable<Pool> table in new[]
        {
            Pools(pools.coins), Pools(pools.shops), Pools(pools.generalVFx), Pools(pools.explosions),
            Pools(pools.turrets), Pools(pools.enemies), Pools(pools.tacticalEquipments), Pools(pools.powerUps),
        })
        {
            foreach (Pool pool in table) rank[pool] = r;
            r++;
        }
        var built = new List<Pool>();
        pools.SceneObject.GetComponents(built);
        int[] order = [.. built.Select(p => rank[p])];

        Assert.Equal(8, order.Distinct().Count());
        Assert.Equal(order.Order(), order);
    }

    private static Pool First<TKey>(PoolTable<TKey> table) where TKey : struct, Enum => Pools(table).First();

    private static IEnumerable<Pool> Pools<TKey>(PoolTable<TKey> table) where TKey : struct, Enum
    {
        foreach (TKey id in Enum.GetValues<TKey>())
        {
            if (table.TryGetValue(id, out Pool? pool)) yield return pool!;
        }
    }

    [Fact]
    public void EffectsPlayOutAndReturnOnTheirOwn()
    {
        // A player past the tutorial, whose first game would otherwise open held by its panel.
        WriteSave(SavePath, new SaveState { showedTutorial = true });
        var host = StartScene();
        // A first game would otherwise wait behind the tutorial, and the effect with it.
        Petguard.Presentation.TutorialManager.i!.showedTutorial = true;
        GameManager.i!.StartGame();
        DynamicObject blood = PoolManager.i!.generalVFx[GeneralVFxIDs.CoinCollect]!.ActivateFromPool(Vector3.Zero)!;
        host.StepSeconds(1f);
        Assert.False(blood.SceneObject.ActiveSelf);
    }
}
