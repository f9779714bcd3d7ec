using System.Text.Json.Serialization;

namespace Petguard.Core;

/// <summary>The generated reader and writer of the records file, readable by hand as the settings are.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = true,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(ChallengeRecords))]
[JsonSerializable(typeof(ChallengeBests))]
internal sealed partial class RecordsJsonContext : JsonSerializerContext
{
}
