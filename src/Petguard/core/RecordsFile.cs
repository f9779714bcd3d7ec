using System.Text.Json;
using Petguard.Engine.Platform;
using Petguard.Ui;

namespace Petguard.Core;

/// <summary>
/// Moves <see cref="ChallengeRecords"/> to and from "records.json" in the data folder, with the
/// save's care: only a regular file of at most <see cref="MaxFileBytes"/> is read; a damaged one
/// is kept aside as "records.json.unreadable" (numbered when that is taken) and the player is told;
/// one that is there but cannot be opened is never written this run, so the records in it stay.
/// Writing goes through a temporary file, and a file found damaged when it is to be written over
/// is kept aside first; a write that fails is told on screen once, and tried again at the next game.
/// </summary>
public static class RecordsFile
{
    public const string FileName = "records.json";
    public const int MaxFileBytes = SettingsFile.MaxFileBytes;
    /// <summary>Followed by the name the damaged file is kept under, as the save's notice is.</summary>
    public const string UnreadableMessage = "YOUR RECORDS COULD NOT BE READ: KEPT AS ";
    public const string UnreadableLeftMessage = "YOUR RECORDS COULD NOT BE READ: THE FILE IS LEFT AS IT IS";
    public const string HeldBackMessage = "YOUR RECORDS COULD NOT BE OPENED: THEY ARE NOT BEING SAVED";
    public const string NotSavedMessage = "RECORDS ARE NOT BEING SAVED: ";

    private static string? pendingNotice;
    /// <summary>The file could not be opened at launch, so this run never writes it.</summary>
    private static bool heldBack;
    /// <summary>The last write failed and the player has been told.</summary>
    private static bool failureTold;

    public static string PathInDataFolder => Path.Combine(DataFolder.Path, FileName);

    /// <summary>The data folder's records, read afresh; none when there is no file.</summary>
    public static ChallengeRecords LoadCurrent() => Read(PathInDataFolder, out heldBack);

    /// <summary>Forgets what this run read, for the next launch.</summary>
    public static void Forget()
    {
        heldBack = false;
        failureTold = false;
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
        pendingNotice = kept != null ? UnreadableMessage + Path.GetFileName(kept) : UnreadableLeftMessage;
        return new ChallengeRecords();
    }

    internal static ChallengeRecords? Parse(byte[] bytes)
        => PlayerJson.Parse(bytes, RecordsJsonContext.Default.ChallengeRecords);

    /// <summary>
    /// Writes <paramref name="records"/> to the data folder, unless its file is left alone this
    /// run or a replay is playing; a failure is said on screen once in a row.
    /// </summary>
    public static bool SaveCurrent(ChallengeRecords records)
    {
        if (heldBack || ReplayManager.Playing) return false;
        if (Write(records, PathInDataFolder) is not { } failure)
        {
            failureTold = false;
            return true;
        }
        if (!failureTold)
        {
            failureTold = true;
            UIManager.i?.Log(NotSavedMessage + failure);
        }
        return false;
    }

    public static bool Save(ChallengeRecords records, string path) => Write(records, path) == null;

    private static string? Write(ChallengeRecords records, string path)
    {
        string? failure = MakeRoom(path) ?? FileReplacer.Write(path, file => JsonSerializer.Serialize(file, records, RecordsJsonContext.Default.ChallengeRecords));
        if (failure != null) DebugLog.Write($"records: could not write {path} ({failure})");
        return failure;
    }

    /// <summary>
    /// Absent when the records may take the file's place: over nothing or over records; a file
    /// that is not records (damaged since the launch) is first kept aside. Else why not.
    /// </summary>
    private static string? MakeRoom(string path)
    {
        SmallFileRead old = SmallFile.Read(path, MaxFileBytes);
        switch (old.Status)
        {
            case SmallFileStatus.Missing:
                return null;
            case SmallFileStatus.Read when Parse(old.Bytes!) != null:
                return null;
            case SmallFileStatus.Read or SmallFileStatus.TooLarge:
                if (SettingsFile.KeepAside(path) is not { } kept) return $"{FileName} could not be read, and could not be kept aside";
                DebugLog.Write($"records: {path} could not be read; kept as {kept}");
                return null;
            default:
                return $"{FileName} could not be opened ({old.Reason})";
        }
    }

    /// <summary>The message about the file, once.</summary>
    public static string? TakeNotice()
    {
        string? notice = pendingNotice;
        pendingNotice = null;
        return notice;
    }
}
