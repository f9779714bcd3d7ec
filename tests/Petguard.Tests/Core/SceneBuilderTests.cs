using Petguard.Content;

namespace Petguard.Tests.Core;

[Collection(SingletonCollection.Name)]
public sealed class SceneBuilderTests : CoreSceneTest
{
    /// <summary>Each manager on the right subscribes to or reads the one on the left while it is created.</summary>
    public static TheoryData<string, string> CreatedBefore => new()
    {
        { "DatabankManager", "PoolManager" },
        { "DatabankManager", "PetManager" },
        { "GameManager", "ShopManager" },
        { "GameManager", "MapManager" },
        { "GameManager", "LevelManager" },
        { "GameManager", "PetManager" },
        { "GameManager", "ScoreManager" },
        { "InputManager", "PlayerController" },
        { "DatabankManager", "TurretPlacementManager" },
        { "UIManager", "TurretPlacementManager" },
    };

    private static readonly List<string> Order = SceneBuilder.Steps.Select(s => s.Name).ToList();

    [Fact]
    public void TheEventHubComesFirst() => Assert.Equal("CustomEventManager", Order[0]);

    [Theory]
    [MemberData(nameof(CreatedBefore))]
    public void ManagersAreCreatedAfterWhatTheyRead(string first, string then)
    {
        int later = Order.IndexOf(then);
        int earlier = Order.IndexOf(first);
        Assert.True(later >= 0, $"The scene does not build {then}.");
        Assert.True(earlier >= 0, $"{then} needs {first}, which the scene does not build.");
        Assert.True(earlier < later, $"{first} must be created before {then}.");
    }

    [Fact]
    public void EveryStepMakesTheRootObjectItIsNamedFor()
    {
        var host = StartScene();
        Assert.Equal(Order, host.Scene.Roots.Select(r => r.Name));
    }
}
