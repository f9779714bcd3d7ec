namespace Petguard.Catalogue;

/// <summary>
/// A picture for shop entries and displays: straight RGBA bytes, row by row from the top.
/// The desktop turns it into a texture; the game only hands it around.
/// </summary>
public sealed class Icon
{
    public Icon(string name, int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4) throw new ArgumentException("An icon needs four bytes per pixel.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Width × height × 4 bytes: red, green, blue, alpha.</summary>
    public byte[] Pixels { get; }

    public override string ToString() => Name;
}
