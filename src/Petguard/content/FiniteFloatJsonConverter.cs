using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Petguard.Content;

/// <summary>
/// Every number of the data as a finite float. A number beyond the float's range reads as
/// infinity, which every "at least" check would let through and which would then spread through
/// speeds, forces and sizes; it is refused where it is read instead.
/// </summary>
internal sealed class FiniteFloatJsonConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadFinite(ref reader);

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);

    /// <summary>The number at the reader, refused when it is not one or lies beyond the float's range.</summary>
    public static float ReadFinite(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException("expected a number");
        float value = reader.GetSingle();
        if (!float.IsFinite(value))
        {
            string text = reader.HasValueSequence ? "the number" : System.Text.Encoding.UTF8.GetString(reader.ValueSpan);
            throw new JsonException(string.Create(CultureInfo.InvariantCulture, $"{text} is out of range: a finite number is needed"));
        }
        return value;
    }
}
