using Petguard.Catalogue;
using Petguard.Combat;

namespace Petguard.Ui;

/// <summary>
/// What the yes/no menu asks of a pick-up: its name, what it does and what taking it gives up,
/// read from the records, so a new player can tell from the screen alone.
/// </summary>
public static class OfferWording
{
    public const string IntoFreeSlot = "IT GOES INTO YOUR FREE SLOT.";
    public const string AlreadyHeld = "YOU HOLD ONE ALREADY.";
    public const string StillWorking = "NOT NOW: YOUR POWER-UP IS STILL WORKING.";

    /// <summary>
    /// "TAKE THE SAUSAGE?\nIT HEALS YOUR PET FULLY.\nREPLACES: LARGE COOKIE"; while a timed power-up
    /// still works, that yes would be refused, and the offer says so.
    /// </summary>
    public static string PowerUp(PowerUpIDs offered, PowerUpIDs held, bool effectRunning = false)
    {
        if (DatabankManager.i is not { } db || !db.powerUpDB.powerUps.TryGetValue(offered, out PowerUpSO? record)) return "";
        string replaces = effectRunning ? $"\n{StillWorking}"
            : held == offered ? $"\n{AlreadyHeld}"
            : held != PowerUpIDs.None && db.powerUpDB.powerUps.TryGetValue(held, out PowerUpSO? old) ? $"\nREPLACES: {old.registeredName}" : "";
        string effect = record.effect.Length > 0 ? $"\n{record.effect}" : "";
        return $"TAKE THE {record.registeredName}?{effect}{replaces}";
    }

    /// <summary>"TAKE THE MAG BOOM?\nA BASIC SEMI-AUTOMATIC GUN.\nREPLACES: SWORD", or where it goes when a slot is free.</summary>
    public static string Weapon(WeaponIDs offered, DynamicCombat? taker)
    {
        if (DatabankManager.i is not { } db || !db.weaponsDB.weapons.TryGetValue(offered, out WeaponSO? record)) return "";
        WeaponController? replaced = taker?.WeaponReplacedByPickUp();
        string replaces = replaced == null ? $"\n{IntoFreeSlot}"
            : db.weaponsDB.weapons.TryGetValue(replaced.GetID(), out WeaponSO? old) ? $"\nREPLACES: {old.registeredName}" : "";
        return $"TAKE THE {record.registeredName}?\n{SwapWording.WithArticle($"{RankName(record.rank)} {CategoryName(record.category)}")}.{replaces}";
    }

    public static string RankName(ItemRankIDs rank) => rank switch
    {
        ItemRankIDs.ExtraOrdinary => "EXTRAORDINARY",
        ItemRankIDs.Epic => "EPIC",
        ItemRankIDs.Legendary => "LEGENDARY",
        _ => "BASIC",
    };

    public static string CategoryName(WeaponCategoriesIDs category) => category switch
    {
        WeaponCategoriesIDs.Sword => "MELEE WEAPON",
        WeaponCategoriesIDs.Magic => "MAGIC WEAPON",
        WeaponCategoriesIDs.SingleFire => "SINGLE-SHOT GUN",
        WeaponCategoriesIDs.SemiAutomatic => "SEMI-AUTOMATIC GUN",
        WeaponCategoriesIDs.Automatic => "AUTOMATIC GUN",
        WeaponCategoriesIDs.Launcher => "LAUNCHER",
        WeaponCategoriesIDs.Throwable => "THROWING WEAPON",
        _ => "TRICK WEAPON",
    };
}
