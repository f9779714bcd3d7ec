using System.Text.Json.Serialization;
using Petguard.Engine.Rendering;

namespace Petguard.Catalogue;

/// <summary>Category, pet and map icons and the rank colours, by identifier.</summary>
public sealed class ItemClassification
{
    public WeaponCategoryIconConfig[] weaponCategoryIconsConfigs = [];
    [JsonIgnore] public readonly Dictionary<WeaponCategoriesIDs, Icon> weaponCategoryIcons = [];
    public PowerUpCategoryIconConfig[] powerUpCategoryIconsConfigs = [];
    [JsonIgnore] public readonly Dictionary<PowerUpCategoriesIDs, Icon> powerUpCategoryIcons = [];
    public PetIconConfig[] petIconsConfigs = [];
    [JsonIgnore] public readonly Dictionary<PetIDs, Icon> petIcons = [];
    public MapIconConfig[] mapIconsConfigs = [];
    [JsonIgnore] public readonly Dictionary<MapIDs, Icon> mapIcons = [];
    public ItemRankColorConfig[] itemRankColorsConfigs = [];
    [JsonIgnore] public readonly Dictionary<ItemRankIDs, Color> itemRankColors = [];

    /// <summary>Fills the five tables; the first entry of an identifier wins.</summary>
    public void Init()
    {
        foreach (WeaponCategoryIconConfig c in weaponCategoryIconsConfigs) AddIcon(weaponCategoryIcons, c.id, c.icon);
        foreach (PowerUpCategoryIconConfig c in powerUpCategoryIconsConfigs) AddIcon(powerUpCategoryIcons, c.id, c.icon);
        foreach (PetIconConfig c in petIconsConfigs) AddIcon(petIcons, c.id, c.icon);
        foreach (MapIconConfig c in mapIconsConfigs) AddIcon(mapIcons, c.id, c.icon);
        foreach (ItemRankColorConfig c in itemRankColorsConfigs) itemRankColors.TryAdd(c.id, c.color);
    }

    private static void AddIcon<TId>(Dictionary<TId, Icon> table, TId id, Icon? icon) where TId : struct, Enum
    {
        // Only faulty content leaves an icon unlinked, and that content never reaches play.
        if (icon != null) table.TryAdd(id, icon);
    }
}
