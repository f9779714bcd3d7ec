using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Engine.Tests.Physics;

namespace Petguard.Engine.Tests.SceneGraph;

public sealed class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void World_and_local_poses_round_trip_through_a_rotated_scaled_parent()
    {
        var parent = new SceneObject("p");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.AddChild("c");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // +z under a quarter turn about y is +x, doubled by the scale.
        Near(new Vector3(3, 2, 3), child.Transform.Position);
        child.Transform.Position = new Vector3(5, 2, 3);
        Near(new Vector3(0, 0, 2), child.Transform.LocalPosition);
        Near(new Vector3(5, 2, 3), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        Vector3 p = new(-4, 7, 0.5f);
        Near(p, parent.Transform.TransformPoint(parent.Transform.InverseTransformPoint(p)));
    }

    [Fact]
    public void Reparenting_can_keep_the_world_pose()
    {
        var a = new SceneObject("a");
        a.Transform.LocalPosition = new Vector3(10, 0, 0);
        var b = new SceneObject("b");
        b.Transform.LocalPosition = new Vector3(1, 1, 1);
        b.SetParent(a, keepWorldPose: true);
        Near(new Vector3(1, 1, 1), b.Transform.Position);
        Near(new Vector3(-9, 1, 1), b.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(3, 0, -4)]
    [InlineData(-2, 1, 0)]
    [InlineData(1, -3, 1)]
    public void LookAt_points_forward_at_the_target_and_keeps_up_towards_world_up(float x, float y, float z)
    {
        var o = new SceneObject("o");
        o.Transform.Position = new Vector3(0, 0, 0);
        var target = new Vector3(x, y, z);
        o.Transform.LookAt(target);
        Near(Vector3.Normalize(target), o.Transform.Forward);
        Assert.True(MathF.Abs(o.Transform.Right.Y) < 1e-4f, "right must stay level");
        Assert.True(o.Transform.Up.Y > 0, "up must lean to world up");
    }

    [Fact]
    public void LookAt_its_own_position_keeps_the_facing()
    {
        var o = new SceneObject("o");
        o.Transform.Forward = new Vector3(1, 0, 0);
        o.Transform.LookAt(o.Transform.Position);
        Near(Vector3.UnitX, o.Transform.Forward);
    }

    [Fact]
    public void Tiny_vectors_normalise_to_zero()
    {
        Assert.Equal(Vector3.Zero, MathUtil.Normalized(new Vector3(0.000005f, 0, 0)));
        Near(Vector3.UnitY, MathUtil.Normalized(new Vector3(0, 0.001f, 0)));
    }

    /// <summary>
    /// Parents at the origin are passed over when a world pose is worked out; the moment one of
    /// them moves, turns or scales (or goes back to the origin), the objects below follow it.
    /// </summary>
    [Fact]
    public void A_pose_under_parents_at_the_origin_follows_them_as_soon_as_they_move()
    {
        var top = new SceneObject("top");
        top.Transform.LocalPosition = new Vector3(10, 0, 0);
        var pool = top.AddChild("pool");
        var enemy = pool.AddChild("enemy");
        enemy.Transform.LocalPosition = new Vector3(0, 0, 1);
        Near(new Vector3(10, 0, 1), enemy.Transform.Position);

        pool.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Near(new Vector3(11, 0, 0), enemy.Transform.Position);
        Near(Vector3.UnitX, enemy.Transform.Forward);
        pool.Transform.LocalScale = new Vector3(3, 3, 3);
        Near(new Vector3(13, 0, 0), enemy.Transform.Position);
        Near(new Vector3(3, 3, 3), enemy.Transform.LossyScale);

        pool.Transform.LocalRotation = Quaternion.Identity;
        pool.Transform.LocalScale = Vector3.One;
        Near(new Vector3(10, 0, 1), enemy.Transform.Position);
        enemy.Transform.Position = new Vector3(12, 0, 0);
        Near(new Vector3(2, 0, 0), enemy.Transform.LocalPosition);
    }

    /// <summary>A fresh chain with the same local poses, whose world pose has never been worked out before.</summary>
    private static Transform FreshCopyOf(Transform t)
    {
        var chain = new List<Transform>();
        for (Transform? x = t; x != null; x = x.Parent) chain.Add(x);
        SceneObject? parent = null;
        SceneObject copy = null!;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            copy = new SceneObject(chain[i].SceneObject.Name);
            copy.Transform.LocalPosition = chain[i].LocalPosition;
            copy.Transform.LocalRotation = chain[i].LocalRotation;
            copy.Transform.LocalScale = chain[i].LocalScale;
            if (parent != null) copy.SetParent(parent, keepWorldPose: false);
            parent = copy;
        }
        return copy.Transform;
    }

    /// <summary>
    /// World poses are kept between reads; after any change above, each must be exactly what a
    /// chain read for the first time gives.
    /// </summary>
    [Theory]
    [InlineData("move top")]
    [InlineData("turn pool")]
    [InlineData("scale body")]
    [InlineData("turn arm")]
    [InlineData("pool back to the origin")]
    [InlineData("body to other, keeping its world pose")]
    [InlineData("body to other, keeping its local pose")]
    [InlineData("body to no parent")]
    [InlineData("body destroyed")]
    public void A_kept_world_pose_follows_every_change_above_it(string change)
    {
        var top = new SceneObject("top");
        top.Transform.LocalPosition = new Vector3(4, 0, -2);
        top.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        var other = new SceneObject("other");
        other.Transform.LocalPosition = new Vector3(-3, 1, 7);
        other.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f);
        SceneObject pool = top.AddChild("pool");
        SceneObject body = pool.AddChild("body");
        body.Transform.LocalPosition = new Vector3(1, 0, 2);
        SceneObject arm = body.AddChild("arm");
        arm.Transform.LocalPosition = new Vector3(0.3f, 1.4f, 0);
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.7f);
        SceneObject hand = arm.AddChild("hand");
        hand.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        hand.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        Transform[] watched = [body.Transform, arm.Transform, hand.Transform];
        // Read first, so every pose is kept.
        foreach (Transform t in watched) _ = (t.Position, t.Rotation, t.LossyScale);

        switch (change)
        {
            case "move top": top.Transform.LocalPosition = new Vector3(9, 2, 1); break;
            case "turn pool": pool.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.3f); break;
            case "scale body": body.Transform.LocalScale = new Vector3(2, 1, 3); break;
            case "turn arm": arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.9f); break;
            case "pool back to the origin":
                pool.Transform.LocalPosition = new Vector3(0, 5, 0);
                foreach (Transform t in watched) _ = t.Position;
                pool.Transform.LocalPosition = Vector3.Zero;
                break;
            case "body to other, keeping its world pose": body.SetParent(other, keepWorldPose: true); break;
            case "body to other, keeping its local pose": body.SetParent(other, keepWorldPose: false); break;
            case "body to no parent": body.SetParent(null, keepWorldPose: false); break;
            case "body destroyed": body.Destroy(); break;
        }

        foreach (Transform t in watched)
        {
            Transform fresh = FreshCopyOf(t);
            Assert.Equal((fresh.Position, fresh.Rotation, fresh.LossyScale), (t.Position, t.Rotation, t.LossyScale));
        }
    }

    /// <summary>
    /// The physics sees a collider move when any pose above it changes: here a pool at the origin,
    /// passed over in the sums, is moved with the collider's pose already worked out and kept.
    /// </summary>
    [Fact]
    public void A_collider_under_a_parent_at_the_origin_is_seen_where_the_parent_moves_it()
    {
        var f = new PhysicsFixture();
        SceneObject pool = f.Scene.CreateObject("pool");
        SceneObject enemy = pool.AddChild("enemy");
        enemy.Transform.LocalPosition = new Vector3(0, 0, 5);
        SceneObject jaw = enemy.AddChild("jaw");
        jaw.Transform.LocalPosition = new Vector3(0, 1, 0);
        jaw.AddComponent(new SphereCollider { radius = 0.5f });
        f.Steps(1);
        Assert.True(f.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out RaycastHit before));
        Assert.Equal(4.5f, before.Distance, 0.001f);

        pool.Transform.LocalPosition = new Vector3(0, 0, 3);
        Assert.True(f.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out RaycastHit between));
        Assert.Equal(7.5f, between.Distance, 0.001f);
        f.Steps(1);
        Assert.True(f.World.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out RaycastHit after));
        Assert.Equal(7.5f, after.Distance, 0.001f);
        Assert.Same(jaw, after.Collider.SceneObject);
    }
}
