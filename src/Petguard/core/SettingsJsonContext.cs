using System.Text.Json.Serialization;
using Petguard.Input;

namespace Petguard.Core;

/// <summary>The generated reader and writer of the settings file: readable by hand, tolerant of fields it does not know.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(JsonStringEnumConverter<DesktopControlScheme>), typeof(JsonStringEnumConverter<GameChallenge>), typeof(JsonStringEnumConverter<AttackMode>), typeof(JsonStringEnumConverter<AimAssistLevel>)])]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
