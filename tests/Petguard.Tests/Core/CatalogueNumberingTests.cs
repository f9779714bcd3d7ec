using System.Globalization;
using Petguard.Catalogue;
using Petguard.Presentation;

namespace Petguard.Tests.Core;

/// <summary>Stored data and authored content refer to identifiers by number, so the numbers hold.</summary>
public sealed class CatalogueNumberingTests
{
    /// <summary>Every real member in its numbered order, and the number of <c>None</c> where there is one.</summary>
    public static TheoryData<Type, string, int?> Members => new()
    {
        { typeof(PetIDs), "Howard Momo Cornelius Rainer Roward Fox Mii Benjamin Funkula Wolfey Ates Kevin Norm", null },
        { typeof(MapIDs), "Playgrounds StGeorge Christopharious Lot Area420 Underworld Graveyard", null },
        { typeof(EnemyIDs), "Basic Medium Large Knight BlackKnight Bucket PlagueDoctor Baby Patient Spartan Giant Pharao RedZombie RedZombieSmall RedZombieBig Devil Mage", null },
        { typeof(TurretIDs), "Basic Moving Wall Tank Ufo Dummy Flamethrower Fan", 9 },
        { typeof(WeaponIDs), "Stick Axe Sword SpaceWand MagBoom AKAY4TY7 RocketMaster Saas87 RayZ HellsKey LunarWand Spear FreezeOMatic Mjelnel Shuriken HandFan Pride IronClaws Thundergun Aquagun Venom L69MG MC100", 24 },
        { typeof(TacticalEquipmentIDs), "Grenade Cracker Mine Molotov Nuke", 6 },
        { typeof(PowerUpIDs), "Sausage SmallCookie LargeCookie Mushroom Flag RemoteControl Pepper Turret", 9 },
        { typeof(PowerUpCategoriesIDs), "Health Shield Teleport Tool Deadly", 6 },
        { typeof(WeaponCategoriesIDs), "Sword Magic SingleFire SemiAutomatic Automatic Launcher Throwable Misc", null },
        { typeof(ItemRankIDs), "Basic ExtraOrdinary Epic Legendary", null },
        { typeof(CoinIDs), "Silver Gold Platinum", null },
        { typeof(ExplosionIDs), "SmallExplosion FireExplosion FireWorks Atombomb Goo GhostPlasma", null },
        { typeof(ShopIDs), "Weapon TacticalEquipment PowerUps Turret Random Pride", null },
        { typeof(GeneralAssetIDs), "ShopEntry LevelSelectionIcon WeaponCollectable TacticalEquipmentCollectable TurretPlacement", null },
        { typeof(MovementBahaviourIDs), "Player Pet", 3 },
        { typeof(NavigatorIDs), "Pet Shop", null },
        { typeof(UIWindowIDs), "HomeScreen PauseScreen Settings CampaignScreen LosingScreen WinningScreen CharacterCustomizer PetCustomizer About InGame SurvivalScreen TitleScreen Records", null },
        { typeof(CameraManager.CameraPresetIDs), "BasicInGame HomeScreen WinningScreen LosingScreen CharacterCustomizing LevelSelection MapSelection PetCustomizing", 9 },
        { typeof(AdManager.AdIDs), "Video RewardedVideo", null },
        { typeof(GeneralVFxIDs), "Blood CoinCollect Fire LightDamage Rainbow HeavyDamage LunarMagic MagicZone MineGoingUp LargeFire Gacha FireTrail HealthGain ShieldGain FirePillar ElectricPillar MagicalPillar RemoteControlEffect Thunder ThunderWave Rocket GustOfWind Arrow ExplosiveArrow FireWall LunarSpell SpaceSpell BulletImpact RayImpact ShopAppear ShopDisappear BloodPuddle FlyingShuriken Bullet HeavyBullet LaserRay BigBlood Spit SpitImpact Ghost FlameStorm GhostEmitter PlaceTurret", null },
        { typeof(UIElementIDs), "PetHealthbar AmmoDisplay WeaponShop TacticalEquipmentShop TurretShop PowerUpShop PrideShop YNMenu CrossBowShop WaveInfo LogText HiScoreDisplay CurrentScoreDisplay CoinDisplay CookieDisplay ItemDisplay CurrentPowerUp CurrentTurret CurrentWeaponDisplay CurrentTacticalEquipmentDisplay ReloadInfo MessageText BuyMenu ShopMenu RandomShop PowerUpTimer RewardedAd TutorialVideo AdfreeMessage", null },
    };

    /// <summary>
    /// Each member's name and number: swapping two pets would change what every stored save means,
    /// so the exact list is held, followed by nIDs and None, with nothing else among the real ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void EveryMemberKeepsItsNameAndNumber(Type enumType, string members, int? none)
    {
        string[] names = members.Split(' ');
        for (int k = 0; k < names.Length; k++) Assert.Equal(k, Convert.ToInt32(Enum.Parse(enumType, names[k]), CultureInfo.InvariantCulture));
        Assert.Equal(names.Length, Convert.ToInt32(Enum.Parse(enumType, "nIDs"), CultureInfo.InvariantCulture));
        if (none is int n) Assert.Equal(n, Convert.ToInt32(Enum.Parse(enumType, "None"), CultureInfo.InvariantCulture));
        else Assert.False(Enum.IsDefined(enumType, "None"));

        // Nothing else below nIDs, and nothing above None but the zombie bites.
        var expected = new List<string>(names) { "nIDs" };
        if (none != null) expected.Add("None");
        if (enumType == typeof(WeaponIDs)) expected.AddRange(["ZombieBiteEmitterBasic", "ZombieBiteEmitterMid", "ZombieBiteEmitterFast"]);
        Assert.Equal(expected, Enum.GetNames(enumType));
    }

    [Fact]
    public void TheZombieBitesLieOutsideTheCatalogueAndWeaponTypesStartWithNone()
    {
        Assert.Equal([25, 26, 27], new[] { WeaponIDs.ZombieBiteEmitterBasic, WeaponIDs.ZombieBiteEmitterMid, WeaponIDs.ZombieBiteEmitterFast }.Select(w => (int)w));
        Assert.Equal(0, (int)WeaponTypeIDs.None);
        Assert.Equal(3, (int)WeaponTypeIDs.Zombie);
        Assert.Equal(4, (int)WeaponTypeIDs.nIDs);
    }
}
