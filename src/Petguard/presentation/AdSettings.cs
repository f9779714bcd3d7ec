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
        if (!File.Exists(path)) return null;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("gameID", out JsonElement value)
                && value.ValueKind == JsonValueKind.String
                && value.GetString() is { } id && IsPlainIdentifier(id))
            {
                return id;
            }
            DebugLog.Write($"advertising: {path} has no usable \"gameID\" (a plain identifier of up to {MaxLength} characters); using the default.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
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
