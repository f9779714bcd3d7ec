using System.Text.Json.Serialization;

namespace Petguard.Catalogue;

/// <summary>The authored weapon records and their lookup by identifier.</summary>
public sealed class WeaponDatabank
{
    public WeaponSO[] weaponEntries = [];

    /// <summary>Filled by <see cref="Init"/>; the first record of an identifier wins.</summary>
    [JsonIgnore] public readonly Dictionary<WeaponIDs, WeaponSO> weapons = [];

    public void Init()
    {
        foreach (WeaponSO entry in weaponEntries) weapons.TryAdd(entry.id, entry);
    }
}
