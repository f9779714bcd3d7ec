using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Economy;

[Collection(SingletonCollection.Name)]
public sealed class ShopManagerTests : GameSceneTest
{
    private static ShopManager Wallet => ShopManager.i!;
    private static DatabankManager Databanks => DatabankManager.i!;

    private void StartWith(int coins, int cookies = 0)
    {
        Start(new SaveState { showedTutorial = true, nCookies = cookies });
        Game.StartGame();
        Wallet.ResetCoins();
        Wallet.GetCoins(coins);
    }

    [Theory]
    [InlineData(100, true, 0)]
    [InlineData(101, false, 100)]
    public void AWeaponIsBoughtOnlyWithEnoughCoins(int price, bool bought, int left)
    {
        StartWith(100);
        Databanks.weaponsDB.weapons[WeaponIDs.Sword].price = price;
        var handed = new List<(DynamicObject, WeaponIDs, int)>();
        Hub.OnWeaponIDPickUp += (who, id) => handed.Add((who, id, Wallet.currentCoins));

        Assert.Equal(bought, Wallet.BuyWeapon(WeaponIDs.Sword));

        Assert.Equal(left, Wallet.currentCoins);
        Assert.Equal(bought ? [(Player, WeaponIDs.Sword, 100)] : [], handed);
        Assert.Equal(bought ? "" : ShopManager.NotEnoughCoins, MessageLine());
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), Element(UIElementIDs.CoinDisplay).GetComponent<Label>()!.text);
    }

    [Fact]
    public void AWeaponThatCannotReachTheHandCostsNothing()
    {
        StartWith(100);
        // A record whose weapon cannot be made: the hand stays as it was.
        Databanks.weaponsDB.weapons[WeaponIDs.Stick] = new WeaponSO { id = WeaponIDs.Stick, price = 10 };
        Assert.False(Wallet.BuyWeapon(WeaponIDs.Stick));
        Assert.Equal(100, Wallet.currentCoins);
        Assert.Equal(ShopManager.CannotCarry, MessageLine());
    }

    [Theory]
    [InlineData(true, 10)]
    [InlineData(false, 50)]
    public void APowerUpOrTurretCostsOnlyWhenItsManagerTakesIt(bool taken, int left)
    {
        StartWith(50);
        Databanks.powerUpDB.powerUps[PowerUpIDs.Sausage] = new PowerUpSO { id = PowerUpIDs.Sausage, price = 40 };
        Databanks.turretsDB.turrets[TurretIDs.Basic] = new TurretSO { id = TurretIDs.Basic, price = 40 };
        Hub.OnPowerUpPickUp += (_, _) => taken;
        Hub.OnTurretPickUp += (_, _) => taken;

        Assert.Equal(taken, Wallet.BuyPowerUp(PowerUpIDs.Sausage));
        Assert.Equal(left, Wallet.currentCoins);
        Wallet.GetCoins(50 - left);
        Assert.Equal(taken, Wallet.BuyTurret(TurretIDs.Basic));
        Assert.Equal(left, Wallet.currentCoins);
        // The refusing manager speaks for itself; the wallet adds nothing.
        Assert.Equal("", MessageLine());
    }

    [Theory]
    [InlineData(50, true, 0)]
    [InlineData(51, false, 50)]
    public void APetIsBoughtWithCookiesTakenBeforeItIsHandedOver(int price, bool bought, int left)
    {
        StartWith(coins: 30, cookies: 50);
        Databanks.petsDB.pets[PetIDs.Howard] = new PetSO { id = PetIDs.Howard, price = price };
        int cookiesSeenByUnlock = -1;
        Hub.OnBuyPet += _ => cookiesSeenByUnlock = Wallet.currentCookies;
        string coinText = Element(UIElementIDs.CoinDisplay).GetComponent<Label>()!.text;

        Assert.Equal(bought, Wallet.BuyPet(PetIDs.Howard));

        Assert.Equal(left, Wallet.currentCookies);
        Assert.Equal(bought ? 0 : -1, cookiesSeenByUnlock);
        Assert.Equal(bought ? "" : ShopManager.NotEnoughCookies, MessageLine());
        Assert.Equal(coinText, Element(UIElementIDs.CoinDisplay).GetComponent<Label>()!.text);
    }

    [Fact]
    public void CookiesComeFromTheSaveAndGoBackIntoIt()
    {
        StartWith(coins: 0, cookies: 7);
        Assert.Equal(7, Wallet.currentCookies);

        Wallet.GetCookies(5);
        Game.LoseGame();

        Assert.Equal(12, ReadSave(SavePath)!.nCookies);
    }

    [Fact]
    public void AMissingRecordBuysNothing()
    {
        StartWith(1000);
        Databanks.tacticalEquipmentsDB.tacticalEquipments.Remove(TacticalEquipmentIDs.Grenade);
        Assert.False(Wallet.BuyTacticalEquipment(TacticalEquipmentIDs.Grenade));
        Assert.Equal(1000, Wallet.currentCoins);
    }
}
