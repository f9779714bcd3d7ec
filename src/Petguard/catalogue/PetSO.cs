using System.Text.Json.Serialization;
using Petguard.Engine.Scene;

namespace Petguard.Catalogue;

/// <summary>One pet kind, as the pet shop sells it.</summary>
public sealed class PetSO
{
    [JsonRequired] public PetIDs id;
    public string registeredName = "";

    /// <summary>What it looks like, for the pet shop's card ("A GOLDEN DOG").</summary>
    public string look = "";

    /// <summary>Cookies.</summary>
    public int price;

    [JsonPropertyName("icon")] public string iconName = "";
    [JsonIgnore] public Icon? icon;
    [JsonPropertyName("template")] public string templateName = "";
    [JsonIgnore] public Template? template;
}
