namespace Petguard.Desktop.Tests;

public sealed class ScreenshotWriterTests
{
    [Fact]
    public void A_folder_that_cannot_be_made_or_an_image_that_cannot_be_written_is_a_reason_never_a_crash()
    {
        string dir = Directory.CreateTempSubdirectory("petguard-shots-").FullName;
        string blocker = Path.Combine(dir, "a-file");
        File.WriteAllText(blocker, "");
        var asked = new List<string>();

        string? underAFile = ScreenshotWriter.TryWrite(Path.Combine(blocker, "data", "shot.png"), path => { asked.Add(path); return null; });
        string? refused = ScreenshotWriter.TryWrite(Path.Combine(dir, "new", "shot.png"), path => { asked.Add(path); return "the disk is full"; });
        string? written = ScreenshotWriter.TryWrite(Path.Combine(dir, "new", "shot.png"), path => { asked.Add(path); return null; });

        Assert.NotNull(underAFile);
        Assert.NotNull(refused);
        Assert.Null(written);
        // Nothing is drawn into a folder that is not there, and the image goes to an absolute path.
        Assert.Equal([Path.Combine(dir, "new", "shot.png"), Path.Combine(dir, "new", "shot.png")], asked);
    }
}
