using System.Numerics;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Entities;

[Collection(SingletonCollection.Name)]
public sealed class ForceMotorTests : EntityScene
{
    private readonly List<string> seen = [];

    public ForceMotorTests() => Game.StartGame();

    private ForceMotor Motor(out DynamicObject soul)
    {
        var motor = new ForceMotor();
        soul = AddEntity(parts: motor);
        motor.OnForceEnd += () => seen.Add("end");
        motor.OnObstacle += () => seen.Add("blocked");
        return motor;
    }

    [Fact]
    public void APushDecaysStepByStepAndEndsAtItsThreshold()
    {
        ForceMotor motor = Motor(out DynamicObject soul);
        motor.SetForce(new Vector3(0, 0, 3), 10f, 0.5f, 0.2f, relativeToSelf: false);
        float[] expected = [0.2f, 0.3f, 0.35f];
        foreach (float z in expected)
        {
            Host.Step();
            Assert.Equal(z, soul.Transform.Position.Z, 4);
        }
        Assert.False(motor.forceActive);
        Assert.Equal(["end"], seen);
        Host.StepFrames(3);
        Assert.Equal(0.35f, soul.Transform.Position.Z, 4);
    }

    [Fact]
    public void APushAgainstAWallIsBlockedOnEveryStepAndStillEnds()
    {
        ForceMotor motor = Motor(out DynamicObject soul);
        AddBox(new Vector3(0, 0, 0.06f), new Vector3(4, 2, 0.1f));
        motor.SetForce(Vector3.UnitZ, 10f, 0.5f, 0.2f, relativeToSelf: false);
        Host.StepFrames(4);
        Assert.Equal(["blocked", "blocked", "blocked", "end"], seen);
        Assert.Equal(0f, soul.Transform.Position.Z, 4);
    }

    /// <summary>A push waits while the game is frozen on a running clock (the tutorial's video), then goes on as it would have.</summary>
    [Fact]
    public void APushWaitsWhileTheGameIsFrozenAndThenGoesOn()
    {
        ForceMotor motor = Motor(out DynamicObject soul);
        motor.SetForce(new Vector3(0, 0, 3), 10f, 0.5f, 0.2f, relativeToSelf: false);
        Game.gamePaused = true;
        Host.StepFrames(5);
        Assert.Equal(0f, soul.Transform.Position.Z, 4);
        Assert.True(motor.forceActive);
        Game.gamePaused = false;
        Host.StepFrames(3);
        Assert.Equal(0.35f, soul.Transform.Position.Z, 4);
        Assert.Equal(["end"], seen);
    }

    [Fact]
    public void AWeakPushIsIgnoredAndWakingEndsAnyPush()
    {
        ForceMotor motor = Motor(out DynamicObject soul);
        motor.SetForce(Vector3.UnitX, 0f, 0.5f, 0.2f, relativeToSelf: false);
        Assert.False(motor.forceActive);
        soul.Wake();
        Assert.Equal(["end"], seen);
    }
}
