namespace Petguard.Engine.Platform;

/// <summary>The outcome of <see cref="SmallFile.Read"/>: the bytes when read, else why not.</summary>
public readonly record struct SmallFileRead(SmallFileStatus Status, byte[]? Bytes, string? Problem)
{
    /// <summary>Why the file was not read, in words for a log line.</summary>
    public string Reason => Status switch
    {
        SmallFileStatus.Read => "it was read",
        SmallFileStatus.Missing => "it is not there",
        SmallFileStatus.NotRegular => "it is not a regular file",
        SmallFileStatus.TooLarge => "it is far too large",
        _ => Problem ?? "it could not be opened",
    };
}
