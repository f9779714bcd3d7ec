using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Catalogue;

/// <summary>
/// The one place the game looks records up by identifier. Created before every manager whose
/// set-up reads the databanks (pools, pets, turret placement); the tables never change afterwards.
/// </summary>
public sealed class DatabankManager : Component
{
    public bool initialized;
    public static DatabankManager? i;
    public PetDatabank petsDB = new();
    public TurretDatabank turretsDB = new();
    public WeaponDatabank weaponsDB = new();
    public TacticalEquipmentDatabank tacticalEquipmentsDB = new();
    public PowerUpDatabank powerUpDB = new();
    public GeneralAssetDatabank assetsDB = new();
    public ItemClassification itemClassification = new();

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        petsDB.Init();
        turretsDB.Init();
        weaponsDB.Init();
        tacticalEquipmentsDB.Init();
        powerUpDB.Init();
        assetsDB.Init();
        itemClassification.Init();
        initialized = true;
    }
}
