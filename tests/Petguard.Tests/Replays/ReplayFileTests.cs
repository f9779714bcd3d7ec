/*
 * Builds replay files in memory, turns them into bytes and reads them back, with no scene and no
 * disk. One path checks that good files survive, down to the bits of each frame length in a long
 * recording. The other damages a small sample in a chosen way and checks the answer: most kinds
 * are refused by ReplayFile.Read with a reason, while broken frame data gets through it and throws
 * in ReplayFrameReader.
 */
using System.Text;
using System.Text.Json;
using Petguard.Core;

namespace Petguard.Tests.Replays;

/// <summary>A replay file is read back whole, and one that is damaged, of another format or another version is refused with its reason.</summary>
public sealed class ReplayFileTests
{
    /// <summary>
    /// Fifty frames in which W is down from frame 11 to 29, the pointer moves each frame, and the
    /// frame length switches between two values. The one input snapshot is changed and written
    /// again each time. The header's frame count comes from the writer, so it agrees with the data.
    /// </summary>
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
        // Compares the encoded frame bytes as they stand; decoding them frame by frame is left to
        // the long test below.
        Assert.Equal(written.Frames, read.Frames);
    }

    /// <summary>
    /// Ten minutes at 60 frames a second with the mouse moving every frame, the button dragging
    /// half the time, keys going and the window's frame lengths wandering: under 200 KB, and read
    /// back frame for frame.
    /// </summary>
    [Fact]
    public void TenBusyMinutesTakeUnder200KilobytesAndReadBackFrameForFrame()
    {
        var writer = new ReplayFrameWriter();
        var input = new Engine.Input.InputSnapshot();
        input.Clear(new System.Numerics.Vector2(1280, 720));
        // The fixed seed gives the same sequence of moves and frame lengths on each run of the
        // same runtime, so the size check doesn't waver between runs.
        var rng = new Random(3);
        float x = 640, y = 360;
        var written = new List<(float delta, System.Numerics.Vector2 hover, Engine.Input.PointerEvent[] events, bool w)>();
        for (int f = 0; f < 60 * 60 * 10; f++)
        {
            x = Math.Clamp(x + rng.Next(-6, 7), 0, 1279);
            y = Math.Clamp(y + rng.Next(-6, 7), 0, 719);
            input.hover = new System.Numerics.Vector2(x, y);
            input.moved = true;
            input.pointerEvents.Clear();
            // Integer division makes blocks of 40 frames: 0 to 39 drag, 40 to 79 don't, 80 to 119
            // drag again.
            if (f / 40 % 2 == 0) input.pointerEvents.Add(new Engine.Input.PointerEvent(Engine.Input.PointerPhase.Drag, 0, input.hover));
            if (f % 500 == 7) input.pointerEvents.Add(new Engine.Input.PointerEvent(Engine.Input.PointerPhase.Down, 1, new System.Numerics.Vector2(1100.5f, 80.25f)));
            input.keyDown[(int)Engine.Input.Key.W] = f / 90 % 3 == 0;
            input.keyDown[(int)Engine.Input.Key.D] = f / 70 % 4 == 1;
            // The length wanders up to 0.002 s either side of a sixtieth and is rounded before it
            // is written. The reader's value is compared bit for bit, so the expected list has to
            // hold the rounded length and not the raw one.
            float delta = ReplayFile.RoundedFrameLength(1f / 60f + (float)(rng.NextDouble() - 0.5) * 0.004f);
            writer.Write(delta, input);
            // The events are copied into a new array because the snapshot's list is cleared and
            // filled again on the next frame; keeping the list itself would leave each entry
            // showing the last frame's events.
            written.Add((delta, input.hover, [.. input.pointerEvents], input.keyDown[(int)Engine.Input.Key.W]));
        }
        byte[] frames = writer.ToArray();
        byte[] file = new ReplayFile(new ReplayHeader { gameVersion = GameVersion.Text, frames = writer.Frames }, frames).ToBytes();
        // The limit is on the whole file, header included: 204,800 bytes for 36,000 frames, which
        // leaves under six bytes a frame.
        Assert.InRange(file.Length, 1, 200 * 1024);
        var reader = new ReplayFrameReader(ReplayFile.Read(file, out _)!.Frames);
        foreach ((float delta, System.Numerics.Vector2 hover, Engine.Input.PointerEvent[] events, bool w) in written)
        {
            Assert.True(reader.Next());
            // Comparing bits lets no rounding difference through, however small, since the
            // replayed game steps by exactly these lengths.
            Assert.Equal(BitConverter.SingleToInt32Bits(delta), BitConverter.SingleToInt32Bits(reader.Delta));
            Assert.Equal(hover, reader.Frame.hover);
            Assert.Equal(events, reader.Frame.pointerEvents);
            Assert.Equal(w, reader.Frame.keyDown[(int)Engine.Input.Key.W]);
        }
        // The data has to end with the last written frame: one more call gives false and doesn't
        // throw.
        Assert.False(reader.Next());
    }

    /// <summary>
    /// The first value picks the damage in the switch below, so a new row needs an arm there too,
    /// or the test throws ArgumentException.
    /// </summary>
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
        // The format case is hashed again after the change, so that the format is what gets
        // refused and not a hash that no longer fits. The flipped and truncated cases keep their
        // stale ending on purpose, as that is the damage they stand for.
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
            // The header promises five frames but only three bytes follow, and the very first call
            // to Next runs out of data.
            var reader = new ReplayFrameReader(read.Frames);
            Assert.Throws<InvalidDataException>(() => reader.Next());
            return;
        }
        Assert.Null(read);
        Assert.Equal(reason, problem);
    }

    /// <summary>
    /// Changes the array it is given and returns it. XOR with a value other than zero always alters
    /// the byte, whatever it held.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x5A;
        return bytes;
    }

    /// <summary>
    /// Overwrites the two bytes at offset 8 in place. The hash at the end no longer matches
    /// afterwards, so callers pass the result through Rehash.
    /// </summary>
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

    /// <summary>
    /// Changes the header before the bytes are made, so the file is written whole around the new
    /// value and needs no Rehash.
    /// </summary>
    private static byte[] WithHeader(Action<ReplayHeader> change)
    {
        ReplayFile sample = Sample();
        change(sample.Header);
        return sample.ToBytes();
    }
}
