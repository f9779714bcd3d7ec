using System.Text.Json;
using System.Text.Json.Serialization;

namespace Petguard.Content;

/// <summary>Hands out an <see cref="IdentifierJsonConverter{T}"/> for every identifier enumeration.</summary>
internal sealed class IdentifierJsonConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter?)Activator.CreateInstance(typeof(IdentifierJsonConverter<>).MakeGenericType(typeToConvert));
}
