namespace Petguard.Content;

/// <summary>One step of building the game scene: the name of the root object it makes, and how.</summary>
internal sealed record SceneStep(string Name, Action<SceneBuildContext> Build);
