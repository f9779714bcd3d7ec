namespace Petguard.Desktop.Tests;

/// <summary>The window library writes only the file the game is exporting, whole or not at all.</summary>
public sealed class WindowFilesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("petguard-window-files-").FullName;

    [Fact]
    public void TheLibrarysOwnPicturesAndRecordingsAreNeverWritten()
    {
        WindowFiles.ExpectForTest(Path.Combine(dir, "asked.png"));
        try
        {
            foreach (string own in new[] { "screenshot000.png", "screenrec001.gif" })
            {
                string path = Path.Combine(dir, own);
                File.WriteAllText(path, "the player's own file");
                Assert.False(WindowFiles.Accept(path, "PNG"u8));
                Assert.Equal("the player's own file", File.ReadAllText(path));
            }
            Assert.False(WindowFiles.Accept(null, "PNG"u8));
        }
        finally
        {
            WindowFiles.ExpectForTest(null);
        }
        Assert.False(File.Exists(Path.Combine(dir, "asked.png")));
    }

    [Fact]
    public void TheAskedForPictureIsWrittenAndAFailedOneLeavesNoFileAndAReason()
    {
        string asked = Path.Combine(dir, "asked.png");
        string blocked = Path.Combine(dir, "blocked.png");
        // A folder under the picture's name: the write cannot take its place.
        Directory.CreateDirectory(blocked);
        try
        {
            WindowFiles.ExpectForTest(asked);
            Assert.True(WindowFiles.Accept(asked, "PNG"u8));
            WindowFiles.ExpectForTest(blocked);
            Assert.False(WindowFiles.Accept(blocked, "PNG"u8));
            Assert.NotNull(WindowFiles.LastFailure);
        }
        finally
        {
            WindowFiles.ExpectForTest(null);
        }
        Assert.Equal("PNG", File.ReadAllText(asked));
        Assert.Equal(["asked.png", "blocked.png"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(blocked));
    }

    /// <summary>An export the library gave up on before writing anything is a reason that names the picture once.</summary>
    [Fact]
    public void APictureTheLibraryNeverWroteIsSaidPlainly()
    {
        string asked = Path.Combine(dir, "asked.png");
        string? reason = ScreenshotWriter.TryWrite(asked, path => WindowFiles.Export(path, _ => false));
        Assert.NotNull(reason);
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(reason, System.Text.RegularExpressions.Regex.Escape(asked)));
        Assert.False(File.Exists(asked));
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);
}
