using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Physics;

public class QueryTests
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    [Fact]
    public void Ray_gives_the_nearest_of_several_hits()
    {
        var f = new PhysicsFixture();
        f.Sphere("far", new Vector3(0, 0, 15));
        f.Box("near", new Vector3(0, 0, 5), Vector3.One);
        f.Sphere("middle", new Vector3(0, 0, 10), body: BodyKind.None);

        Assert.True(f.World.Raycast(Vector3.Zero, Forward * 3, out RaycastHit hit));

        Assert.Equal("near", hit.Collider.SceneObject.Name);
        Assert.Equal(4.5f, hit.Distance, 0.0001f);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData(TriggerInteraction.UseGlobal, false, "wall")]
    [InlineData(TriggerInteraction.UseGlobal, true, "zone")]
    [InlineData(TriggerInteraction.Ignore, true, "wall")]
    [InlineData(TriggerInteraction.Collide, false, "zone")]
    public void Triggers_are_skipped_unless_asked(TriggerInteraction interaction, bool queriesHitTriggers, string expected)
    {
        var f = new PhysicsFixture();
        f.Box("zone", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        f.Box("wall", new Vector3(0, 0, 8), Vector3.One);
        f.World.QueriesHitTriggers = queriesHitTriggers;

        Assert.True(f.World.Raycast(Vector3.Zero, Forward, out RaycastHit hit, triggers: interaction));

        Assert.Equal(expected, hit.Collider.SceneObject.Name);
    }

    /// <summary>
    /// A ray of unlimited length that passes a round body by is no hit on it: it goes on to what
    /// lies beyond (the ground under an effect), and never reports a point at infinity.
    /// </summary>
    [Theory]
    [InlineData("capsule")]
    [InlineData("sphere")]
    public void An_unlimited_ray_past_a_round_body_misses_it(string kind)
    {
        var f = new PhysicsFixture();
        // Inside its bounding box, outside its round sides.
        if (kind == "capsule") f.Capsule("body", new Vector3(0.4f, 0, 0.4f), BodyKind.None);
        else f.Sphere("body", new Vector3(0.4f, 0, 0.4f), body: BodyKind.None);

        Assert.False(f.World.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out _));

        f.Box("ground", new Vector3(0, -2, 0), new Vector3(10, 1, 10));
        Assert.True(f.World.Raycast(new Vector3(0, 3, 0), -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("ground", hit.Collider.SceneObject.Name);
        Assert.Equal(new Vector3(0, -1.5f, 0), hit.Point);
    }

    [Fact]
    public void Layer_masks_are_honoured()
    {
        var f = new PhysicsFixture();
        f.Sphere("ghost", new Vector3(0, 0, 3)).Layer = 8;
        f.Sphere("enemy", new Vector3(0, 0, 6)).Layer = 9;

        Assert.True(f.World.Raycast(Vector3.Zero, Forward, out RaycastHit hit, layerMask: ~(1 << 8)));
        Assert.Equal("enemy", hit.Collider.SceneObject.Name);
        Assert.False(f.World.Raycast(Vector3.Zero, Forward, layerMask: 1 << 3));
        f.World.DefaultRaycastLayers = 1 << 8;
        Assert.True(f.World.Raycast(Vector3.Zero, Forward, out hit));
        Assert.Equal("ghost", hit.Collider.SceneObject.Name);
    }

    [Theory]
    [InlineData(0f, 0f, 0.000009f, float.PositiveInfinity, false)]
    [InlineData(0f, 0f, 1f, 4f, false)]
    [InlineData(0f, 0f, 1f, 5f, true)]
    [InlineData(0f, 0f, 1f, float.PositiveInfinity, true)]
    [InlineData(0f, 1f, 0f, float.PositiveInfinity, false)]
    public void Ray_length_and_direction(float dx, float dy, float dz, float maxDistance, bool hits)
    {
        var f = new PhysicsFixture();
        f.Sphere("target", new Vector3(0, 0, 5), radius: 0.5f);

        Assert.Equal(hits, f.World.Raycast(Vector3.Zero, new Vector3(dx, dy, dz), maxDistance));
    }

    [Fact]
    public void A_ray_reaches_far_away_and_ignores_the_collider_it_starts_in()
    {
        var f = new PhysicsFixture();
        f.Capsule("self", Vector3.Zero);
        f.Box("distant", new Vector3(0, 0, 1000), Vector3.One);

        Assert.True(f.World.Raycast(Vector3.Zero, Forward, out RaycastHit hit));

        Assert.Equal("distant", hit.Collider.SceneObject.Name);
        Assert.Equal(999.5f, hit.Distance, 0.01f);
    }

    [Fact]
    public void Queries_see_objects_moved_since_the_last_step()
    {
        var f = new PhysicsFixture();
        SceneObject target = f.Sphere("target", new Vector3(0, 0, 5));
        SceneObject wall = f.Box("wall", new Vector3(10, 0, 0), Vector3.One);
        f.Steps(1);

        target.Transform.Position = new Vector3(0, 0, -5);
        Assert.False(f.World.Raycast(Vector3.Zero, Forward));
        Assert.True(f.World.Raycast(Vector3.Zero, -Forward));

        wall.Transform.Position = new Vector3(0, 0, 20);
        Assert.True(f.World.Raycast(Vector3.Zero, Forward, out RaycastHit hit));
        Assert.Equal(19.5f, hit.Distance, 0.001f);
    }

    [Theory]
    [InlineData(false, false, -10f)]
    [InlineData(true, false, -10f)]
    [InlineData(false, true, -10f)]
    [InlineData(true, true, -10f)]
    [InlineData(true, false, -0.3f)]
    [InlineData(false, true, 0.2f)]
    public void Queries_see_a_child_collider_carried_by_its_moved_parent(bool parentBody, bool childBody, float parentZ)
    {
        var f = new PhysicsFixture();
        var parent = new SceneObject("parent");
        if (parentBody) parent.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        var child = new SceneObject("child");
        child.Transform.LocalPosition = new Vector3(0, 0, 5);
        if (childBody) child.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        child.AddComponent(new SphereCollider { radius = 0.5f });
        parent.AddChild(child);
        f.Scene.Add(parent);
        f.Steps(1);
        Assert.True(f.World.Raycast(Vector3.Zero, Forward));

        // Small moves stay inside the same grid cells; the shape must follow all the same.
        parent.Transform.Position = new Vector3(0, 0, parentZ);
        float z = parentZ + 5f;
        Assert.True(f.World.Raycast(Vector3.Zero, z > 0 ? Forward : -Forward, out RaycastHit hit));
        Assert.Equal(MathF.Abs(z) - 0.5f, hit.Distance, 0.001f);
        Assert.False(f.World.Raycast(Vector3.Zero, z > 0 ? -Forward : Forward));
    }

    [Fact]
    public void Queries_see_both_colliders_of_a_moved_parent_that_carries_one_of_its_own_and_one_on_a_child()
    {
        var f = new PhysicsFixture();
        var parent = new SceneObject("parent");
        parent.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        parent.AddComponent(new SphereCollider { radius = 0.5f });
        var child = new SceneObject("child");
        child.Transform.LocalPosition = new Vector3(0, 3, 0);
        child.AddComponent(new SphereCollider { radius = 0.5f });
        parent.AddChild(child);
        f.Scene.Add(parent);
        f.Steps(1);

        parent.Transform.Position = new Vector3(0, 0, 8);
        Assert.True(f.World.Raycast(new Vector3(0, 0, 0), Forward, out RaycastHit low));
        Assert.Equal(7.5f, low.Distance, 0.001f);
        Assert.True(f.World.Raycast(new Vector3(0, 3, 0), Forward, out RaycastHit high));
        Assert.Same(child.GetComponent<SphereCollider>(), high.Collider);
        Assert.Equal(7.5f, high.Distance, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Queries_right_after_a_step_see_bodies_where_the_push_left_them(bool nestedBody)
    {
        var f = new PhysicsFixture();
        f.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var body = new SceneObject("body");
        body.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        body.AddComponent(new Rigidbody { useGravity = false });
        body.AddComponent(new SphereCollider { radius = 0.5f });
        if (nestedBody)
        {
            var rider = new SceneObject("rider");
            rider.Transform.LocalPosition = new Vector3(0, 0, 3);
            rider.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
            rider.AddComponent(new SphereCollider { radius = 0.5f });
            body.AddChild(rider);
        }
        f.Scene.Add(body);
        f.Steps(1);
        Assert.Equal(0.5f, body.Transform.Position.Y, 0.001f);

        Assert.True(f.World.Raycast(new Vector3(5, 0.5f, 0), -Vector3.UnitX, out RaycastHit hit));
        Assert.Equal(4.5f, hit.Distance, 0.001f);
        if (nestedBody)
        {
            Assert.True(f.World.Raycast(new Vector3(5, 0.5f, 3), -Vector3.UnitX, out hit));
            Assert.Equal("rider", hit.Collider.SceneObject.Name);
            Assert.Equal(4.5f, hit.Distance, 0.001f);
        }
    }

    [Fact]
    public void Overlap_sphere_fills_the_callers_buffer()
    {
        var f = new PhysicsFixture();
        f.Sphere("a", new Vector3(1, 0, 0));
        f.Box("b", new Vector3(0, 0, 1.4f), Vector3.One);
        f.Box("zone", Vector3.Zero, Vector3.One, trigger: true);
        f.Sphere("far", new Vector3(5, 0, 0));
        var buffer = new Collider[4];

        int count = f.World.OverlapSphere(Vector3.Zero, 1f, buffer);
        var list = new List<Collider>();
        f.World.OverlapSphere(Vector3.Zero, 1f, list, triggers: TriggerInteraction.Collide);

        Assert.Equal(2, count);
        Assert.Equal(["a", "b"], buffer.Take(count).Select(c => c.SceneObject.Name).Order());
        Assert.Equal(3, list.Count);
    }

    /// <summary>An upright capsule over a floor finds what stands in its height, not the floor under it nor a sphere above it.</summary>
    [Fact]
    public void Overlap_capsule_finds_what_its_whole_length_touches()
    {
        var f = new PhysicsFixture();
        f.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        f.Box("post", new Vector3(0.6f, 1.5f, 0), new Vector3(0.4f, 0.4f, 0.4f));
        f.Sphere("high", new Vector3(0, 4f, 0));
        f.Box("zone", new Vector3(0, 1f, 0), Vector3.One, trigger: true);
        var buffer = new Collider[8];

        int count = f.World.OverlapCapsule(new Vector3(0, 0.6f, 0), new Vector3(0, 2f, 0), 0.5f, buffer, triggers: TriggerInteraction.Ignore);
        int sphereCount = f.World.OverlapSphere(new Vector3(0, 0.6f, 0), 0.5f, buffer.AsSpan(4), triggers: TriggerInteraction.Ignore);

        Assert.Equal(["post"], buffer.Take(count).Select(c => c.SceneObject.Name));
        Assert.Equal(0, sphereCount);
    }

    [Fact]
    public void Layer_matrix_keeps_layers_apart()
    {
        var f = new PhysicsFixture();
        f.World.SetLayerCollision(4, 5, false);
        f.Sphere("ball", Vector3.Zero).Layer = 4;
        f.Box("zone", Vector3.Zero, Vector3.One, trigger: true).Layer = 5;

        f.Steps(2);

        Assert.Empty(f.Log);
        Assert.False(f.World.GetLayerCollision(5, 4));
    }

    /// <summary>Between steps only the poses above colliders are watched, so a collider handed to a new parent must be watched through it.</summary>
    [Fact]
    public void A_ray_between_steps_sees_a_collider_where_its_new_parent_moved_it()
    {
        var f = new PhysicsFixture();
        SceneObject holder = f.Scene.CreateObject("holder");
        SceneObject item = f.Sphere("item", new Vector3(0, 0, 5), body: BodyKind.None);
        f.Steps(1);
        item.SetParent(holder, keepWorldPose: true);
        Assert.True(f.World.Raycast(Vector3.Zero, Forward, out _));

        holder.Transform.Position = new Vector3(10, 0, 0);

        Assert.False(f.World.Raycast(Vector3.Zero, Forward, out _));
        Assert.True(f.World.Raycast(new Vector3(10, 0, 0), Forward, out RaycastHit hit));
        Assert.Same(item, hit.Collider.SceneObject);
    }
}
