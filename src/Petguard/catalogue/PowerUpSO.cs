using System.Text.Json.Serialization;
using Petguard.Engine.Scene;

namespace Petguard.Catalogue;

/// <summary>One power-up kind: its shop entry, its effect and its pool.</summary>
public sealed class PowerUpSO
{
    [JsonRequired] public PowerUpIDs id;
    public string registeredName = "";

    /// <summary>What it does, in a sentence the offer reads out ("IT HEALS YOUR PET FULLY.").</summary>
    public string effect = "";

    /// <summary>Effect taken from its pool at the player's position on use.</summary>
    public GeneralVFxIDs activationEffect;

    [JsonPropertyName("icon")] public string iconName = "";
    [JsonIgnore] public Icon? icon;
    public PowerUpCategoriesIDs category;
    public ItemRankIDs rank;

    /// <summary>Coins.</summary>
    public int price;

    [JsonPropertyName("template")] public string templateName = "";
    [JsonIgnore] public Template? template;
    public int poolSize;
}
