namespace Petguard.Tests.Core;

/// <summary>Tests that touch static single-instance managers or the data folder run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    public const string Name = "Singletons";
}
