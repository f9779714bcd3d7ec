using System.Runtime.InteropServices;

namespace Petguard.Engine.Platform;

/// <summary>
/// Tells what a path names without opening it, so that a pipe or a device planted under a file's
/// name is never opened: opening a pipe for reading waits for a writer that may never come.
/// </summary>
public static class FileEntry
{
    private const int CurrentFolder = -100;
    private const uint TypeWanted = 0x1;
    private const int TypeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularFileType = 0x8000;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int NotImplemented = 38;

    /// <summary>The type of what <paramref name="path"/> names, following links; <paramref name="problem"/> says why it is unreachable.</summary>
    public static FileEntryType TypeOf(string path, out string? problem)
    {
        problem = null;
        if (OperatingSystem.IsLinux() && TypeOnLinux(path, ref problem) is { } type) return type;
        if (Directory.Exists(path)) return FileEntryType.Special;
        return File.Exists(path) ? FileEntryType.Regular : FileEntryType.Missing;
    }

    /// <summary>The file type from the kernel's extended status, whose layout is the same on every processor; absent where it is not offered.</summary>
    private static FileEntryType? TypeOnLinux(string path, ref string? problem)
    {
        var status = new byte[256];
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeWanted, status) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                if (error is NoSuchEntry or NotAFolder) return FileEntryType.Missing;
                if (error == NotImplemented) return null;
                problem = Marshal.GetPInvokeErrorMessage(error);
                return FileEntryType.Unreachable;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if ((BitConverter.ToUInt32(status, 0) & TypeWanted) == 0) return null;
        int mode = BitConverter.ToUInt16(status, TypeOffset);
        return (mode & FileTypeMask) == RegularFileType ? FileEntryType.Regular : FileEntryType.Special;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);
}
