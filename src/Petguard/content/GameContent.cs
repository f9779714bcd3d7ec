using Petguard.Catalogue;
using Petguard.Presentation;

namespace Petguard.Content;

/// <summary>Every data asset, read, checked and linked to its templates and icons.</summary>
public sealed class GameContent
{
    public required PetDatabank Pets { get; init; }
    public required TurretDatabank Turrets { get; init; }
    public required WeaponDatabank Weapons { get; init; }
    public required TacticalEquipmentDatabank TacticalEquipment { get; init; }
    public required PowerUpDatabank PowerUps { get; init; }
    public required GeneralAssetDatabank Assets { get; init; }
    public required ItemClassification ItemClassification { get; init; }
    public required LevelDatabank Levels { get; init; }
    public required RandomTipDatabank Tips { get; init; }
    public required CameraManager.CameraPreset[] CameraPresets { get; init; }
    public required TemplateRegistry Templates { get; init; }
    public required IconRegistry Icons { get; init; }

    /// <summary>
    /// A databank manager carrying these databanks. Add it to a scene object after the event hub
    /// and before the pool, pet and turret-placement managers; it fills its tables on creation.
    /// </summary>
    public DatabankManager CreateDatabankManager() => new()
    {
        petsDB = Pets,
        turretsDB = Turrets,
        weaponsDB = Weapons,
        tacticalEquipmentsDB = TacticalEquipment,
        powerUpDB = PowerUps,
        assetsDB = Assets,
        itemClassification = ItemClassification,
    };
}
