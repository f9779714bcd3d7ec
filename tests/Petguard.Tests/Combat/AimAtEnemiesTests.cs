using System.Numerics;
using Petguard.Actors;
using Petguard.Combat;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Tests.Core;

namespace Petguard.Tests.Combat;

[Collection(SingletonCollection.Name)]
public sealed class AimAtEnemiesTests : CombatScene
{
    private static readonly Vector3 Away = new(0, 0, 100);
    private readonly List<string> edges = [];

    private AimAtEnemies Turret()
    {
        var obj = new SceneObject("Turret");
        var aim = obj.AddComponent(new AimAtEnemies { aimingObject = obj.AddChild("Barrel").Transform });
        obj.AddComponent(new SphereCollider { isTrigger = true, radius = 5f });
        Add(obj);
        aim.OnAimBegin += () => edges.Add("begin");
        aim.OnAimEnd += () => edges.Add("end");
        return aim;
    }

    private SceneObject Enemy(Vector3 at)
    {
        var obj = new SceneObject("Zombie");
        obj.Transform.Position = at;
        obj.AddComponent(new EnemyController());
        obj.AddComponent(new Rigidbody { useGravity = false });
        obj.AddComponent(new SphereCollider { radius = 0.4f });
        return Add(obj);
    }

    [Fact]
    public void TheAimFollowsTheOldestTargetUntilTheLastLeaves()
    {
        AimAtEnemies aim = Turret();
        SceneObject first = Enemy(Away);
        SceneObject second = Enemy(-Away);
        StartPlay();

        first.Transform.Position = new Vector3(3, 0, 0);
        Host.Step();
        second.Transform.Position = new Vector3(0, 2, -3);
        Host.Step();
        Assert.Equal(["begin"], edges);
        Assert.Equal(Vector3.UnitX, aim.GetDirection());

        first.Transform.Position = Away;
        Host.Step();
        Assert.Equal(-Vector3.UnitZ, aim.GetDirection());

        second.Transform.Position = -Away;
        Host.Step();
        Assert.Equal(["begin", "end"], edges);
        Assert.False(aim.GotTargets());
    }

    [Fact]
    public void ADeadFirstTargetIsDroppedOnTheNextFrameAndTheAimTurnsForOneTenth()
    {
        AimAtEnemies aim = Turret();
        SceneObject enemy = Enemy(Away);
        StartPlay();
        enemy.Transform.Position = new Vector3(4, 0, 0);
        Host.Step();
        Transform barrel = aim.aimingObject!;
        float before = MathUtil.Angle(barrel.Forward, Vector3.UnitX);
        Host.Step();
        // Rotation speed 5 at 0.02 s a frame: a tenth of the remaining angle.
        Assert.Equal(before * 0.9f, MathUtil.Angle(barrel.Forward, Vector3.UnitX), 1);

        enemy.SetActive(false);
        Host.Step();

        Assert.False(aim.GotTargets());
        Assert.Equal(["begin", "end"], edges);
    }

    [Fact]
    public void WithoutTargetsTheAimIsStraightAheadAndNothingIsRaised()
    {
        AimAtEnemies aim = Turret();
        aim.Transform.Forward = Vector3.UnitX;
        StartPlay();

        Assert.False(aim.GotTargets());
        Assert.True(Vector3.Distance(Vector3.UnitX, aim.GetDirection()) < 1e-5f);
        Assert.Empty(edges);
    }
}
