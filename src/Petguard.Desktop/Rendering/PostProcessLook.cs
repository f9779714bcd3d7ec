using System.Numerics;
using Petguard.Engine.Rendering;

namespace Petguard.Desktop.Rendering;

/// <summary>
/// The sum of the active volumes, as the post-processing shader takes it: exposures, contrasts,
/// saturations and distortions add up, tints multiply, and the strongest vignette wins.
/// </summary>
public readonly struct PostProcessLook
{
    public float ExposureFactor { get; init; }
    public float Contrast { get; init; }
    public float Saturation { get; init; }
    public Vector3 Tint { get; init; }
    public float Vignette { get; init; }
    public float VignetteSmoothness { get; init; }
    public float Distortion { get; init; }

    /// <summary>Nothing to change: the frame may go straight to the screen.</summary>
    public bool IsIdentity => ExposureFactor == 1f && Contrast == 0f && Saturation == 0f
        && Tint == Vector3.One && Vignette == 0f && Distortion == 0f;

    public static PostProcessLook Combine(IReadOnlyList<PostProcessVolume> volumes)
    {
        float exposure = 0f, contrast = 0f, saturation = 0f, vignette = 0f, smoothness = 0.5f, distortion = 0f;
        Vector3 tint = Vector3.One;
        for (int k = 0; k < volumes.Count; k++)
        {
            PostProcessVolume v = volumes[k];
            exposure += v.exposure;
            contrast += v.contrast;
            saturation += v.saturation;
            tint *= new Vector3(v.colorFilter.R, v.colorFilter.G, v.colorFilter.B);
            if (v.vignetteIntensity > vignette)
            {
                vignette = v.vignetteIntensity;
                smoothness = v.vignetteSmoothness;
            }
            if (v.lensDistortionOverride) distortion += v.lensDistortionIntensity;
        }
        return new PostProcessLook
        {
            ExposureFactor = MathF.Pow(2f, exposure),
            Contrast = Math.Max(contrast, -1f),
            Saturation = Math.Max(saturation, -1f),
            Tint = Vector3.Max(tint, Vector3.Zero),
            Vignette = Math.Clamp(vignette, 0f, 1f),
            VignetteSmoothness = Math.Clamp(smoothness, 0.01f, 1f),
            // Past these the lookup folds over itself.
            Distortion = Math.Clamp(distortion, -0.5f, 1f),
        };
    }
}
