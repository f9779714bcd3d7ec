namespace Petguard.Desktop;

/// <summary>
/// Puts a screenshot at a path: its folder is made first, and a folder that cannot be made or an
/// image the exporter refuses is a reason to tell the player, never a crash or a false "written".
/// </summary>
internal static class ScreenshotWriter
{
    /// <summary>
    /// Where the F12 picture taken at <paramref name="now"/> goes in <paramref name="folder"/>: a
    /// name nothing has yet (numbered from "-2" within one second), so no picture the player took
    /// and nothing planted under the name is ever written over.
    /// </summary>
    public static string PathForRequest(string folder, DateTime now)
    {
        string stem = Path.Combine(folder, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"screenshot-{now:yyyyMMdd-HHmmss}"));
        string path = stem + ".png";
        for (int n = 2; Taken(path); n++) path = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{stem}-{n}.png");
        return path;
    }

    /// <summary>Anything under the name, a link leading nowhere too; a name that cannot be looked at is left for the write to fail on.</summary>
    private static bool Taken(string path)
    {
        try
        {
            return Path.Exists(path) || new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Absent when the image was written; else why not. <paramref name="export"/> writes the image at an absolute path: absent when it did, else why not.</summary>
    public static string? TryWrite(string file, Func<string, string?> export)
    {
        string full;
        try
        {
            full = Path.GetFullPath(file);
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        return export(full) is { } failure ? $"the image could not be written to {full}: {failure}" : null;
    }
}
