using Petguard.Catalogue;
using Petguard.Presentation;

namespace Petguard.Tests.Core;

/// <summary>Stored data and authored content refer to identifiers by number, so the numbers hold.</summary>
public sealed class CatalogueNumberingTests
{
    public static TheoryData<Type, int, int?> Counts => new()
    {
        { typeof(PetIDs), 13, null },
        { typeof(MapIDs), 7, null },
        { typeof(EnemyIDs), 17, null },
        { typeof(TurretIDs), 8, 9 },
        { typeof(WeaponIDs), 23, 24 },
        { typeof(TacticalEquipmentIDs), 5, 6 },
        { typeof(PowerUpIDs), 8, 9 },
        { typeof(PowerUpCategoriesIDs), 5, 6 },
        { typeof(WeaponCategoriesIDs), 8, null },
        { typeof(ItemRankIDs), 4, null },
        { typeof(CoinIDs), 3, null },
        { typeof(ExplosionIDs), 6, null },
        { typeof(ShopIDs), 6, null },
        { typeof(GeneralAssetIDs), 5, null },
        { typeof(MovementBahaviourIDs), 2, 3 },
        { typeof(NavigatorIDs), 2, null },
        { typeof(GeneralVFxIDs), 43, null },
        { typeof(UIWindowIDs), 12, null },
        { typeof(UIElementIDs), 29, null },
        { typeof(CameraManager.CameraPresetIDs), 8, 9 },
        { typeof(AdManager.AdIDs), 2, null },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void RealMembersRunFromZeroToNIDsThenNone(Type enumType, int count, int? none)
    {
        int[] values = Enum.GetValues(enumType).Cast<int>().ToArray();
        Assert.Equal(count, (int)Enum.Parse(enumType, "nIDs"));
        Assert.Equal(Enumerable.Range(0, count), values.Where(v => v < count));
        if (none is int n) Assert.Equal(n, (int)Enum.Parse(enumType, "None"));
        else Assert.False(Enum.IsDefined(enumType, "None"));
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
