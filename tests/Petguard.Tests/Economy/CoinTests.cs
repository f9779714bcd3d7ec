using System.Numerics;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Tests.Core;

namespace Petguard.Tests.Economy;

[Collection(SingletonCollection.Name)]
public sealed class CoinTests : GameSceneTest
{
    private CoinScript Drop(CoinIDs kind, Vector3 at) => PoolManager.i!.coins[kind]!.ActivateFromPool(at)!.GetComponent<CoinScript>()!;

    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.0f, false)]
    [InlineData(5.0f, false)]
    public void ACoinWithinItsThresholdGlidesStraightAtThePlayer(float distance, bool pulled)
    {
        Start();
        Game.StartGame();
        Vector3 player = Player.Transform.Position;
        CoinScript coin = Drop(CoinIDs.Silver, player - new Vector3(distance, 0, 0));
        Host.Step();
        Vector3 before = coin.Transform.Position;

        Host.Step();

        float moved = Vector3.Distance(before, coin.Transform.Position);
        float expected = pulled ? coin.magnetThreshold * Host.FrameSeconds : 0f;
        Assert.Equal(expected, moved, 4);
        if (pulled) Assert.True(coin.Transform.Position.X > before.X);
    }

    [Fact]
    public void ACoinDroppedInThePauseLiesStillUntilPlayResumes()
    {
        Start();
        Game.StartGame();
        Game.PauseGame();
        Vector3 at = Player.Transform.Position + new Vector3(1.5f, 0, 0);
        CoinScript coin = Drop(CoinIDs.Gold, at);
        Host.StepFrames(10);
        Assert.Equal(at, coin.Transform.Position);

        Game.UnpauseGame();
        Host.StepFrames(2);
        Assert.True(coin.Transform.Position.X < at.X);
    }

    [Fact]
    public void ThePlayerPicksUpCoinsThatEachPayTheirWorthAndOthersLeaveThemLying()
    {
        Start();
        Game.StartGame();
        ShopManager.i!.ResetCoins();
        Player.Transform.Position = new Vector3(50, 0, 0);
        CoinScript silver = Drop(CoinIDs.Silver, new Vector3(10, 0, 0));
        CoinScript gold = Drop(CoinIDs.Gold, new Vector3(10, 0, 0.1f));
        DynamicObject enemy = AddBody("Enemy", new Vector3(10, 0, 0), tag: "Enemy").GetComponent<DynamicObject>()!;
        Host.StepFrames(3);
        Assert.True(silver.SceneObject.ActiveSelf);
        Assert.Equal(0, ShopManager.i.currentCoins);

        Player.Transform.Position = new Vector3(10, 0, 0);
        Host.Step();

        Assert.Equal(silver.worth + gold.worth, ShopManager.i.currentCoins);
        Assert.False(silver.SceneObject.ActiveSelf);
        Assert.False(gold.SceneObject.ActiveSelf);
        Assert.True(enemy.SceneObject.ActiveSelf);
        Assert.Equal((silver.worth + gold.worth).ToString(System.Globalization.CultureInfo.InvariantCulture),
            Element(UIElementIDs.CoinDisplay).GetComponent<Petguard.Engine.Ui.Label>()!.text);
    }

    [Fact]
    public void EveryCoinKindIsPooledWithItsOwnWorth()
    {
        Start();
        var worths = new List<int>();
        for (var id = (CoinIDs)0; id < CoinIDs.nIDs; id++)
        {
            Pool pool = PoolManager.i!.coins[id]!;
            CoinScript coin = pool.GetFromPool()!.GetComponent<CoinScript>()!;
            Assert.False(coin.SceneObject.ActiveSelf);
            worths.Add(coin.worth);
        }
        Assert.Equal(worths.Order(), worths);
        Assert.Equal(worths.Count, worths.Distinct().Count());
    }
}
