using Petguard.Actors;
using Petguard.Catalogue;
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
        int coins = Wallet.currentCoins;
        Host.StepSeconds(8f);
        Assert.Equal(coins, Wallet.currentCoins);
        Assert.False(Element(UIElementIDs.WeaponShop).ActiveSelf);
    }
}
