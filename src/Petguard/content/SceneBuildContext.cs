using Petguard.Engine.Scene;

namespace Petguard.Content;

/// <summary>What every step of building the game scene works with: the scene and the checked content.</summary>
internal sealed record SceneBuildContext(Scene Scene, GameContent Content);
