using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Economy;

/// <summary>The autoplay pilot in the break: to the shop, a helpful buy, and back to the pet.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PilotShoppingTests : ShopSceneTest
{
    [Fact]
    public void InTheBreakThePilotBuysAWeaponWithoutAmmunitionAndWalksBackToThePet()
    {
        StartSurvival((ShopIDs.Weapon, 1));
        AutoplayPilot.Attach(Host.Scene, startGames: false);
        BeatWave();
        PutAwayTheCoins();
        // Sword and gun in hand: the wand is the first weapon on the list that needs no rounds and is not held.
        int price = DatabankManager.i!.weaponsDB.weapons[WeaponIDs.LunarWand].price;
        Wallet.GetCoins(price + 20 - Wallet.currentCoins);

        Assert.True(Host.StepUntil(() => Wallet.currentCoins == 20, 900), "the pilot bought something");
        Assert.Contains(PlayerCharacter.combat!.weapons, w => w?.GetID() == WeaponIDs.LunarWand);
        Assert.False(Element(UIElementIDs.WeaponShop).ActiveSelf);

        Assert.True(Host.StepUntil(() => GroundDistance(PlayerCharacter.Transform.Position, Pet.Transform.Position) < 6f, 900), "back at the pet");
        Assert.True(Waves.coolDown);
    }

    [Fact]
    public void APilotWhoCannotAffordAnythingHelpfulLeavesTheShopAlone()
    {
        StartSurvival((ShopIDs.Weapon, 1));
        AutoplayPilot.Attach(Host.Scene, startGames: false);
        BeatWave();
        PutAwayTheCoins();
        int coins = Wallet.currentCoins;
        Host.StepSeconds(8f);
        Assert.Equal(coins, Wallet.currentCoins);
        Assert.False(Element(UIElementIDs.WeaponShop).ActiveSelf);
    }

    [Fact]
    public void InTheBreakThePilotFirstGathersTheCoinsLyingAbout()
    {
        StartSurvival((ShopIDs.Weapon, 1));
        AutoplayPilot.Attach(Host.Scene, startGames: false);
        // The whole first wave falls a few steps around the player, each leaving its coin.
        Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 2000));
        System.Numerics.Vector3 me = PlayerCharacter.Transform.Position;
        for (int k = 0; Enemies.Count > 0; k++)
        {
            Petguard.Entities.DynamicObject zombie = Enemies[^1];
            float angle = k * 1.7f;
            zombie.Transform.Position = me + new System.Numerics.Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (4f + k);
            Kill(zombie);
        }
        Host.Step();
        Assert.True(Waves.coolDown);
        int lying = LyingCoins().Count();
        Assert.True(lying > 0, "the beaten wave left its coins");
        int coins = Wallet.currentCoins;

        // Silver coins, one a zombie.
        Assert.True(Host.StepUntil(() => !LyingCoins().Any(), 60 * 10), $"every coin picked up, {LyingCoins().Count()} left");
        Assert.Equal(coins + 10 * lying, Wallet.currentCoins);
        Assert.True(Waves.coolDown, "all in the break");
    }

    private static IEnumerable<Petguard.Entities.DynamicObject> LyingCoins()
    {
        for (var id = (CoinIDs)0; id < CoinIDs.nIDs; id++)
        {
            foreach (var coin in PoolManager.i!.coins[id]!.objects)
            {
                if (coin.SceneObject.ActiveSelf) yield return coin;
            }
        }
    }

    /// <summary>The beaten wave's coins are put away, so the wallet changes only by what the pilot buys.</summary>
    private static void PutAwayTheCoins() => PoolManager.i!.DespawnCoins();
}
