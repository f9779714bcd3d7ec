using System.Numerics;
using Petguard.Engine.Scene;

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
}
