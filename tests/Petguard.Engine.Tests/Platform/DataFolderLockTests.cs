using System.Runtime.InteropServices;
using Petguard.Engine.Platform;

namespace Petguard.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("petguard-lock-").FullName;

    private string LockPath => Path.Combine(folder, DataFolderLock.FileName);

    [Fact]
    public void OnlyOneHolderAtATimeAndTheFolderIsFreeAgainOnceLetGo()
    {
        using (DataFolderLock first = DataFolderLock.Take(folder))
        {
            using DataFolderLock second = DataFolderLock.Take(folder);
            Assert.Equal((DataFolderLockState.Held, DataFolderLockState.Taken), (first.State, second.State));
            // The refused copy leaves the lock file where it is: removing it would let a third in beside the first.
            Assert.True(File.Exists(LockPath));
        }
        using DataFolderLock again = DataFolderLock.Take(folder);
        Assert.Equal(DataFolderLockState.Held, again.State);
    }

    [Fact]
    public void AFolderNotThereYetIsMadeAndLocked()
    {
        string inner = Path.Combine(folder, "new", "data");
        using DataFolderLock held = DataFolderLock.Take(inner);
        Assert.Equal(DataFolderLockState.Held, held.State);
        Assert.True(File.Exists(Path.Combine(inner, DataFolderLock.FileName)));
    }

    public enum Planted { LinkToAFile, LinkToNothing, Pipe, Folder }

    /// <summary>Whatever sits under the lock's name is neither opened, followed nor changed; the run is refused with a reason.</summary>
    [Theory]
    [InlineData(Planted.LinkToAFile)]
    [InlineData(Planted.LinkToNothing)]
    [InlineData(Planted.Pipe)]
    [InlineData(Planted.Folder)]
    public void SomethingPlantedUnderTheLocksNameIsLeftAloneAndRefused(Planted planted)
    {
        if (!OperatingSystem.IsLinux()) return;
        string victim = Path.Combine(folder, "victim.txt");
        File.WriteAllText(victim, "someone else's file");
        switch (planted)
        {
            case Planted.LinkToAFile: File.CreateSymbolicLink(LockPath, victim); break;
            case Planted.LinkToNothing: File.CreateSymbolicLink(LockPath, Path.Combine(folder, "nowhere")); break;
            case Planted.Pipe: Assert.Equal(0, MakeFifo(LockPath, 0x1A4)); break;
            case Planted.Folder: Directory.CreateDirectory(LockPath); break;
        }
        string[] before = Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal).ToArray();

        using DataFolderLock held = DataFolderLock.Take(folder);

        Assert.Equal(DataFolderLockState.Blocked, held.State);
        Assert.Contains(DataFolderLock.FileName, held.Problem, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal));
        Assert.Equal("someone else's file", File.ReadAllText(victim));
    }

    [Fact]
    public void AFolderThatCannotBeMadeHasNothingToGuard()
    {
        string blocker = Path.Combine(folder, "a-file");
        File.WriteAllText(blocker, "");
        using DataFolderLock held = DataFolderLock.Take(Path.Combine(blocker, "data"));
        Assert.Equal(DataFolderLockState.Unlocked, held.State);
        Assert.NotNull(held.Problem);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
