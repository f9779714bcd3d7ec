using Petguard.Catalogue;
using Petguard.Core;

namespace Petguard.Soak.Tests;

/// <summary>
/// NORMAL is the game as it was before there was a choice: the pilot's seeded games give, wave for
/// wave, coin for coin and to the tenth of a second, the result lines they gave then. The other
/// challenges give other games.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class ChallengeBalanceTests
{
    [Theory]
    // level (-1: survival), map, seed → the result line the game gave before the challenge existed
    [InlineData(6, MapIDs.Playgrounds, 3, "6 3 3 6 1 680 0 195.5")]
    [InlineData(-1, MapIDs.Christopharious, 3, "-1 2 3 4 0 170 120 137.9")]
    public void ANormalGameIsTheGameAsItWas(int level, MapIDs map, int seed, string before)
    {
        string normal = new BalanceGame(level < 0 ? null : level, map, seed, GameChallenge.Normal).Play();
        Assert.Equal(before, normal);
        Assert.NotEqual(before, new BalanceGame(level < 0 ? null : level, map, seed, GameChallenge.Relaxed).Play());
        Assert.NotEqual(before, new BalanceGame(level < 0 ? null : level, map, seed, GameChallenge.Hard).Play());
    }
}
