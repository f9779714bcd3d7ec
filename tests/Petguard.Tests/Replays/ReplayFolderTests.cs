/*
 * Runs ReplayFolder against a real directory under the system's temp path. DataFolder.Path is
 * static, so the constructor points it at a directory with a fresh name and Dispose puts the old
 * value back; tests that share it must not run at the same time.
 */
using Petguard.Core;
using Petguard.Engine.Platform;

namespace Petguard.Tests.Replays;

/// <summary>The replays folder keeps the newest twenty dated replays, never one the player renamed, and is used only when it is a folder of its own.</summary>
[Collection(Core.SingletonCollection.Name)]
public sealed class ReplayFolderTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the path from before the
    /// test changes it.
    /// </summary>
    private readonly string previous = DataFolder.Path;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "petguard-replays-" + Guid.NewGuid().ToString("N"));

    public ReplayFolderTests()
    {
        Directory.CreateDirectory(dir);
        DataFolder.Path = dir;
    }

    /// <summary>
    /// The smallest replay used here: one quiet frame, enough for Keep to write.
    /// </summary>
    private static ReplayFile Tiny() => new(new ReplayHeader { gameVersion = GameVersion.Text, frames = 1 }, [ReplayFrameWriter.QuietRun, 1]);

    [Fact]
    public void TheNewestTwentyAreKeptAndARenamedOneForGood()
    {
        string folder = ReplayFolder.PathInDataFolder;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "my best run.pgreplay"), [1, 2, 3]);
        var start = new DateTime(2027, 1, 3, 12, 0, 0);
        var written = new List<string>();
        for (int n = 0; n < 25; n++)
        {
            // Two in one second now and then: the second is numbered.
            DateTime at = start.AddSeconds(n / 2 * 7);
            // Integer division gives each pair of replays one time: n = 0 and 1 fall at 12:00:00,
            // n = 2 and 3 at 12:00:07.
            written.Add(Path.GetFileName(ReplayFolder.Keep(Tiny(), at, out string? problem)!));
            Assert.Null(problem);
        }
        Assert.Equal("replay-20270103-120000.pgreplay", written[0]);
        Assert.Equal("replay-20270103-120000-2.pgreplay", written[1]);
        string[] left = Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        Assert.Contains("my best run.pgreplay", left);
        // The extra one is the renamed file, which doesn't count towards the limit. Of 25 written,
        // the first five have to go.
        Assert.Equal(ReplayFolder.Kept + 1, left.Length);
        foreach (string name in written.Skip(5)) Assert.Contains(name, left);
        foreach (string name in written.Take(5)) Assert.DoesNotContain(name, left);
    }

    [Fact]
    public void AReplaysFolderThatIsALinkIsNotWrittenThrough()
    {
        if (OperatingSystem.IsWindows()) return;
        string elsewhere = Path.Combine(dir, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        // The link takes the place of the replays folder, so Keep has to refuse with a problem and
        // leave the target empty. On Windows the test returns before this and checks nothing.
        Directory.CreateSymbolicLink(ReplayFolder.PathInDataFolder, elsewhere);
        Assert.Null(ReplayFolder.Keep(Tiny(), DateTime.Now, out string? problem));
        Assert.NotNull(problem);
        Assert.Empty(Directory.GetFiles(elsewhere));
    }

    public void Dispose()
    {
        // The path is restored first, so it is back even if the delete throws.
        DataFolder.Path = previous;
        Directory.Delete(dir, recursive: true);
    }
}
