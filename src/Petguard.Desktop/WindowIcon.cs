using Raylib_cs;

namespace Petguard.Desktop;

/// <summary>The window's own icon, the game's pet, read from beside the program; without the file the system's default stays.</summary>
internal static class WindowIcon
{
    public const string FileName = "petguard.png";

    public static void Apply()
    {
        string path = Path.Combine(AppContext.BaseDirectory, FileName);
        if (!File.Exists(path)) return;
        Image icon = Raylib.LoadImage(path);
        if (icon.Width <= 0 || icon.Height <= 0) return;
        Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
