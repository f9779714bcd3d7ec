namespace Petguard.Desktop.Rendering;

/// <summary>
/// How the frame is drawn: anti-aliasing and the 3D render scale. For now they come from the
/// command line, with the defaults here; the settings file is where a player will keep them.
/// </summary>
public sealed record RenderSettings(AntiAliasingMode AntiAliasing = AntiAliasingMode.Auto, float RenderScale = 1f)
{
    public const float MinRenderScale = 0.25f;

    /// <summary>Names of renderers that draw on the processor; each pixel of multisampling costs there what four do.</summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software rasterizer", "gdi generic", "microsoft basic render"];

    /// <summary>Whether the window wants multisampling, given the renderer's name (null when it could not be read).</summary>
    public bool WantsAntiAliasing(string? renderer) => AntiAliasing switch
    {
        AntiAliasingMode.On => true,
        AntiAliasingMode.Off => false,
        _ => !IsSoftwareRenderer(renderer),
    };

    /// <summary>True for a renderer known to run on the processor; an unknown one is taken for a graphics card.</summary>
    public static bool IsSoftwareRenderer(string? renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (string name in SoftwareRenderers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }
}
