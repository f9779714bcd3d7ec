using System.Text.Json.Serialization;
using Petguard.Engine.Scene;

namespace Petguard.Catalogue;

/// <summary>One kind of throwable equipment: its throw, its pool and its shop entry.</summary>
public sealed class TacticalEquipmentSO
{
    [JsonRequired] public TacticalEquipmentIDs id;
    public string registeredName = "";

    /// <summary>Speed along the thrower's forward direction, units per second.</summary>
    public float zForce;

    public int poolSize;
    [JsonPropertyName("template")] public string templateName = "";
    [JsonIgnore] public Template? template;
    [JsonPropertyName("icon")] public string iconName = "";
    [JsonIgnore] public Icon? icon;

    /// <summary>Coins.</summary>
    public int price;
}
