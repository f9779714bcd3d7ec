using System.Text;
using System.Text.Json;
using Petguard.Engine.Platform;

namespace Petguard.Presentation;

/// <summary>
/// The advertising service's game identifier is a per-build setting, never part of the code:
/// the environment variable <see cref="EnvironmentVariable"/>, else the "gameID" of
/// <see cref="FileName"/> in the data folder, else <see cref="DefaultGameID"/> (the stand-in's own).
/// A value that is not a plain identifier is refused with a message and the next source is used.
/// </summary>
public static class AdSettings
{
    public const string EnvironmentVariable = "PETGUARD_AD_GAME_ID";
    public const string FileName = "advertising.json";
    public const string DefaultGameID = "petguard-stand-in";
    private const int MaxLength = 64;
    /// <summary>The file holds one short identifier; anything much longer is not this file.</summary>
    private const int MaxFileBytes = 4096;

    public static string ReadGameID()
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            if (IsPlainIdentifier(fromEnvironment)) return fromEnvironment;
            DebugLog.Write($"advertising: {EnvironmentVariable} is not a plain identifier (letters, digits, '.', '-', '_'; up to {MaxLength}); ignored.");
        }
        string? fromFile = ReadFromFile(Path.Combine(DataFolder.Path, FileName));
        return fromFile ?? DefaultGameID;
    }

    /// <summary>The "gameID" of a settings file; absent when there is no file or no usable value.</summary>
    public static string? ReadFromFile(string path)
    {
        SmallFileRead file = SmallFile.Read(path, MaxFileBytes);
        if (file.Status == SmallFileStatus.Missing) return null;
        if (file.Status != SmallFileStatus.Read)
        {
            DebugLog.Write($"advertising: {path} is skipped ({file.Reason}); using the default.");
            return null;
        }
        try
        {
            // Editors on some systems start the file with a byte-order mark; the parser takes none.
            ReadOnlyMemory<byte> json = file.Bytes;
            if (json.Span.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
            using JsonDocument doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("gameID", out JsonElement value)
                && value.ValueKind == JsonValueKind.String
                && value.GetString() is { } id && IsPlainIdentifier(id))
            {
                return id;
            }
            DebugLog.Write($"advertising: {path} has no usable \"gameID\" (a plain identifier of up to {MaxLength} characters); using the default.");
        }
        catch (JsonException e)
        {
            DebugLog.Write($"advertising: {path} could not be read ({e.Message}); using the default.");
        }
        return null;
    }

    public static bool IsPlainIdentifier(string value)
    {
        if (value.Length == 0 || value.Length > MaxLength) return false;
        foreach (char c in value)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_')) return false;
        }
        return true;
    }
}
