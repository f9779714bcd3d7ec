using Petguard.Core;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Presentation;

/// <summary>
/// The renderer's two post-processing volumes: the general look, whose object's active state is
/// the player's post-processing setting, and a lens distortion that starts switched off and is
/// left to authored moments.
/// </summary>
public sealed class PostProcessingManager : Component
{
    public static PostProcessingManager? i;
    public bool initialized;
    public PostProcessVolume? generalVolume;
    public PostProcessVolume? distortionVolume;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        SetDistortionVolumeActive(false);
        initialized = true;
    }

    public void SetGeneralVolumeActive(bool input) => generalVolume?.SceneObject.SetActive(input);

    public void SetDistortionVolumeActive(bool input) => distortionVolume?.SceneObject.SetActive(input);

    /// <summary>Sets the distortion's strength; a missing volume or one without a lens distortion is left alone.</summary>
    public void SetDistortionValue(float value)
    {
        if (distortionVolume is { lensDistortionOverride: true } volume) volume.lensDistortionIntensity = value;
    }
}
