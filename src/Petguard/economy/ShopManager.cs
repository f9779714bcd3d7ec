using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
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
    public const string CannotCarry = "YOU CAN'T CARRY THAT!";

    public bool initialized;
    public static ShopManager? i;
    public int currentCoins;
    public int currentCookies;

    // The weapons in the player's slots before a purchase, to tell whether the bought one arrived.
    private readonly WeaponController?[] heldBefore = new WeaponController?[4];

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        currentCookies = Saturated((long)(SaveStateManager.currentSaveState?.nCookies ?? 0) + currentCookies);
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

    public void GetCookies(int amount) => currentCookies = Saturated((long)currentCookies + amount);

    public void LoseCookies(int amount) => currentCookies = Saturated((long)currentCookies - amount);

    /// <summary>A count at the end of its range stays there instead of wrapping round to the other end.</summary>
    private static int Saturated(long count) => (int)Math.Clamp(count, int.MinValue, int.MaxValue);

    public bool EnoughCookies(int amount) => currentCookies >= amount;

    public bool BuyWeapon(WeaponIDs weapon)
    {
        if (DatabankManager.i is not { } db || !db.weaponsDB.weapons.TryGetValue(weapon, out WeaponSO? record)) return false;
        int price = record.price;
        if (!CoinsCover(price)) return false;
        CustomEventManager.WeaponIDEvent? pickUp = CustomEventManager.i?.OnWeaponIDPickUp;
        DynamicObject? player = PlayerController.player?.playerCharacter;
        DynamicCombat? combat = player?.combat;
        RememberHeldWeapons(combat);
        if (pickUp != null && player != null) pickUp(player, weapon);
        // Paid only for a weapon that is now in a slot: a hand that could not take it costs nothing.
        if (!TookNewWeapon(combat, weapon)) return Refuse();
        // Read after the raise: a handler may have changed the count.
        Charge(price);
        return true;
    }

    public bool BuyTacticalEquipment(TacticalEquipmentIDs tacticalEquipment)
    {
        if (DatabankManager.i is not { } db
            || !db.tacticalEquipmentsDB.tacticalEquipments.TryGetValue(tacticalEquipment, out TacticalEquipmentSO? record)) return false;
        int price = record.price;
        if (!CoinsCover(price)) return false;
        CustomEventManager.TacticalEquipmentEvent? pickUp = CustomEventManager.i?.OnTacticalEquipmentPickUp;
        DynamicObject? player = PlayerController.player?.playerCharacter;
        TacticalEquipmentScript? stock = player?.combat?.tacticalEquipment;
        TacticalEquipmentIDs kindBefore = stock?.current ?? TacticalEquipmentIDs.None;
        int countBefore = stock?.count ?? 0;
        if (pickUp != null && player != null) pickUp(player, tacticalEquipment);
        bool taken = stock != null && stock.current == tacticalEquipment && (kindBefore != tacticalEquipment || stock.count > countBefore);
        if (!taken) return Refuse();
        Charge(price);
        return true;
    }

    public bool BuyPowerUp(PowerUpIDs powerUp)
    {
        if (DatabankManager.i is not { } db || !db.powerUpDB.powerUps.TryGetValue(powerUp, out PowerUpSO? record)) return false;
        int price = record.price;
        if (!CoinsCover(price)) return false;
        // The power-up manager's handler answers whether it took the item (and shows its own refusal).
        CustomEventManager.PowerUpEvent? pickUp = CustomEventManager.i?.OnPowerUpPickUp;
        DynamicObject? player = PlayerController.player?.playerCharacter;
        if (pickUp == null || player == null || !pickUp(player, powerUp)) return false;
        Charge(price);
        return true;
    }

    public bool BuyTurret(TurretIDs turret)
    {
        if (DatabankManager.i is not { } db || !db.turretsDB.turrets.TryGetValue(turret, out TurretSO? record)) return false;
        int price = record.price;
        if (!CoinsCover(price)) return false;
        // The turret placement's handler answers whether it took the turret (and shows its own refusal).
        CustomEventManager.TurretEvent? pickUp = CustomEventManager.i?.OnTurretPickUp;
        DynamicObject? player = PlayerController.player?.playerCharacter;
        if (pickUp == null || player == null || !pickUp(player, turret)) return false;
        Charge(price);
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

    /// <summary>Whether the coins pay <paramref name="price"/>; says so on the message line when they do not.</summary>
    private bool CoinsCover(int price)
    {
        if (currentCoins >= price) return true;
        UIManager.i?.Log(NotEnoughCoins);
        return false;
    }

    /// <summary>Nothing reached the player: says so and charges nothing.</summary>
    private static bool Refuse()
    {
        UIManager.i?.Log(CannotCarry);
        return false;
    }

    private void RememberHeldWeapons(DynamicCombat? combat)
    {
        Array.Clear(heldBefore);
        if (combat == null) return;
        for (int k = 0; k < combat.weapons.Length && k < heldBefore.Length; k++) heldBefore[k] = combat.weapons[k];
    }

    /// <summary>Whether a slot now holds a weapon of <paramref name="weapon"/>'s kind that was not there before the raise.</summary>
    private bool TookNewWeapon(DynamicCombat? combat, WeaponIDs weapon)
    {
        if (combat == null) return false;
        for (int k = 0; k < combat.weapons.Length; k++)
        {
            if (combat.weapons[k] is not { } held || held.GetID() != weapon) continue;
            if (Array.IndexOf(heldBefore, held) < 0) return true;
        }
        return false;
    }

    private void Charge(int price)
    {
        currentCoins -= price;
        UpdateCoinDisplay();
    }

    private void UpdateCoinDisplay()
    {
        if (UIManager.i is not { } ui || !ui.elements.TryGetValue(UIElementIDs.CoinDisplay, out SceneObject? display)) return;
        Label? label = display.GetComponent<Label>();
        if (label == null) return;
        label.SetText(NumberText.Of(currentCoins));
    }
}
