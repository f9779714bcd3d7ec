using System.Numerics;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Tests.Core;

namespace Petguard.Tests.Economy;

/// <summary>
/// A shop list stays open while the player walks on; a menu shown after it (the gacha's buy menu,
/// a pick-up's yes/no) leads the keys, and one Enter acts on exactly that menu, never on both.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class OneKeyOneScopeTests : ShopSceneTest
{
    private static WeaponGacha Gacha => Stand("WeaponGacha").GetComponentInChildren<WeaponGacha>()!;

    [Theory]
    [InlineData("gacha")]
    [InlineData("power-up")]
    public void OneEnterAnswersOnlyTheMenuShownLast(string menu)
    {
        StartSurvival((ShopIDs.Weapon, 1));
        BeatWave();
        Wallet.GetCoins(2000);
        ShopTrigger shop = StandingShop()!;
        SceneObject list = Element(UIElementIDs.WeaponShop);
        Assert.True(WalkTo(InFrontOf(shop)));
        Host.PressKey(Key.G);
        Host.Step();
        Assert.True(list.ActiveSelf);

        if (menu == "gacha")
        {
            Assert.True(WalkTo(Gacha.Transform.Position, 0.6f));
            Assert.True(Element(UIElementIDs.BuyMenu).ActiveSelf);
        }
        else
        {
            // A sausage lies where the last zombie of a wave might have dropped it.
            Vector3 spot = PlayerCharacter.Transform.Position + new Vector3(3f, 0f, 0f);
            CollectablesManager.i!.SpawnPowerUp(PowerUpIDs.Sausage, spot, Vector3.Zero);
            Host.StepSeconds(1.5f);
            Assert.True(WalkTo(spot, 0.4f));
            Assert.True(Element(UIElementIDs.YNMenu).ActiveSelf);
        }
        Assert.True(list.ActiveSelf, "the list is still open under the menu");
        int coins = Wallet.currentCoins;

        Host.PressKey(Key.Enter);
        Host.Step();

        if (menu == "gacha") Assert.Equal(coins - Gacha.Cost, Wallet.currentCoins);
        else Assert.Equal((PowerUpIDs.Sausage, coins), (PowerUpManager.i!.current, Wallet.currentCoins));
        Assert.True(list.ActiveSelf, "nothing was bought from the list");

        // With the menu gone the list leads again: the next Enter buys its first row.
        Assert.False(Element(UIElementIDs.BuyMenu).ActiveSelf || Element(UIElementIDs.YNMenu).ActiveSelf);
        int before = Wallet.currentCoins;
        Host.PressKey(Key.Enter);
        Host.Step();
        Assert.True(Wallet.currentCoins < before, "the row was bought");
        Assert.False(list.ActiveSelf);
    }
}
