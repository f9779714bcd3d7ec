using System.Text.Json.Serialization;

namespace Petguard.Catalogue;

/// <summary>The icon of one pet.</summary>
public sealed class PetIconConfig
{
    [JsonRequired] public PetIDs id;

    /// <summary>Name of the icon in the content's icon registry.</summary>
    [JsonPropertyName("icon")] public string iconName = "";

    /// <summary>The icon itself, linked when the content is loaded.</summary>
    [JsonIgnore] public Icon? icon;
}
