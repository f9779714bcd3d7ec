using System.Text.Json.Serialization;

namespace Petguard.Catalogue;

/// <summary>The authored tactical-equipment records and their lookup by identifier.</summary>
public sealed class TacticalEquipmentDatabank
{
    public TacticalEquipmentSO[] tacticalEquipmentEntries = [];

    /// <summary>Filled by <see cref="Init"/>; the first record of an identifier wins.</summary>
    [JsonIgnore] public readonly Dictionary<TacticalEquipmentIDs, TacticalEquipmentSO> tacticalEquipments = [];

    public void Init()
    {
        foreach (TacticalEquipmentSO entry in tacticalEquipmentEntries) tacticalEquipments.TryAdd(entry.id, entry);
    }
}
