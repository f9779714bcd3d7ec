using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Levels;
using Petguard.Tests.Core;

namespace Petguard.Tests.Actors;

[Collection(SingletonCollection.Name)]
public sealed class AutoplayPilotTests : ActorSceneTest
{
    [Fact]
    public void ThePilotHoldsOutAgainstTheWavesThroughTheTouchRegions()
    {
        Start();
        AutoplayPilot.Attach(Host.Scene, startGames: false);
        StartGame();
        // What a level's starting weapons do at the start of a game.
        Arm(Player, WeaponIDs.AKAY4TY7);

        Host.StepSeconds(60f);

        Assert.True(GameManager.i!.gameActive);
        Assert.True(PetManager.i!.GetCurrentPet()!.SceneObject.ActiveSelf);
        Assert.True(WaveManager.i!.currentWave >= 1, "the first wave was cleared");
        Assert.True(ScoreManager.i!.currentScore >= 50);
    }

    [Fact]
    public void BetweenGamesThePilotStartsASurvivalGame()
    {
        Start();
        AutoplayPilot.Attach(Host.Scene);

        Assert.True(Host.StepUntil(() => GameManager.i!.gameActive, 600));
        Assert.True(LevelManager.i!.currentLevel!.survival);
    }
}
