using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Petguard.Core;

/// <summary>
/// A replay file: the magic "PGREPLAY", the format number (2 bytes), the header's length (4 bytes)
/// and the header as JSON (<see cref="ReplayHeader"/>), the frames' length (4 bytes) and the frames
/// deflated (<see cref="ReplayFrameWriter"/>), then an FNV-1a hash (8 bytes) of everything before
/// it. Numbers are little-endian. A file of another format or another game version, or a damaged
/// one, is refused with the reason, never half read.
/// </summary>
public sealed class ReplayFile
{
    public const int Format = 1;
    /// <summary>
    /// Ten busy minutes of play take about 100 KB, and a replay holds its run from the start, so
    /// this is a day of play in one sitting; a bigger file is not read.
    /// </summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;
    private const int MaxFramesBytes = 256 * 1024 * 1024;
    private static readonly byte[] Magic = "PGREPLAY"u8.ToArray();

    public ReplayFile(ReplayHeader header, byte[] frames)
    {
        Header = header;
        Frames = frames;
    }

    public ReplayHeader Header { get; }

    /// <summary>A window frame's length as the scene is to get it: rounded to a tenth of a millisecond, which a replay keeps in two bytes.</summary>
    public static float RoundedFrameLength(float seconds) => ReplayFrameWriter.Rounded(seconds);

    /// <summary>The frames as <see cref="ReplayFrameWriter"/> wrote them, inflated.</summary>
    internal byte[] Frames { get; }

    /// <summary>The save the recorded run began from.</summary>
    public SaveState LaunchSave()
    {
        if (Header.save.Length == 0) return SaveStateManager.CreateDefault();
        using var stream = new MemoryStream(Convert.FromBase64String(Header.save), writable: false);
        return SaveStateReader.Read(stream) ?? SaveStateManager.CreateDefault();
    }

    /// <summary>The RELAXED and HARD bests the recorded run began from.</summary>
    public ChallengeRecords LaunchRecords()
        => (Header.records.Length == 0 ? null : RecordsFile.Parse(Encoding.UTF8.GetBytes(Header.records))) ?? new ChallengeRecords();

    /// <summary>The frame some real <paramref name="seconds"/> before <paramref name="frame"/>, not before the game's start.</summary>
    public int FrameSecondsBefore(int frame, float seconds)
    {
        var lengths = new float[Math.Max(0, Math.Min(frame, Header.frames))];
        var reader = new ReplayFrameReader(Frames);
        try
        {
            for (int k = 0; k < lengths.Length && reader.Next(); k++) lengths[k] = reader.Delta;
        }
        catch (InvalidDataException)
        {
            return Header.startFrame;
        }
        int at = lengths.Length;
        for (float back = 0f; at > Header.startFrame && back < seconds; at--) back += lengths[at - 1];
        return Math.Max(at, Header.startFrame);
    }

    public void Write(Stream stream)
    {
        using var whole = new MemoryStream();
        using (var w = new BinaryWriter(whole, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write((ushort)Format);
            byte[] header = JsonSerializer.SerializeToUtf8Bytes(Header, ReplayJsonContext.Default.ReplayHeader);
            w.Write(header.Length);
            w.Write(header);
            using var packed = new MemoryStream();
            using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(Frames);
            w.Write((int)packed.Length);
            w.Write(packed.GetBuffer(), 0, (int)packed.Length);
        }
        ulong hash = StateHash.Fnv1a(whole.GetBuffer().AsSpan(0, (int)whole.Length));
        whole.Write(BitConverter.GetBytes(hash));
        stream.Write(whole.GetBuffer(), 0, (int)whole.Length);
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        Write(stream);
        return stream.ToArray();
    }

    /// <summary>The replay in <paramref name="bytes"/>, or why it cannot be played (<paramref name="problem"/>).</summary>
    public static ReplayFile? Read(byte[] bytes, out string? problem)
    {
        problem = null;
        try
        {
            return Parse(bytes, out problem);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or EndOfStreamException or ArgumentException or NotSupportedException or FormatException or IOException)
        {
            problem = "the replay is damaged";
            return null;
        }
    }

    /// <summary>The replay file at <paramref name="path"/>, or why not: missing, unreadable, damaged, another version.</summary>
    public static ReplayFile? Load(string path, out string? problem)
    {
        Engine.Platform.SmallFileRead file = Engine.Platform.SmallFile.Read(path, MaxFileBytes);
        switch (file.Status)
        {
            case Engine.Platform.SmallFileStatus.Read:
                return Read(file.Bytes!, out problem);
            case Engine.Platform.SmallFileStatus.Missing:
                problem = $"there is no replay at {path}";
                return null;
            default:
                problem = $"the replay at {path} could not be read ({file.Reason})";
                return null;
        }
    }

    private static ReplayFile? Parse(byte[] bytes, out string? problem)
    {
        problem = null;
        if (bytes.Length < Magic.Length + 2 + 4 + 4 + 8 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            problem = "the file is not a replay";
            return null;
        }
        int format = BitConverter.ToUInt16(bytes, Magic.Length);
        if (format != Format)
        {
            problem = $"the replay is of format {format}; this game plays format {Format}";
            return null;
        }
        ulong stored = BitConverter.ToUInt64(bytes, bytes.Length - 8);
        if (StateHash.Fnv1a(bytes.AsSpan(0, bytes.Length - 8)) != stored)
        {
            problem = "the replay is damaged";
            return null;
        }
        int at = Magic.Length + 2;
        int headerLength = BitConverter.ToInt32(bytes, at);
        at += 4;
        if (headerLength <= 0 || headerLength > bytes.Length - at - 4 - 8) throw new InvalidDataException("header length");
        ReplayHeader? header = JsonSerializer.Deserialize(bytes.AsSpan(at, headerLength), ReplayJsonContext.Default.ReplayHeader);
        at += headerLength;
        if (header == null) throw new InvalidDataException("no header");
        if (header.gameVersion != GameVersion.Text)
        {
            problem = $"the replay was made by version {header.gameVersion}; this is version {GameVersion.Text}";
            return null;
        }
        int framesLength = BitConverter.ToInt32(bytes, at);
        at += 4;
        if (framesLength < 0 || framesLength != bytes.Length - at - 8) throw new InvalidDataException("frames length");
        using var packed = new MemoryStream(bytes, at, framesLength, writable: false);
        using var deflate = new DeflateStream(packed, CompressionMode.Decompress);
        using var frames = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = deflate.Read(buffer, 0, buffer.Length)) > 0)
        {
            frames.Write(buffer, 0, read);
            if (frames.Length > MaxFramesBytes) throw new InvalidDataException("frames too long");
        }
        if (header.frames <= 0 || header.startFrame < 0 || header.startFrame >= header.frames || header.settings == null || header.weapons == null
            || header.waveFrames == null || header.save == null || header.records == null) throw new InvalidDataException("header fields");
        // The save must read as a save: a damaged one is refused here, not half used later.
        if (header.save.Length > 0)
        {
            using var save = new MemoryStream(Convert.FromBase64String(header.save), writable: false);
            if (SaveStateReader.Read(save) == null) throw new InvalidDataException("the save in the replay");
        }
        header.settings.Sanitize();
        return new ReplayFile(header, frames.ToArray());
    }
}
