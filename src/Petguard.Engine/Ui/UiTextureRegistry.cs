using System.Diagnostics.CodeAnalysis;

namespace Petguard.Engine.Ui;

/// <summary>
/// Textures by name for images (icons drawn at start-up). The game registers pixels; the desktop
/// uploads each one once, and again only when a name is registered anew.
/// </summary>
public sealed class UiTextureRegistry
{
    private readonly Dictionary<string, UiTexture> textures = new(StringComparer.Ordinal);
    private int nextVersion = 1;

    public int Count => textures.Count;

    /// <summary>Adds or replaces a texture; the array is kept, not copied.</summary>
    public UiTexture Register(string name, int width, int height, byte[] rgba)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentException($"Texture '{name}' must have a positive size, not {width}×{height}.");
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes for {width}×{height} RGBA, not {rgba.Length}.");
        }
        var texture = new UiTexture(name, width, height, rgba, nextVersion++);
        textures[name] = texture;
        return texture;
    }

    public bool TryGet(string name, [MaybeNullWhen(false)] out UiTexture texture) => textures.TryGetValue(name, out texture);

    public bool Contains(string name) => textures.ContainsKey(name);
}
