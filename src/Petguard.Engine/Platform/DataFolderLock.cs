using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Petguard.Engine.Platform;

/// <summary>
/// One copy of the game per data folder: a run that may write the save or the settings holds
/// this for its whole life. The lock is the operating system's own on an open file, so it goes
/// with the process however that ends, and the file it sits on is never removed (a copy that
/// removed it could lock a new one beside a running copy).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "petguard.lock";

    private readonly FileStream? file;

    private DataFolderLock(DataFolderLockState state, FileStream? file, string? problem)
    {
        State = state;
        this.file = file;
        Problem = problem;
    }

    public DataFolderLockState State { get; }

    /// <summary>Why the folder could not be locked, for a log line; absent when it was, or when another copy holds it.</summary>
    public string? Problem { get; }

    /// <summary>The line a second copy on the same folder says before it leaves.</summary>
    public static string HeldMessage(string folder) => $"Petguard is already running with {folder}";

    /// <summary>Locks <paramref name="folder"/>, making it first; never waits for another copy.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // Nothing planted under the lock's name is opened: a pipe would hang the start, a link lead elsewhere.
            if (new FileInfo(path).LinkTarget != null || FileEntry.TypeOf(path, out _) == FileEntryType.Special)
            {
                return new(DataFolderLockState.Blocked, null, $"{path} is not a plain file; remove it to start the game here");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be made cannot be written either: nothing to guard.
            return new(DataFolderLockState.Unlocked, null, e.Message);
        }
        try
        {
            // Without sharing, the runtime takes an exclusive lock on the open file (an advisory
            // lock on Unix, a share mode on Windows), refused at once while another copy holds it.
            // Opened for reading only, so a lock file made read-only still locks.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            if (LockError(stream.SafeFileHandle) is not int error) return new(DataFolderLockState.Held, stream, null);
            stream.Dispose();
            return new(error is WouldBlockLinux or WouldBlockBsd ? DataFolderLockState.Taken : DataFolderLockState.Unlocked, null, Marshal.GetPInvokeErrorMessage(error));
        }
        catch (UnauthorizedAccessException e)
        {
            return new(DataFolderLockState.Unlocked, null, e.Message);
        }
        catch (IOException e) when (File.Exists(path))
        {
            return new(DataFolderLockState.Taken, null, e.Message);
        }
        catch (IOException e)
        {
            return new(DataFolderLockState.Unlocked, null, e.Message);
        }
    }

    public void Dispose() => file?.Dispose();

    /// <summary>
    /// The runtime's own lock can be switched off from the environment, so on Unix the game takes
    /// the same exclusive lock itself (on the open file that already has it, a lock it holds
    /// already). Absent when held, or where there is no such call; else the system's error.
    /// </summary>
    private static int? LockError(SafeFileHandle file)
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            return Flock(file, ExclusiveLock | DoNotWait) == 0 ? null : Marshal.GetLastPInvokeError();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private const int ExclusiveLock = 2;
    private const int DoNotWait = 4;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(SafeFileHandle file, int operation);
}
