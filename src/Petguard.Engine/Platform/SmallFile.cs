using Microsoft.Win32.SafeHandles;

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
            using SafeFileHandle file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            byte[]? bytes = ReadWhole(file, maxBytes);
            return bytes != null ? new(SmallFileStatus.Read, bytes, null) : new(SmallFileStatus.TooLarge, null, null);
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

    /// <summary>
    /// The file's bytes in an array of their number, or absent past the limit. The length the file
    /// claims sizes the array; a file that turns out longer (it grew, or it is one whose length
    /// says nothing) is read on in growing steps up to one byte past the limit.
    /// </summary>
    private static byte[]? ReadWhole(SafeFileHandle file, int maxBytes)
    {
        long claimed = RandomAccess.GetLength(file);
        if (claimed > maxBytes) return null;
        var bytes = new byte[claimed];
        int total = Fill(file, bytes, 0);
        Span<byte> probe = stackalloc byte[1];
        if (total == bytes.Length && RandomAccess.Read(file, probe, total) == 0) return bytes;
        if (total < bytes.Length) return bytes[..total];
        // Longer than it claimed: the probe's byte and what follows, in doubling arrays.
        while (total < maxBytes + 1)
        {
            Array.Resize(ref bytes, (int)Math.Min(maxBytes + 1L, Math.Max(256L, bytes.Length * 2L)));
            int more = Fill(file, bytes, total);
            if (more == total) break;
            total = more;
        }
        if (total > maxBytes) return null;
        return total == bytes.Length ? bytes : bytes[..total];
    }

    /// <summary>Reads from <paramref name="from"/> until the array is full or the file ends; the bytes held then.</summary>
    private static int Fill(SafeFileHandle file, byte[] bytes, int from)
    {
        int total = from;
        int n;
        while (total < bytes.Length && (n = RandomAccess.Read(file, bytes.AsSpan(total), total)) > 0) total += n;
        return total;
    }
}
