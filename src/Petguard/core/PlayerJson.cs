using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Petguard.Core;

/// <summary>Reads the player's small JSON files (settings, records) as the player may have left them.</summary>
internal static class PlayerJson
{
    /// <summary>The file's value, or none when it is not such JSON; a leading byte-order mark, which editors on some systems write, is passed over.</summary>
    public static T? Parse<T>(byte[] bytes, JsonTypeInfo<T> type) where T : class
    {
        ReadOnlySpan<byte> json = bytes;
        if (json.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        try
        {
            return JsonSerializer.Deserialize(json, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
