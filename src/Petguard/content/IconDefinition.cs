using System.Text.Json.Serialization;
using Petguard.Engine.Rendering;

namespace Petguard.Content;

/// <summary>
/// How one named icon looks: a model drawn from the catalogue ("Pet.Howard") when one is named,
/// otherwise a flat shape with its fill; the rim colour rings either.
/// </summary>
public sealed class IconDefinition
{
    [JsonRequired] public string name = "";
    public IconShape shape;
    public Color fill = Color.White;
    public Color outline = Color.Black;

    /// <summary>A model name the catalogue builds; empty for a flat shape.</summary>
    public string model = "";
}
