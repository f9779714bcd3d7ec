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
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Width × height × 4 bytes: red, green, blue, alpha.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>False while the icon is a blank stand-in whose picture is painted after the first frame.</summary>
    public bool Painted { get; private set; } = true;

    /// <summary>A blank stand-in of the given name, to be painted later with <see cref="TakePicture"/>.</summary>
    internal static Icon Unpainted(string name) => new(name, 1, 1, new byte[4]) { Painted = false };

    /// <summary>Takes the picture of a painted icon of the same name.</summary>
    internal void TakePicture(Icon painted)
    {
        Width = painted.Width;
        Height = painted.Height;
        Pixels = painted.Pixels;
        Painted = true;
    }

    public override string ToString() => Name;
}
