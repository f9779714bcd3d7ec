using System.Text.Json.Serialization;
using Petguard.Engine.Scene;

namespace Petguard.Catalogue;

/// <summary>The general assets and their templates by identifier.</summary>
public sealed class GeneralAssetDatabank
{
    public GeneralAssetSO[] assets = [];

    /// <summary>Filled by <see cref="Init"/>; the first record of an identifier wins.</summary>
    [JsonIgnore] public readonly Dictionary<GeneralAssetIDs, Template> templates = [];

    public void Init()
    {
        foreach (GeneralAssetSO entry in assets)
        {
            // An unlinked record has no template to offer; the content check reports it before play.
            if (entry.template != null) templates.TryAdd(entry.id, entry.template);
        }
    }
}
