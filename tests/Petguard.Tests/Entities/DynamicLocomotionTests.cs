using System.Numerics;
using Petguard.Engine.Animation;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Entities;

[Collection(SingletonCollection.Name)]
public sealed class DynamicLocomotionTests : EntityScene
{
    private readonly List<string> seen = [];

    private DynamicLocomotion Walker(out DynamicObject soul, bool checkFront = true)
    {
        var walker = new DynamicLocomotion { stats = new LocomotionStats { speed = 5f }, checkFront = checkFront };
        soul = AddEntity(parts: [new Animator(), walker]);
        walker.OnStart += () => seen.Add("start");
        walker.OnStop += () => seen.Add("stop");
        return walker;
    }

    [Fact]
    public void AWallAheadCancelsTheStepButTheAnimationShowsTheInput()
    {
        DynamicLocomotion walker = Walker(out DynamicObject soul);
        walker.Move(new Vector3(-1, 0, 0));
        AddBox(new Vector3(0, 0, 0.55f), new Vector3(4, 2, 0.1f));

        walker.Move(new Vector3(0.5f, 0, 0.5f));

        Assert.Equal(["start", "stop"], seen);
        Assert.False(walker.moving);
        Assert.Equal(0f, soul.Transform.Position.Z);
        Assert.Equal(MathF.Sqrt(0.5f), soul.anim!.GetFloat("velocity"), 5);
        Assert.Equal(45f, soul.anim.GetFloat("angle"), 3);
    }

    [Fact]
    public void ATriggerInFrontOfTheWallLetsTheStepThrough()
    {
        DynamicLocomotion walker = Walker(out DynamicObject soul);
        AddBox(new Vector3(0, 0, 0.6f), new Vector3(4, 2, 0.1f), trigger: true);
        AddBox(new Vector3(0, 0, 0.9f), new Vector3(4, 2, 0.1f));

        walker.Move(Vector3.UnitZ);

        Assert.Equal(["start"], seen);
        Assert.Equal(Scene.Clock.DeltaTime * 5f, soul.Transform.Position.Z, 5);
    }

    [Fact]
    public void ZeroStepsStopOnceAndALockedEntityNeitherTurnsNorMoves()
    {
        DynamicLocomotion walker = Walker(out DynamicObject soul, checkFront: false);
        walker.Move(Vector3.UnitX);
        walker.Move(Vector3.Zero);
        walker.Move(Vector3.Zero);
        Assert.Equal(["start", "stop"], seen);

        soul.Lock();
        Vector3 at = soul.Transform.Position;
        walker.HeadTowards(new Vector3(1, 5, 0));
        walker.Move(Vector3.UnitX);
        Assert.Equal(at, soul.Transform.Position);
        Assert.Equal(0f, soul.anim!.GetFloat("velocity"));

        soul.Unlock();
        walker.HeadTowards(new Vector3(0, 5, -1));
        Assert.Equal(-1f, soul.Transform.Forward.Z, 4);
        Assert.Equal(0f, soul.Transform.Forward.Y, 4);
    }
}
