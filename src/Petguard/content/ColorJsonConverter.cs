using System.Text.Json;
using System.Text.Json.Serialization;
using Petguard.Engine.Rendering;

namespace Petguard.Content;

/// <summary>A colour as "#RRGGBB" / "#RRGGBBAA", or as [r, g, b] / [r, g, b, a] floats in 0..1.</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            string text = reader.GetString() ?? "";
            try { return Color.FromHex(text); }
            catch (FormatException) { throw new JsonException($"'{text}' is not a colour (#RRGGBB or #RRGGBBAA)"); }
        }
        Span<float> parts = stackalloc float[4];
        int count = FloatListReader.Read(ref reader, parts, "a colour");
        if (count < 3) throw new JsonException("a colour needs three or four numbers");
        for (int k = 0; k < count; k++)
        {
            if (parts[k] < 0f || parts[k] > 1f) throw new JsonException("colour parts run from 0 to 1");
        }
        return new Color(parts[0], parts[1], parts[2], count == 4 ? parts[3] : 1f);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.R);
        writer.WriteNumberValue(value.G);
        writer.WriteNumberValue(value.B);
        writer.WriteNumberValue(value.A);
        writer.WriteEndArray();
    }
}
