using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Engine.Scene;
using Petguard.Tests.Core;

namespace Petguard.Tests.Catalogue;

[Collection(SingletonCollection.Name)]
public sealed class DatabankManagerTests
{
    private static readonly Template Blank = new("Blank", static () => new SceneObject());

    private static DatabankManager AddManager(Scene scene, DatabankManager manager)
    {
        var obj = new SceneObject(nameof(DatabankManager));
        obj.AddComponent(manager);
        scene.Add(obj);
        return manager;
    }

    [Fact]
    public void Duplicate_entries_keep_the_first_and_a_second_Init_changes_nothing()
    {
        var first = new WeaponSO { id = WeaponIDs.Axe, registeredName = "first" };
        var scene = new Scene();
        try
        {
            DatabankManager manager = AddManager(scene, new DatabankManager
            {
                weaponsDB = new WeaponDatabank { weaponEntries = [first, new WeaponSO { id = WeaponIDs.Axe, registeredName = "second" }] },
                itemClassification = new ItemClassification
                {
                    itemRankColorsConfigs = [new() { id = ItemRankIDs.Epic, color = Engine.Rendering.Color.Red }, new() { id = ItemRankIDs.Epic, color = Engine.Rendering.Color.Blue }],
                },
            });

            Assert.Same(manager, DatabankManager.i);
            Assert.True(manager.initialized);
            Assert.Same(first, DatabankManager.i!.weaponsDB.weapons[WeaponIDs.Axe]);
            Assert.Equal(Engine.Rendering.Color.Red, manager.itemClassification.itemRankColors[ItemRankIDs.Epic]);

            manager.weaponsDB.weaponEntries = [new WeaponSO { id = WeaponIDs.Sword }];
            manager.Init();
            Assert.Single(manager.weaponsDB.weapons);
        }
        finally
        {
            scene.TearDown();
        }
        Assert.Null(DatabankManager.i);
    }

    [Fact]
    public void A_second_manager_removes_its_own_object_and_the_first_stays_in_charge()
    {
        var scene = new Scene();
        try
        {
            DatabankManager first = AddManager(scene, new DatabankManager());
            DatabankManager second = AddManager(scene, new DatabankManager());
            scene.Step(0.02f);

            Assert.Same(first, DatabankManager.i);
            Assert.False(second.initialized);
            Assert.True(second.SceneObject.IsDestroyed);
        }
        finally
        {
            scene.TearDown();
        }
    }

    [Fact]
    public void Every_identifier_is_found_exactly_when_it_has_a_record()
    {
        // Records for every other kind; None and the count never become keys.
        PetIDs[] pets = EveryOther<PetIDs>();
        TurretIDs[] turrets = EveryOther<TurretIDs>();
        WeaponIDs[] weapons = [.. EveryOther<WeaponIDs>(), WeaponIDs.ZombieBiteEmitterFast];
        TacticalEquipmentIDs[] equipment = EveryOther<TacticalEquipmentIDs>();
        PowerUpIDs[] powerUps = EveryOther<PowerUpIDs>();
        GeneralAssetIDs[] assets = EveryOther<GeneralAssetIDs>();
        var manager = new DatabankManager
        {
            petsDB = new PetDatabank { petEntries = [.. pets.Select(id => new PetSO { id = id })] },
            turretsDB = new TurretDatabank { turretEntries = [.. turrets.Select(id => new TurretSO { id = id })] },
            weaponsDB = new WeaponDatabank { weaponEntries = [.. weapons.Select(id => new WeaponSO { id = id })] },
            tacticalEquipmentsDB = new TacticalEquipmentDatabank { tacticalEquipmentEntries = [.. equipment.Select(id => new TacticalEquipmentSO { id = id })] },
            powerUpDB = new PowerUpDatabank { powerUpEntries = [.. powerUps.Select(id => new PowerUpSO { id = id })] },
            assetsDB = new GeneralAssetDatabank { assets = [.. assets.Select(id => new GeneralAssetSO { id = id, template = Blank })] },
        };
        manager.Init();

        AssertKeys(pets, manager.petsDB.pets);
        AssertKeys(turrets, manager.turretsDB.turrets);
        AssertKeys(weapons, manager.weaponsDB.weapons);
        AssertKeys(equipment, manager.tacticalEquipmentsDB.tacticalEquipments);
        AssertKeys(powerUps, manager.powerUpDB.powerUps);
        AssertKeys(assets, manager.assetsDB.templates);
    }

    [Fact]
    public void The_built_in_content_makes_a_manager_with_every_icon_table_filled()
    {
        GameContent content = ContentLoader.LoadEmbedded(WeaponTemplateRegistry(), new IconRegistry()).ContentOrThrow();
        var scene = new Scene();
        try
        {
            DatabankManager manager = AddManager(scene, content.CreateDatabankManager());
            ItemClassification ic = manager.itemClassification;
            Assert.Equal((int)PetIDs.nIDs, ic.petIcons.Count);
            Assert.Equal((int)WeaponCategoriesIDs.nIDs, ic.weaponCategoryIcons.Count);
            Assert.Equal((int)PowerUpCategoriesIDs.nIDs, ic.powerUpCategoryIcons.Count);
            Assert.Same(content.Icons.Icons.First(i => i.Name == "pet-howard"), ic.petIcons[PetIDs.Howard]);
        }
        finally
        {
            scene.TearDown();
        }
    }

    private static T[] EveryOther<T>() where T : struct, Enum
    {
        int count = Convert.ToInt32(Enum.Parse<T>("nIDs"), System.Globalization.CultureInfo.InvariantCulture);
        return [.. Enumerable.Range(0, count).Where(n => n % 2 == 0).Select(n => (T)Enum.ToObject(typeof(T), n))];
    }

    private static void AssertKeys<TId, TValue>(TId[] withRecord, Dictionary<TId, TValue> table) where TId : struct, Enum
    {
        foreach (TId id in Enum.GetValues<TId>()) Assert.Equal(withRecord.Contains(id), table.ContainsKey(id));
    }

    private static TemplateRegistry WeaponTemplateRegistry() => ContentTemplates.CreateRegistry();
}
