namespace Petguard.Engine.Ui;

/// <summary>Pixels of one named user-interface texture: RGBA bytes, rows top to bottom.</summary>
public sealed class UiTexture
{
    internal UiTexture(string name, int width, int height, byte[] rgba, int version)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        Version = version;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Grows each time the name is registered again, so a drawer knows to upload anew.</summary>
    public int Version { get; }
}
