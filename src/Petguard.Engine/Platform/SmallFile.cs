namespace Petguard.Engine.Platform;

/// <summary>
/// Reads the small files the game keeps in its data folder: only regular files are opened, and
/// no more than a limit is ever read, so a pipe, a device or a huge file under a known name can
/// neither stall start-up nor fill memory.
/// </summary>
public static class SmallFile
{
    public static SmallFileRead Read(string path, int maxBytes)
    {
        switch (FileEntry.TypeOf(path, out string? problem))
        {
            case FileEntryType.Missing: return new(SmallFileStatus.Missing, null, null);
            case FileEntryType.Special: return new(SmallFileStatus.NotRegular, null, null);
            case FileEntryType.Unreachable: return new(SmallFileStatus.Unavailable, null, problem);
        }
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // One byte past the limit tells a file at the limit from a longer one, whatever its length claims.
            var buffer = new byte[maxBytes + 1];
            int total = 0;
            int n;
            while (total < buffer.Length && (n = file.Read(buffer, total, buffer.Length - total)) > 0) total += n;
            if (total > maxBytes) return new(SmallFileStatus.TooLarge, null, null);
            return new(SmallFileStatus.Read, buffer[..total], null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new(SmallFileStatus.Missing, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(SmallFileStatus.Unavailable, null, e.Message);
        }
    }
}
