using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Levels;
using Petguard.Presentation;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>The continue after the pet falls buys a real second chance, also where the wave stays.</summary>
[Collection(SingletonCollection.Name)]
public sealed class ContinueGraceTests : RoadSceneTest
{
    private const int Crowd = 5;

    /// <summary>
    /// On the first campaign level, whose wave stays through a continue, the pet falls in the
    /// middle of a crowd of zombies. After WATCH and the video, the zombies about it are thrown
    /// back, none of them killed, nothing hurts the pet for three seconds of play, and five seconds
    /// later it is alive with more than half its health.
    /// </summary>
    [Fact]
    public void APetRevivedInTheMiddleOfACrowdIsAliveAndAboveHalfHealthFiveSecondsLater()
    {
        Launch(new SaveState { showedTutorial = true });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Campaign");
        Press(Screen<LevelSelectionIcon>(UIWindowIDs.CampaignScreen).SceneObject);
        Assert.True(Game.UpdateReady());
        Assert.False(LevelManager.i!.currentLevel!.survival);

        // The hero walks off, out of the crowd's way.
        Host.KeyDown(Key.S);
        Host.StepSeconds(1.5f);
        Host.KeyUp(Key.S);
        Vector3 at = Pet.Transform.Position;
        for (int k = 0; k < Crowd; k++)
        {
            float angle = k * MathF.Tau / Crowd;
            Assert.True(Spawner.SpawnEnemy(EnemyIDs.Medium, at + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 1.5f));
        }
        Host.Step();
        Kill(Pet);
        Host.Step();
        Assert.True(Element(UIElementIDs.RewardedAd).ActiveSelf);
        Vector3 fell = Pet.Transform.Position;
        var near = new List<(Petguard.Entities.DynamicObject zombie, float distance)>();
        foreach (Petguard.Entities.DynamicObject e in Enemies)
        {
            float d = GroundDistance(e.Transform.Position, fell);
            if (d <= 6f) near.Add((e, d));
        }
        Assert.True(near.Count >= Crowd, "the crowd stands about the fallen pet");

        Press(Element(UIElementIDs.RewardedAd).FindChild("Watch")!);
        Assert.True(Host.StepUntil(() => Game.UpdateReady(), 60 * 10), "play resumes after the video");
        Assert.True(Pet.SceneObject.ActiveSelf);
        Petguard.Entities.Health health = Pet.GetHealth()!;

        Host.StepSeconds(0.4f);
        foreach ((Petguard.Entities.DynamicObject zombie, float before) in near)
        {
            Assert.True(zombie.SceneObject.ActiveSelf, "thrown back, not killed");
            Assert.True(GroundDistance(zombie.Transform.Position, Pet.Transform.Position) > before + 1.5f, "thrown back from the pet");
        }
        Host.StepSeconds(2.4f);
        Assert.Equal(health.maxHealth, health.currentHealth);

        Host.StepSeconds(2.2f);
        Assert.True(Pet.SceneObject.ActiveSelf, "the pet lives");
        Assert.True(health.currentHealth > health.maxHealth * 0.5f, $"the pet has {health.currentHealth} of {health.maxHealth}");
        Assert.True(Game.GameInProgress());
    }
}
