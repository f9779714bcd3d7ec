using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Levels;

/// <summary>One arena the map manager builds: its identifier and the template of its root.</summary>
public sealed class MapTemplate
{
    public MapIDs id;
    /// <summary>Builds a root carrying a <see cref="MapController"/> and a <c>DynamicObject</c>.</summary>
    public Template? template;
}
