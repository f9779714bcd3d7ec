namespace Petguard.Catalogue;

/// <summary>One campaign level, or the survival mode: its map, starting gear, waves and reward.</summary>
public sealed class LevelSO
{
    /// <summary>Campaign levels only; survival plays the map chosen on its screen.</summary>
    public MapIDs map;

    public bool survival;

    /// <summary>Shown on the message line when the level starts.</summary>
    public string messageLine = "";

    /// <summary>Colour of the level's selection icon.</summary>
    public ItemRankIDs difficulty;

    public WeaponIDs primaryWeapon = WeaponIDs.None;
    public WeaponIDs secondaryWeapon = WeaponIDs.None;
    public TacticalEquipmentIDs tacticalEquipment = TacticalEquipmentIDs.None;
    public int tacticalEquipmentAmount;
    public PowerUpIDs powerUp = PowerUpIDs.None;
    public TurretIDs turret = TurretIDs.None;
    public int startCoins;

    /// <summary>Number of waves of a campaign level.</summary>
    public int waveAmount;

    /// <summary>Whole seconds between waves.</summary>
    public int coolDownPhase;

    public bool fountain;
    public bool popUpShop;
    public ShopProbabilityTable shopProbabilityTable = new();

    // The field's spelling is the one the level code and the data share.
    public PowerUpProbabilityTable powerUpProbabiltyTableAtEndOfWave = new();

    /// <summary>Cookies for clearing a campaign level.</summary>
    public int reward;

    public GrowthSettings enemies = new();
}
