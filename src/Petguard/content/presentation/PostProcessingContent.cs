using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Presentation;

namespace Petguard.Content.Presentation;

/// <summary>
/// The two volumes of the post-processing manager. The general look is a light touch — a little
/// more contrast and colour, a warm hint and soft corners — so switching it off never makes the
/// game look broken; the distortion is a gentle barrel, kept for authored moments.
/// </summary>
internal static class PostProcessingContent
{
    public static void Build(SceneBuildContext ctx)
    {
        var obj = new SceneObject(nameof(PostProcessingManager));

        var general = new SceneObject("GeneralVolume");
        // Off until the game's first frame applies the saved setting.
        general.SetActive(false);
        obj.AddChild(general);
        PostProcessVolume generalVolume = general.AddComponent(new PostProcessVolume
        {
            exposure = 0.05f,
            contrast = 0.12f,
            saturation = 0.15f,
            colorFilter = new Color(1f, 0.98f, 0.95f),
            vignetteIntensity = 0.3f,
            vignetteSmoothness = 0.6f,
        });

        var distortion = new SceneObject("DistortionVolume");
        obj.AddChild(distortion);
        PostProcessVolume distortionVolume = distortion.AddComponent(new PostProcessVolume
        {
            lensDistortionOverride = true,
            lensDistortionIntensity = 0.25f,
        });

        obj.AddComponent(new PostProcessingManager { generalVolume = generalVolume, distortionVolume = distortionVolume });
        ctx.Scene.Add(obj);
    }
}
