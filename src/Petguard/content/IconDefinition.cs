using System.Text.Json.Serialization;
using Petguard.Engine.Rendering;

namespace Petguard.Content;

/// <summary>How one named icon looks: a shape, its fill and its rim.</summary>
public sealed class IconDefinition
{
    [JsonRequired] public string name = "";
    public IconShape shape;
    public Color fill = Color.White;
    public Color outline = Color.Black;
}
