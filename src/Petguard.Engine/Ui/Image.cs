using Petguard.Engine.Rendering;

namespace Petguard.Engine.Ui;

/// <summary>
/// A rectangle filled with a colour or a texture tinted by the colour; rounded corners and an
/// outline for panels; a fill amount for gauges. The texture is a name the desktop resolves
/// through <see cref="UiTextureRegistry"/>; no texture draws plain colour.
/// </summary>
public sealed class Image : UiGraphic
{
    public string? texture;

    /// <summary>Corner radius in reference units; 0 draws sharp corners.</summary>
    public float cornerRadius;

    /// <summary>Outline width in reference units; 0 draws none.</summary>
    public float outlineWidth;
    public Color outlineColor = new(0, 0, 0, 0.6f);

    public ImageFill fill = ImageFill.None;

    /// <summary>0..1, the part drawn when <see cref="fill"/> is set.</summary>
    public float fillAmount = 1f;

    /// <summary>Draws a texture at its own aspect ratio, centred in the rectangle.</summary>
    public bool preserveAspect;

    public void SetTexture(string? name) => texture = name;

    public void SetColor(Color c) => color = c;
}
