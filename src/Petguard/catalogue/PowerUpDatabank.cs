using System.Text.Json.Serialization;

namespace Petguard.Catalogue;

/// <summary>The authored power-up records and their lookup by identifier.</summary>
public sealed class PowerUpDatabank
{
    public PowerUpSO[] powerUpEntries = [];

    /// <summary>Filled by <see cref="Init"/>; the first record of an identifier wins.</summary>
    [JsonIgnore] public readonly Dictionary<PowerUpIDs, PowerUpSO> powerUps = [];

    public void Init()
    {
        foreach (PowerUpSO entry in powerUpEntries) powerUps.TryAdd(entry.id, entry);
    }
}
