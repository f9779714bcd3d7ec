using System.Text.Json.Serialization;

namespace Petguard.Catalogue;

/// <summary>The authored turret records and their lookup by identifier.</summary>
public sealed class TurretDatabank
{
    public TurretSO[] turretEntries = [];

    /// <summary>Filled by <see cref="Init"/>; the first record of an identifier wins.</summary>
    [JsonIgnore] public readonly Dictionary<TurretIDs, TurretSO> turrets = [];

    public void Init()
    {
        foreach (TurretSO entry in turretEntries) turrets.TryAdd(entry.id, entry);
    }
}
