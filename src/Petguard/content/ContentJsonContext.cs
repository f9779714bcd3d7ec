using System.Text.Json;
using System.Text.Json.Serialization;
using Petguard.Catalogue;
using Petguard.Presentation;

namespace Petguard.Content;

/// <summary>
/// The generated readers of every data asset entry. Strict on purpose: unknown fields, nulls in
/// non-nullable places and identifiers by number are faults the content check reports.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(IdentifierJsonConverterFactory), typeof(ColorJsonConverter), typeof(Vector3JsonConverter), typeof(FiniteFloatJsonConverter)])]
[JsonSerializable(typeof(WeaponSO))]
[JsonSerializable(typeof(PetSO))]
[JsonSerializable(typeof(TurretSO))]
[JsonSerializable(typeof(TacticalEquipmentSO))]
[JsonSerializable(typeof(PowerUpSO))]
[JsonSerializable(typeof(GeneralAssetSO))]
[JsonSerializable(typeof(LevelSO))]
[JsonSerializable(typeof(WeaponCategoryIconConfig))]
[JsonSerializable(typeof(PowerUpCategoryIconConfig))]
[JsonSerializable(typeof(PetIconConfig))]
[JsonSerializable(typeof(MapIconConfig))]
[JsonSerializable(typeof(ItemRankColorConfig))]
[JsonSerializable(typeof(CameraManager.CameraPreset))]
[JsonSerializable(typeof(IconDefinition))]
[JsonSerializable(typeof(string))]
internal sealed partial class ContentJsonContext : JsonSerializerContext
{
}
