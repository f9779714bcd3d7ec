using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Desktop.Tests;

/// <summary>The sky is painted only from a height of the screen up; no pixel looking above the horizon may lie below it.</summary>
public sealed class SkyBandTests
{
    [Theory]
    // pitch down (degrees), roll (degrees), whether any sky shows
    [InlineData(55f, 0f, false)] // the game's camera, looking down at the arena
    [InlineData(10f, 0f, true)]  // the title's camera, the horizon in view
    [InlineData(0f, 0f, true)]
    [InlineData(-40f, 0f, true)] // looking up
    [InlineData(5f, 25f, true)]  // rolled
    [InlineData(80f, 0f, false)]
    public void Every_pixel_looking_above_the_horizon_is_inside_the_painted_band(float pitchDown, float roll, bool anySky)
    {
        Quaternion rotation = MathUtil.FromEulerDegrees(new Vector3(pitchDown, 30f, roll));
        RenderView view = RenderView.FromPose(new Vector3(0, 12, -10), rotation, 50f, 0.3f, 200f, 1280, 720);
        float tanY = MathF.Tan(MathUtil.DegToRad(view.VerticalFieldOfView) * 0.5f);
        float tanX = tanY * view.Width / view.Height;

        float from = SkyRenderer.SkyFrom(view.Forward, view.Right * tanX, view.Up * tanY);

        bool seen = false;
        for (int i = 0; i <= 64; i++)
        {
            for (int j = 0; j <= 36; j++)
            {
                float x = i / 32f - 1f, y = j / 18f - 1f;
                Vector3 ray = view.Forward + x * tanX * view.Right + y * tanY * view.Up;
                if (ray.Y <= 0f) continue;
                seen = true;
                Assert.True(y >= from, $"a ray above the horizon at ({x}, {y}) lies below the band from {from}");
            }
        }
        Assert.Equal(anySky, seen);
        Assert.Equal(anySky, from < 1f);
    }
}
