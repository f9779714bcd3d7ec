using System.Text.Json;
using System.Text.Json.Serialization;

namespace Petguard.Core;

/// <summary>
/// Reads the settings' keys: each action takes a key's name, and a value of another kind written
/// by hand (a number, a list, nothing) is kept as its text, which names no key, so that action has
/// its default and the player is told, while every other setting in the file still counts.
/// </summary>
internal sealed class KeyNamesJsonConverter : JsonConverter<Dictionary<string, string>>
{
    public override Dictionary<string, string> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("the keys are not an object of action names");
        var keys = new Dictionary<string, string>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            string action = reader.GetString()!;
            reader.Read();
            keys[action] = reader.TokenType == JsonTokenType.String ? reader.GetString()! : JsonElement.ParseValue(ref reader).GetRawText();
        }
        return keys;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<string, string> value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach ((string action, string key) in value) writer.WriteString(action, key);
        writer.WriteEndObject();
    }
}
