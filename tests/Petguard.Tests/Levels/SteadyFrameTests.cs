using Petguard.Core;
using Petguard.Engine.Physics;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Tests.Road;

namespace Petguard.Tests.Levels;

/// <summary>The frames of a game in full swing, once its pools are filled and its paths have all been walked.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SteadyFrameTests : RoadSceneTest
{
    private const float Frame = 0.02f;
    private int hurt;

    /// <summary>
    /// A crowd held in the arena fights the pilot: zombies keep reaching the hero and the pet and
    /// biting for the first time (their pooled bites woken for the first time deep in the game), and
    /// the pilot's blows and blasts land in the crowd. After a warm-up, four seconds of such frames
    /// allocate not one managed byte, on the game's thread or on the one that helps a crowd's step.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(1000)]
    [InlineData(3000)]
    public void AHeldCrowdFightsWithoutAllocating(int enemies)
    {
        Launch(new SaveState { showedTutorial = true });
        Host.FrameSeconds = Frame;
        Assert.Equal(enemies, HeldCrowd.Start(Host.Scene, enemies));
        PlayerCharacter.GetHealth()!.OnLose += () => hurt++;
        Pet.GetHealth()!.OnLose += () => hurt++;
        Host.StepSeconds(6f);
        int bitersBefore = Biters();
        int hurtBefore = hurt;

        long before = AllocatedBytes();
        for (int f = 0; f < 200; f++) Host.Step();
        long allocated = AllocatedBytes() - before;

        Assert.Equal(enemies, HeldCrowd.Alive);
        Assert.True(hurt > hurtBefore, "the crowd should be fighting the hero and the pet");
        if (enemies >= 1000) Assert.True(Biters() > bitersBefore, "zombies should still be biting for the first time");
        Assert.Equal(0, allocated);
    }

    // The helper's count first: its first reading sets up the helper's statics, which is no frame's doing.
    private static long AllocatedBytes() => PhysicsWorld.HelperThreadAllocatedBytes + GC.GetAllocatedBytesForCurrentThread();

    /// <summary>How many of the crowd have bitten at least once.</summary>
    private static int Biters()
    {
        int n = 0;
        foreach (DynamicObject enemy in Enemies)
        {
            if (enemy.combat?.weapons[0]?.projectile?.fireEffect is { WakeCount: > 0 }) n++;
        }
        return n;
    }
}
