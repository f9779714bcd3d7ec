using Petguard.Engine.Scene;

namespace Petguard.Content.Art;

/// <summary>A built map: its object tree (ground, bounds, props, fountain and markers) and its look.</summary>
public sealed record MapArtwork(SceneObject Root, MapLook Look);
