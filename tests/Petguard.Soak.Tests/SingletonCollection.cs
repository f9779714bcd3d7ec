namespace Petguard.Soak.Tests;

/// <summary>The harness drives the game's static single-instance managers, so its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    public const string Name = "Singletons";
}
