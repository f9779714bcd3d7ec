using System.Runtime.InteropServices;
using Petguard.Engine.Platform;

namespace Petguard.Engine.Tests.Platform;

public sealed class FileReplacerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("petguard-replace-").FullName;

    private string PathOf(string name) => Path.Combine(folder, name);

    private string? Write(string name, string text) => FileReplacer.Write(PathOf(name), file => file.Write(System.Text.Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void ALinkToAFileKeepsItsLinkAndTheFileItLeadsToIsReplaced()
    {
        File.WriteAllText(PathOf("real"), "old");
        File.CreateSymbolicLink(PathOf("kept"), PathOf("real"));

        Assert.Null(Write("kept", "new"));

        Assert.Equal(PathOf("real"), new FileInfo(PathOf("kept")).LinkTarget);
        Assert.Equal("new", File.ReadAllText(PathOf("real")));
        Assert.Equal(["kept", "real"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    public enum Target { Nothing, Pipe, Folder }

    /// <summary>Only a regular file is ever replaced through a link: a device or a pipe must never be swapped for a file.</summary>
    [Theory]
    [InlineData(Target.Nothing)]
    [InlineData(Target.Pipe)]
    [InlineData(Target.Folder)]
    public void ALinkToAnythingButARegularFileIsRefusedAndNothingChanges(Target target)
    {
        if (!OperatingSystem.IsLinux()) return;
        string end = PathOf("end");
        if (target == Target.Pipe) Assert.Equal(0, MakeFifo(end, 0x1A4));
        if (target == Target.Folder) Directory.CreateDirectory(end);
        File.CreateSymbolicLink(PathOf("link"), end);
        string[] before = Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal).ToArray();

        Assert.Contains("not a regular file", Write("link", "new"), StringComparison.Ordinal);

        Assert.Equal(before, Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal));
        Assert.Equal(target == Target.Nothing ? FileEntryType.Missing : FileEntryType.Special, FileEntry.TypeOf(end, out _));
    }

    [Fact]
    public void AWriteThatFailsHalfwayLeavesTheOldFileAndNoTemporaryOne()
    {
        File.WriteAllText(PathOf("file"), "old");
        string? failure = FileReplacer.Write(PathOf("file"), file =>
        {
            file.Write("half"u8);
            throw new IOException("No space left on device");
        });

        Assert.Equal("No space left on device", failure);
        Assert.Equal("old", File.ReadAllText(PathOf("file")));
        Assert.Equal(["file"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>Only what an earlier run's write left is tidied: a regular file under another process's temporary name.</summary>
    [Fact]
    public void WhatAnEarlierRunLeftMidWriteGoesAndNothingElse()
    {
        File.WriteAllText(PathOf("save"), "the save");
        File.WriteAllText(PathOf("save.4242.tmp"), "half a save");
        File.WriteAllText(PathOf("save.backup.tmp"), "the player's own");
        File.WriteAllText(PathOf("save.tmp"), "the player's own too");
        File.WriteAllText(PathOf("other.4242.tmp"), "another file's");
        Directory.CreateDirectory(PathOf("save.77.tmp"));
        File.WriteAllText(PathOf("victim"), "someone else's file");
        File.CreateSymbolicLink(PathOf("save.78.tmp"), PathOf("victim"));
        File.WriteAllText(FileReplacer.TemporaryPathFor(PathOf("save")), "this run's, being written");

        FileReplacer.RemoveStale(PathOf("save"));

        string[] kept = ["other.4242.tmp", "save", "save." + Environment.ProcessId + ".tmp", "save.77.tmp", "save.78.tmp", "save.backup.tmp", "save.tmp", "victim"];
        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("someone else's file", File.ReadAllText(PathOf("victim")));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
