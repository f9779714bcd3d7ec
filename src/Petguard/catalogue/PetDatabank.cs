using System.Text.Json.Serialization;

namespace Petguard.Catalogue;

/// <summary>The authored pet records and their lookup by identifier.</summary>
public sealed class PetDatabank
{
    public PetSO[] petEntries = [];

    /// <summary>Filled by <see cref="Init"/>; the first record of an identifier wins.</summary>
    [JsonIgnore] public readonly Dictionary<PetIDs, PetSO> pets = [];

    public void Init()
    {
        foreach (PetSO entry in petEntries) pets.TryAdd(entry.id, entry);
    }
}
