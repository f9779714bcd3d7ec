namespace Petguard.Desktop;

/// <summary>
/// Puts a screenshot at a path: its folder is made first, and a folder that cannot be made or an
/// image the exporter refuses is a reason to tell the player, never a crash or a false "written".
/// </summary>
internal static class ScreenshotWriter
{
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
