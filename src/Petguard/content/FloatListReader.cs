using System.Text.Json;

namespace Petguard.Content;

/// <summary>Reads a short JSON list of numbers into a span; shared by the vector and colour readers.</summary>
internal static class FloatListReader
{
    /// <returns>How many numbers the list held.</returns>
    public static int Read(ref Utf8JsonReader reader, scoped Span<float> into, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected {what} as a list of numbers");
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"{what} holds numbers only");
            if (count == into.Length) throw new JsonException($"{what} has at most {into.Length} numbers");
            into[count++] = FiniteFloatJsonConverter.ReadFinite(ref reader);
        }
        return count;
    }
}
