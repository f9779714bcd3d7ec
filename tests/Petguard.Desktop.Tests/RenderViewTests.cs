using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Desktop.Tests;

public sealed class RenderViewTests
{
    private static RenderView LookingAlongZ(int width = 1280, int height = 720)
        => RenderView.FromPose(new Vector3(0, 2, -10), Quaternion.Identity, 60f, 0.3f, 100f, width, height);

    [Theory]
    [InlineData(1f, 0f, true, false)]   // the camera's right is screen right
    [InlineData(0f, 1f, false, true)]   // up is screen up (pixel y shrinks)
    public void World_axes_keep_their_screen_sides(float x, float y, bool right, bool up)
    {
        RenderView view = LookingAlongZ();
        Assert.True(view.WorldToScreen(new Vector3(x, 2 + y, 0), out Vector2 p));
        Assert.Equal(right, p.X > 640);
        Assert.Equal(up, p.Y < 360);
    }

    [Fact]
    public void The_point_looked_at_lands_in_the_middle_and_a_point_behind_does_not_project()
    {
        var cam = new SceneObject("cam");
        cam.Transform.Position = new Vector3(3, 8, -6);
        cam.Transform.LookAt(new Vector3(-1, 0, 2));
        RenderView view = RenderView.FromPose(cam.Transform.Position, cam.Transform.Rotation, 50f, 0.3f, 200f, 800, 600);
        Assert.True(view.WorldToScreen(new Vector3(-1, 0, 2), out Vector2 p));
        Assert.Equal(400f, p.X, 1);
        Assert.Equal(300f, p.Y, 1);
        Assert.False(view.WorldToScreen(cam.Transform.Position - cam.Transform.Forward * 5, out _));
    }

    [Theory]
    [InlineData(0f, 2f, 10f, 0.5f, true)]     // straight ahead
    [InlineData(0f, 2f, -20f, 0.5f, false)]   // behind
    [InlineData(0f, 2f, 150f, 0.5f, false)]   // beyond the far plane
    [InlineData(40f, 2f, 10f, 0.5f, false)]   // far off to the right
    [InlineData(40f, 2f, 10f, 30f, true)]     // ... but big enough to reach into view
    [InlineData(0f, 2f, -10.2f, 0.5f, true)]  // around the eye, reaching past the near plane
    public void Frustum_keeps_spheres_that_reach_into_view(float x, float y, float z, float radius, bool visible)
        => Assert.Equal(visible, LookingAlongZ().Frustum.IntersectsSphere(new Vector3(x, y, z), radius));

    [Fact]
    public void A_wide_window_sees_further_sideways_than_a_narrow_one()
    {
        var point = new Vector3(9, 2, 10);
        Assert.True(LookingAlongZ(2560, 720).Frustum.IntersectsSphere(point, 0.1f));
        Assert.False(LookingAlongZ(720, 1280).Frustum.IntersectsSphere(point, 0.1f));
    }
}
