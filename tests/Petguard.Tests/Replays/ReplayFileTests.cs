using System.Text;
using System.Text.Json;
using Petguard.Core;

namespace Petguard.Tests.Replays;

/// <summary>A replay file is read back whole, and one that is damaged, of another format or another version is refused with its reason.</summary>
public sealed class ReplayFileTests
{
    private static ReplayFile Sample()
    {
        var frames = new ReplayFrameWriter();
        var input = new Engine.Input.InputSnapshot();
        input.Clear(new System.Numerics.Vector2(1280, 720));
        for (int f = 0; f < 50; f++)
        {
            input.keyDown[(int)Engine.Input.Key.W] = f is > 10 and < 30;
            input.hover = new System.Numerics.Vector2(f, 2 * f);
            frames.Write(f % 3 == 0 ? 1f / 60f : 0.0172f, input);
        }
        var header = new ReplayHeader { gameVersion = GameVersion.Text, frames = frames.Frames, startFrame = 5, result = "result: a line" };
        return new ReplayFile(header, frames.ToArray());
    }

    [Fact]
    public void AFileIsReadBackAsItWasWritten()
    {
        ReplayFile written = Sample();
        ReplayFile? read = ReplayFile.Read(written.ToBytes(), out string? problem);
        Assert.Null(problem);
        Assert.NotNull(read);
        Assert.Equal(written.Header.result, read.Header.result);
        Assert.Equal(written.Frames, read.Frames);
    }

    public static TheoryData<string, string> Refusals() => new()
    {
        { "flipped", "the replay is damaged" },
        { "truncated", "the replay is damaged" },
        { "empty", "the file is not a replay" },
        { "text", "the file is not a replay" },
        { "format", "the replay is of format 9; this game plays format 1" },
        { "version", "the replay was made by version 0.0.1-other; this is version " + GameVersion.Text },
        { "frames", "the replay is damaged" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AFileThatIsNotThisGamesReplayIsRefusedWithItsReason(string damage, string reason)
    {
        byte[] bytes = damage switch
        {
            "flipped" => Flip(Sample().ToBytes(), 40),
            "truncated" => Sample().ToBytes()[..60],
            "empty" => [],
            "text" => Encoding.UTF8.GetBytes("not a replay at all, just words in a file"),
            "format" => Rehash(SetFormat(Sample().ToBytes(), 9)),
            "version" => WithHeader(h => h.gameVersion = "0.0.1-other"),
            // Frames that end inside a frame, with a hash that holds: the damage is found in the reading.
            "frames" => new ReplayFile(new ReplayHeader { gameVersion = GameVersion.Text, frames = 5 }, [ReplayFrameWriter.DeltaChanged, 1, 2]).ToBytes(),
            _ => throw new ArgumentException(damage),
        };
        ReplayFile? read = ReplayFile.Read(bytes, out string? problem);
        if (damage == "frames")
        {
            // The header reads; the frames are found damaged as they are played.
            Assert.NotNull(read);
            var reader = new ReplayFrameReader(read.Frames);
            Assert.Throws<InvalidDataException>(() => reader.Next());
            return;
        }
        Assert.Null(read);
        Assert.Equal(reason, problem);
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x5A;
        return bytes;
    }

    private static byte[] SetFormat(byte[] bytes, ushort format)
    {
        BitConverter.GetBytes(format).CopyTo(bytes, 8);
        return bytes;
    }

    /// <summary>A file whose last eight bytes hash what comes before, as a writer of another format would leave it.</summary>
    private static byte[] Rehash(byte[] bytes)
    {
        BitConverter.GetBytes(StateHash.Fnv1a(bytes.AsSpan(0, bytes.Length - 8))).CopyTo(bytes, bytes.Length - 8);
        return bytes;
    }

    private static byte[] WithHeader(Action<ReplayHeader> change)
    {
        ReplayFile sample = Sample();
        change(sample.Header);
        return sample.ToBytes();
    }
}
