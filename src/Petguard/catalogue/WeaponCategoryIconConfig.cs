using System.Text.Json.Serialization;

namespace Petguard.Catalogue;

/// <summary>The icon of one weapon category.</summary>
public sealed class WeaponCategoryIconConfig
{
    [JsonRequired] public WeaponCategoriesIDs id;

    /// <summary>Name of the icon in the content's icon registry.</summary>
    [JsonPropertyName("icon")] public string iconName = "";

    /// <summary>The icon itself, linked when the content is loaded.</summary>
    [JsonIgnore] public Icon? icon;
}
