using System.Text.Json.Serialization;
using Petguard.Engine.Rendering;

namespace Petguard.Catalogue;

/// <summary>The tint of one item rank in lists, displays and icons.</summary>
public sealed class ItemRankColorConfig
{
    [JsonRequired] public ItemRankIDs id;
    public Color color;
}
