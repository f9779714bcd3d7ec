using System.Text.Json.Serialization;
using Petguard.Engine.Scene;

namespace Petguard.Catalogue;

/// <summary>One turret kind: its weight in the placement budget, its pool and its shop entry.</summary>
public sealed class TurretSO
{
    [JsonRequired] public TurretIDs id;
    public string registeredName = "";

    /// <summary>Weight counted against the placement budget.</summary>
    public float weightScore;

    /// <summary>Whom a moving turret follows.</summary>
    public MovementBahaviourIDs behaviour;

    [JsonPropertyName("template")] public string templateName = "";
    [JsonIgnore] public Template? template;
    public int poolSize;

    /// <summary>Coins.</summary>
    public int price;

    [JsonPropertyName("icon")] public string iconName = "";
    [JsonIgnore] public Icon? icon;
    public ItemRankIDs rank;
    public WeaponCategoriesIDs category;
}
