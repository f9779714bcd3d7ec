using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Tests.Combat;
using Petguard.Tests.Core;

namespace Petguard.Tests.Behaviours;

[Collection(SingletonCollection.Name)]
public sealed class BounceAndPinBallTests : CombatScene
{
    private static readonly Vector3 WallAt = new(5, 0, 0);

    private SceneObject Mover(MovementBehaviour behaviour, Vector3 position)
    {
        SceneObject obj = Entity("Mover", position, new Rigidbody { useGravity = false }, new SphereCollider { radius = 0.5f }, behaviour);
        obj.Transform.Forward = Vector3.UnitX;
        return Add(obj);
    }

    private void Wall(string tag)
    {
        SceneObject wall = Add(new SceneObject("Wall").WithTag(tag));
        wall.Transform.Position = WallAt;
        wall.AddComponent(new BoxCollider { size = new Vector3(1, 2, 6) });
    }

    private static float AngleBetween(Vector3 a, Vector3 b) => MathUtil.Angle(a, b);

    [Theory]
    [InlineData("Reflector", true)]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void APinBallGlancesOffReflectorsAndThePlayerOnly(string tag, bool reflects)
    {
        Wall(tag);
        var pinBall = new PinBallBehaviour();
        SceneObject ball = Mover(pinBall, new Vector3(-5, 0, 0));
        StartPlay();
        Vector3 before = pinBall.movementDirection;
        Assert.True(AngleBetween(before, Vector3.UnitX) <= 20f);

        // Leaning into the wall's left face keeps the contact over several steps.
        ball.Transform.Position = WallAt - new Vector3(0.95f, 0, 0);
        Host.StepFrames(3);

        if (reflects)
        {
            Assert.True(AngleBetween(pinBall.movementDirection, -Vector3.UnitX) <= 20f, $"{pinBall.movementDirection}");
            Assert.Equal(0f, pinBall.movementDirection.Y);
            Assert.Equal(1f, pinBall.movementDirection.Length(), 4);
        }
        else
        {
            Assert.Equal(before, pinBall.movementDirection);
        }
    }

    [Fact]
    public void APinBallTurnsBackAtTheEndOfEveryCoolDown()
    {
        var pinBall = new PinBallBehaviour { activeTime = 0.1f, coolDownTime = 0.1f };
        Mover(pinBall, Vector3.Zero);
        StartPlay();
        Vector3 atStart = Vector3.Zero;
        var turns = new List<float>();
        pinBall.OnStartCoolDown += () => atStart = pinBall.movementDirection;
        pinBall.OnEndCoolDown += () => turns.Add(AngleBetween(pinBall.movementDirection, -atStart));

        Host.StepSeconds(1.5f);

        Assert.True(turns.Count >= 4);
        Assert.All(turns, angle => Assert.True(angle <= 20f, $"{angle}"));
    }

    [Fact]
    public void ABounceOffEntityDiesOnItsLastBounceCountedFromItsLatestWake()
    {
        Wall("Untagged");
        var bouncer = new BounceOffBehaviour { maxBounces = 3 };
        SceneObject obj = Mover(bouncer, Vector3.Zero);
        DynamicObject soul = obj.GetComponent<DynamicObject>()!;
        StartPlay();

        void Bump()
        {
            obj.Transform.Position = WallAt - new Vector3(0.9f, 0, 0);
            Host.Step();
            obj.Transform.Position = Vector3.Zero;
            Host.Step();
        }

        Quaternion facing = obj.Transform.Rotation;
        Bump();
        float turned = MathUtil.Angle(Vector3.Transform(Vector3.UnitZ, facing), obj.Transform.Forward);
        Assert.InRange(turned, 159.9f, 180f);
        Bump();
        soul.Wake();
        Bump();
        Bump();
        Assert.True(obj.ActiveSelf);
        Bump();
        Assert.False(obj.ActiveSelf);
    }
}
