using System.Text.Json.Serialization;
using Petguard.Engine.Scene;

namespace Petguard.Catalogue;

/// <summary>A template the game copies by kind: shop row, level icon, dropped items, placement marker.</summary>
public sealed class GeneralAssetSO
{
    [JsonRequired] public GeneralAssetIDs id;
    [JsonPropertyName("template")] public string templateName = "";
    [JsonIgnore] public Template? template;
}
