using System.Numerics;
using Petguard.Desktop.Rendering;
using Petguard.Engine.Rendering;

namespace Petguard.Desktop.Tests;

public sealed class PostProcessLookTests
{
    [Fact]
    public void VolumesWithoutAnEffectLetTheFrameGoStraightToTheScreen()
    {
        Assert.True(PostProcessLook.Combine([]).IsIdentity);
        // A strength without the lens distortion switched on is no distortion.
        Assert.True(PostProcessLook.Combine([new PostProcessVolume(), new PostProcessVolume { lensDistortionIntensity = 0.5f }]).IsIdentity);
    }

    [Fact]
    public void ActiveVolumesAddUpTheirGradesMultiplyTheirTintsAndKeepTheStrongestVignette()
    {
        PostProcessLook look = PostProcessLook.Combine(
        [
            new PostProcessVolume { exposure = 1f, contrast = 0.1f, colorFilter = new Color(0.5f, 1f, 1f), vignetteIntensity = 0.2f, vignetteSmoothness = 0.3f },
            new PostProcessVolume { contrast = 0.1f, colorFilter = new Color(1f, 0.5f, 1f), vignetteIntensity = 0.4f, vignetteSmoothness = 0.7f, lensDistortionOverride = true, lensDistortionIntensity = 0.2f },
        ]);
        Assert.False(look.IsIdentity);
        Assert.Equal(2f, look.ExposureFactor, 5);
        Assert.Equal(0.2f, look.Contrast, 5);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), look.Tint);
        Assert.Equal((0.4f, 0.7f), (look.Vignette, look.VignetteSmoothness));
        Assert.Equal(0.2f, look.Distortion, 5);
    }
}
