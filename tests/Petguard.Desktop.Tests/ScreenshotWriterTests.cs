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

    /// <summary>Pictures taken within one second, or a name already there (a file, a link, a folder), never replace what is there.</summary>
    [Fact]
    public void Each_picture_on_request_gets_a_name_nothing_has_yet()
    {
        string dir = Directory.CreateTempSubdirectory("petguard-shots-").FullName;
        string elsewhere = Directory.CreateTempSubdirectory("petguard-elsewhere-").FullName;
        var now = new DateTime(2027, 1, 3, 21, 5, 9);
        string first = ScreenshotWriter.PathForRequest(dir, now);
        Assert.Equal(Path.Combine(dir, "screenshot-20270103-210509.png"), first);
        File.WriteAllText(first, "the first picture");
        File.CreateSymbolicLink(Path.Combine(dir, "screenshot-20270103-210509-2.png"), Path.Combine(elsewhere, "nothing-yet"));
        Directory.CreateDirectory(Path.Combine(dir, "screenshot-20270103-210509-3.png"));

        Assert.Equal(Path.Combine(dir, "screenshot-20270103-210509-4.png"), ScreenshotWriter.PathForRequest(dir, now));
        Assert.Equal(Path.Combine(dir, "screenshot-20270103-210510.png"), ScreenshotWriter.PathForRequest(dir, now.AddSeconds(1)));
    }
}
