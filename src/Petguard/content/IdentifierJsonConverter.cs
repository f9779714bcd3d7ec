using System.Text.Json;
using System.Text.Json.Serialization;

namespace Petguard.Content;

/// <summary>
/// Reads an identifier by its exact member name. Numbers, lists and near-misses are refused, so a
/// renumbered or misspelt identifier in the data is a fault, never a silent other item.
/// </summary>
internal sealed class IdentifierJsonConverter<T> : JsonConverter<T> where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
            throw new JsonException($"expected a {typeof(T).Name} name, found {Describe(reader.TokenType)}");
        string name = reader.GetString() ?? "";
        if (Enum.TryParse(name, ignoreCase: false, out T value) && Enum.GetName(value) == name) return value;
        throw new JsonException($"unknown {typeof(T).Name} name '{name}'");
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteStringValue(Enum.GetName(value) ?? value.ToString());

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.Number => "a number",
        JsonTokenType.Null => "null",
        JsonTokenType.True or JsonTokenType.False => "true/false",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.StartObject => "an object",
        _ => token.ToString(),
    };
}
