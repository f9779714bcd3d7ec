using System.Globalization;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy.Seams;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Economy;

/// <summary>
/// The wallet: the coins of the game in progress and the cookies kept in the save, and every
/// purchase made through the shop lists and the pet shop. Every spending path checks the balance
/// first, so the game's own operations never take a count below zero.
/// </summary>
public sealed class ShopManager : Component
{
    public const string NotEnoughCoins = "NOT ENOUGH COINS!";
    public const string NotEnoughCookies = "NOT ENOUGH COOKIES!";

    public bool initialized;
    public static ShopManager? i;
    public int currentCoins;
    public int currentCookies;

    // The coin display shows the same few counts again and again; keep the last text so an
    // unchanged count makes no new string.
    private int shownCoins = int.MinValue;
    private string shownCoinsText = "";

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        currentCookies = (SaveStateManager.currentSaveState?.nCookies ?? 0) + currentCookies;
        ManagerHooks.CurrentCookies = () => currentCookies;
        UiHooks.GetCookies = GetCookies;
        UiHooks.BuyPet = BuyPet;
        initialized = true;
    }

    public void ResetCoins()
    {
        currentCoins = 0;
        UpdateCoinDisplay();
    }

    public void GetCoins(int amount)
    {
        currentCoins += amount;
        UpdateCoinDisplay();
    }

    public void LoseCoins(int amount)
    {
        currentCoins -= amount;
        UpdateCoinDisplay();
    }

    public bool EnoughCoins(int amount) => currentCoins >= amount;

    public void GetCookies(int amount) => currentCookies += amount;

    public void LoseCookies(int amount) => currentCookies -= amount;

    public bool EnoughCookies(int amount) => currentCookies >= amount;

    public bool BuyWeapon(WeaponIDs weapon)
    {
        if (DatabankManager.i is not { } db || !db.weaponsDB.weapons.TryGetValue(weapon, out WeaponSO? record)) return false;
        int price = record.price;
        if (currentCoins < price)
        {
            UIManager.i?.Log(NotEnoughCoins);
            return false;
        }
        CustomEventManager.WeaponIDEvent? pickUp = CustomEventManager.i?.OnWeaponIDPickUp;
        DynamicObject? player = PlayerSeam.PlayerCharacter;
        if (pickUp != null && player != null) pickUp(player, weapon);
        // Read after the raise: a handler may have changed the count.
        currentCoins -= price;
        UpdateCoinDisplay();
        return true;
    }

    public bool BuyTacticalEquipment(TacticalEquipmentIDs tacticalEquipment)
    {
        if (DatabankManager.i is not { } db
            || !db.tacticalEquipmentsDB.tacticalEquipments.TryGetValue(tacticalEquipment, out TacticalEquipmentSO? record)) return false;
        int price = record.price;
        if (currentCoins < price)
        {
            UIManager.i?.Log(NotEnoughCoins);
            return false;
        }
        CustomEventManager.TacticalEquipmentEvent? pickUp = CustomEventManager.i?.OnTacticalEquipmentPickUp;
        DynamicObject? player = PlayerSeam.PlayerCharacter;
        if (pickUp != null && player != null) pickUp(player, tacticalEquipment);
        currentCoins -= price;
        UpdateCoinDisplay();
        return true;
    }

    public bool BuyPowerUp(PowerUpIDs powerUp)
    {
        if (DatabankManager.i is not { } db || !db.powerUpDB.powerUps.TryGetValue(powerUp, out PowerUpSO? record)) return false;
        int price = record.price;
        if (currentCoins < price)
        {
            UIManager.i?.Log(NotEnoughCoins);
            return false;
        }
        // The power-up manager's handler answers whether it took the item (and shows its own refusal).
        CustomEventManager.PowerUpEvent? pickUp = CustomEventManager.i?.OnPowerUpPickUp;
        DynamicObject? player = PlayerSeam.PlayerCharacter;
        if (pickUp == null || player == null || !pickUp(player, powerUp)) return false;
        currentCoins -= price;
        UpdateCoinDisplay();
        return true;
    }

    public bool BuyTurret(TurretIDs turret)
    {
        if (DatabankManager.i is not { } db || !db.turretsDB.turrets.TryGetValue(turret, out TurretSO? record)) return false;
        int price = record.price;
        if (currentCoins < price)
        {
            UIManager.i?.Log(NotEnoughCoins);
            return false;
        }
        // The turret placement's handler answers whether it took the turret (and shows its own refusal).
        CustomEventManager.TurretEvent? pickUp = CustomEventManager.i?.OnTurretPickUp;
        DynamicObject? player = PlayerSeam.PlayerCharacter;
        if (pickUp == null || player == null || !pickUp(player, turret)) return false;
        currentCoins -= price;
        UpdateCoinDisplay();
        return true;
    }

    public bool BuyPet(PetIDs pet)
    {
        if (DatabankManager.i is not { } db || !db.petsDB.pets.TryGetValue(pet, out PetSO? record)) return false;
        int price = record.price;
        if (currentCookies < price)
        {
            UIManager.i?.Log(NotEnoughCookies);
            return false;
        }
        // Taken before the raise: the save that the unlock starts already holds the lower count.
        currentCookies -= price;
        CustomEventManager.i?.OnBuyPet?.Invoke(pet);
        return true;
    }

    private void UpdateCoinDisplay()
    {
        if (UIManager.i is not { } ui || !ui.elements.TryGetValue(UIElementIDs.CoinDisplay, out SceneObject? display)) return;
        Label? label = display.GetComponent<Label>();
        if (label == null) return;
        if (currentCoins != shownCoins)
        {
            shownCoins = currentCoins;
            shownCoinsText = currentCoins.ToString(CultureInfo.InvariantCulture);
        }
        label.SetText(shownCoinsText);
    }
}
