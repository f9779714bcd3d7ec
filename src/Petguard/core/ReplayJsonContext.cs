using System.Text.Json.Serialization;
using Petguard.Input;

namespace Petguard.Core;

/// <summary>The generated reader and writer of a replay's header.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    Converters = [typeof(JsonStringEnumConverter<DesktopControlScheme>), typeof(JsonStringEnumConverter<GameChallenge>), typeof(JsonStringEnumConverter<AttackMode>), typeof(JsonStringEnumConverter<AimAssistLevel>)])]
[JsonSerializable(typeof(ReplayHeader))]
internal sealed partial class ReplayJsonContext : JsonSerializerContext
{
}
