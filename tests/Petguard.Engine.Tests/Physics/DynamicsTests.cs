using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Physics;

public class DynamicsTests
{
    [Fact]
    public void A_falling_body_lands_on_a_static_box_and_stops()
    {
        var f = new PhysicsFixture();
        SceneObject ball = f.Sphere("ball", new Vector3(0, 4, 0), body: BodyKind.Dynamic);
        Rigidbody rb = ball.GetComponent<Rigidbody>()!;
        rb.useGravity = true;
        f.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

        f.Steps(150);

        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.01f);
        Assert.Equal(0f, rb.velocity.Y, 0.001f);
        Assert.Contains("ball stay ground", f.Log);
    }

    [Fact]
    public void A_body_walked_into_a_wall_by_its_transform_is_pushed_back_out()
    {
        var f = new PhysicsFixture();
        SceneObject walker = f.Capsule("walker", Vector3.Zero);
        walker.AddComponent(new Walker { step = new Vector3(0.1f, 0, 0) });
        f.Box("wall", new Vector3(2, 0, 0), new Vector3(1, 4, 4));

        f.Steps(40);

        Assert.InRange(walker.Transform.Position.X, 0.9f, 1.0f + PhysicsWorld.TouchTolerance);
    }

    [Fact]
    public void Two_dynamic_bodies_walking_into_each_other_do_not_pass()
    {
        var f = new PhysicsFixture();
        SceneObject left = f.Capsule("left", new Vector3(-2, 0, 0));
        SceneObject right = f.Capsule("right", new Vector3(2, 0, 0));
        left.AddComponent(new Walker { step = new Vector3(0.05f, 0, 0) });
        right.AddComponent(new Walker { step = new Vector3(-0.05f, 0, 0) });

        f.Steps(100);

        Assert.True(right.Transform.Position.X - left.Transform.Position.X >= 1f - 0.06f);
        Assert.True(left.Transform.Position.X < right.Transform.Position.X);
    }

    [Fact]
    public void A_kinematic_body_moves_only_by_its_transform()
    {
        var f = new PhysicsFixture();
        SceneObject ball = f.Sphere("ball", new Vector3(0, 0.9f, 0));
        Rigidbody rb = ball.GetComponent<Rigidbody>()!;
        rb.velocity = new Vector3(5, 0, 0);
        rb.useGravity = true;
        f.Box("floor", Vector3.Zero, Vector3.One);

        f.Steps(10);

        Assert.Equal(new Vector3(0, 0.9f, 0), ball.Transform.Position);
    }

    private sealed class Walker : Component
    {
        public Vector3 step;

        protected internal override void OnPhysicsStep() => Transform.Position += step;
    }
}
