namespace Petguard.Engine.Platform;

/// <summary>
/// Puts new contents at a path without ever leaving it half written: they go to a temporary file
/// of this process's own beside it, made new (so nothing planted under that name is written
/// through), and that file is moved over the old one. A failed write removes its temporary file.
/// A path that is a link keeps its link: the file it leads to is the one replaced, and only when
/// that is a regular file there now (a link to a device, a pipe or nothing is refused).
/// </summary>
public static class FileReplacer
{
    public const string TemporarySuffix = ".tmp";

    /// <summary>The temporary name for <paramref name="target"/>: no two processes ever share one.</summary>
    public static string TemporaryPathFor(string target)
        => target + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + TemporarySuffix;

    /// <summary>Absent when written, else why not. <paramref name="write"/> fills the new file.</summary>
    public static string? Write(string path, Action<Stream> write)
    {
        string target;
        try
        {
            target = FinalTarget(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        string temporary = TemporaryPathFor(target);
        try
        {
            string? folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // A stale entry goes first, a link as itself, never what it points at; creating anew
            // then fails rather than follow anything put there in between.
            File.Delete(temporary);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(file);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            return e.Message;
        }
    }

    /// <summary>
    /// Removes what an earlier run that ended mid-write left under <paramref name="target"/>'s
    /// temporary names: only regular files named by another process's number. For the holder of
    /// the data folder's lock only, as no other copy can be writing there then.
    /// </summary>
    public static void RemoveStale(string target)
    {
        string? folder = Path.GetDirectoryName(target);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return;
        string name = Path.GetFileName(target);
        string own = Path.GetFileName(TemporaryPathFor(target));
        try
        {
            foreach (string path in Directory.EnumerateFileSystemEntries(folder, name + ".*" + TemporarySuffix))
            {
                string entry = Path.GetFileName(path);
                ReadOnlySpan<char> number = entry.AsSpan(name.Length + 1, entry.Length - name.Length - 1 - TemporarySuffix.Length);
                if (entry == own || number.IsEmpty || !IsNumber(number)) continue;
                if (new FileInfo(path).LinkTarget != null || FileEntry.TypeOf(path, out _) != FileEntryType.Regular) continue;
                TryDelete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for a later run; nothing reads these names.
        }
    }

    private static bool IsNumber(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (!char.IsAsciiDigit(c)) return false;
        }
        return true;
    }

    /// <summary>The file at the end of a chain of links, or the path itself when it is no link.</summary>
    private static string FinalTarget(string path)
    {
        var entry = new FileInfo(path);
        if (entry.LinkTarget == null) return path;
        string target = entry.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        if (FileEntry.TypeOf(target, out _) != FileEntryType.Regular)
        {
            throw new IOException($"{Path.GetFileName(path)} is a link to {target}, which is not a regular file");
        }
        return target;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done; the next write removes it first.
        }
    }
}
