using System.Text.Json.Serialization;
using Petguard.Engine.Scene;

namespace Petguard.Catalogue;

/// <summary>One weapon kind: its shop entry, ammunition, feel and template.</summary>
public sealed class WeaponSO
{
    [JsonRequired] public WeaponIDs id;
    public string registeredName = "";
    public WeaponTypeIDs weaponType;
    public int magazineSize;
    public int maxAmmo;

    /// <summary>Seconds.</summary>
    public float reloadTime;

    /// <summary>The carrier's walking speed factor while this weapon is selected.</summary>
    public float speedMutliplier;

    /// <summary>
    /// Seconds from one stroke of a hand weapon to the next, whether the attack is held or started
    /// again and again; 0 for the others, whose pace is their shot's.
    /// </summary>
    public float swingInterval;

    /// <summary>Push given backwards to the carrier each time a gun fires.</summary>
    public ForceSettings recoil = new();

    /// <summary>Coins.</summary>
    public int price;

    [JsonPropertyName("icon")] public string iconName = "";
    [JsonIgnore] public Icon? icon;
    public ItemRankIDs rank;
    public WeaponCategoriesIDs category;

    /// <summary>Tickets in the weapon gacha's draw.</summary>
    public int probabilityScore = 1;

    [JsonPropertyName("template")] public string templateName = "";
    [JsonIgnore] public Template? template;
}
