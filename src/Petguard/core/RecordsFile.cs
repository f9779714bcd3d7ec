using System.Text;
using System.Text.Json;
using Petguard.Engine.Platform;

namespace Petguard.Core;

/// <summary>
/// Moves <see cref="ChallengeRecords"/> to and from "records.json" in the data folder, with the
/// settings' care: only a regular file of at most <see cref="MaxFileBytes"/> is read; a damaged one
/// is kept aside as "records.json.unreadable" (numbered when that is taken) and the player is told;
/// one that is there but cannot be opened is never written this run, so the bests in it stay.
/// </summary>
public static class RecordsFile
{
    public const string FileName = "records.json";
    public const int MaxFileBytes = SettingsFile.MaxFileBytes;
    public const string UnreadableMessage = "THE RELAXED AND HARD BESTS COULD NOT BE READ: THE FILE IS KEPT ASIDE";
    public const string HeldBackMessage = "THE RELAXED AND HARD BESTS COULD NOT BE OPENED: THEY ARE NOT BEING SAVED";

    private static string? pendingNotice;
    /// <summary>The file could not be opened at launch, so this run never writes it.</summary>
    private static bool heldBack;

    public static string PathInDataFolder => Path.Combine(DataFolder.Path, FileName);

    /// <summary>The data folder's records, read afresh; none when there is no file.</summary>
    public static ChallengeRecords LoadCurrent() => Read(PathInDataFolder, out heldBack);

    /// <summary>Forgets what this run read, for the next launch.</summary>
    public static void Forget()
    {
        heldBack = false;
        pendingNotice = null;
    }

    /// <summary>The records in <paramref name="path"/>: none when the file is missing or damaged (then kept aside).</summary>
    public static ChallengeRecords Load(string path) => Read(path, out _);

    private static ChallengeRecords Read(string path, out bool leftAlone)
    {
        leftAlone = false;
        SmallFileRead file = SmallFile.Read(path, MaxFileBytes);
        switch (file.Status)
        {
            case SmallFileStatus.Missing:
                return new ChallengeRecords();
            case SmallFileStatus.NotRegular or SmallFileStatus.Unavailable:
                DebugLog.Write($"records: {path} could not be opened ({file.Reason}); it is left as it is and not written this run");
                leftAlone = true;
                pendingNotice = HeldBackMessage;
                return new ChallengeRecords();
        }
        ChallengeRecords? read = file.Status == SmallFileStatus.Read ? Parse(file.Bytes!) : null;
        if (read != null)
        {
            read.Sanitize();
            return read;
        }
        string? kept = SettingsFile.KeepAside(path);
        DebugLog.Write(kept != null
            ? $"records: {path} could not be read; kept as {kept}"
            : $"records: {path} could not be read and could not be kept aside; it is not written this run");
        // A file that could not be moved aside is never written over: its bytes may yet be mended by hand.
        leftAlone = kept == null;
        pendingNotice = UnreadableMessage;
        return new ChallengeRecords();
    }

    internal static ChallengeRecords? Parse(byte[] bytes)
    {
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        try
        {
            return JsonSerializer.Deserialize(json, RecordsJsonContext.Default.ChallengeRecords);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes <paramref name="records"/> to the data folder, unless its file is left alone this run.</summary>
    public static bool SaveCurrent(ChallengeRecords records) => !heldBack && !ReplayManager.Playing && Save(records, PathInDataFolder);

    public static bool Save(ChallengeRecords records, string path)
    {
        string? failure = FileReplacer.Write(path, file => JsonSerializer.Serialize(file, records, RecordsJsonContext.Default.ChallengeRecords));
        if (failure == null) return true;
        DebugLog.Write($"records: could not write {path} ({failure})");
        return false;
    }

    /// <summary>The message about the file, once.</summary>
    public static string? TakeNotice()
    {
        string? notice = pendingNotice;
        pendingNotice = null;
        return notice;
    }
}
