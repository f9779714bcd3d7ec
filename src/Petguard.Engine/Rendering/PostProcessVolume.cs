namespace Petguard.Engine.Rendering;

/// <summary>
/// A full-screen look laid over the 3D part of the frame while its object is active: a general
/// colour grade (exposure, contrast, saturation, colour tint, vignette) and, when
/// <see cref="lensDistortionOverride"/> is set, a lens distortion. Every active volume adds its
/// effect; a renderer that cannot post-process simply draws without.
/// </summary>
public sealed class PostProcessVolume : Scene.Component, IRenderListed
{
    /// <summary>Brightness change in stops (0 keeps it, 1 doubles it).</summary>
    public float exposure;

    /// <summary>Extra contrast around mid-grey; 0 keeps the image as it is, 0.1 is a gentle lift.</summary>
    public float contrast;

    /// <summary>Extra saturation; 0 keeps it, -1 is grey, 0.1 is a gentle lift.</summary>
    public float saturation;

    /// <summary>Multiplied into the image; white keeps the colours.</summary>
    public Color colorFilter = new(1f, 1f, 1f);

    /// <summary>How dark the corners get (0 none, 1 black).</summary>
    public float vignetteIntensity;

    /// <summary>How far into the picture the vignette fades (0 a hard edge, 1 the whole way to the centre).</summary>
    public float vignetteSmoothness = 0.5f;

    /// <summary>Whether this volume carries a lens distortion at all.</summary>
    public bool lensDistortionOverride;

    /// <summary>Lens distortion, -1..1: positive bulges the middle (barrel), negative pinches it.</summary>
    public float lensDistortionIntensity;

    internal int renderIndex = -1;

    int IRenderListed.RenderIndex { get => renderIndex; set => renderIndex = value; }

    protected internal override void OnEnable() => Scene.Rendering.Add(this);

    protected internal override void OnDisable() => Scene.Rendering.Remove(this);
}
