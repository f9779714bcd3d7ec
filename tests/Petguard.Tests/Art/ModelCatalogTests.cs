using Petguard.Catalogue;
using Petguard.Content.Art;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Tests.Art;

public class ModelCatalogTests
{
    public static TheoryData<string> EveryModelName()
    {
        TheoryData<string> data = EveryCharacterName();
        AddAll<WeaponIDs>(data, "Weapon", (int)WeaponIDs.nIDs);
        AddAll<TacticalEquipmentIDs>(data, "Equipment", (int)TacticalEquipmentIDs.nIDs);
        AddAll<TurretIDs>(data, "Turret", (int)TurretIDs.nIDs);
        AddAll<CoinIDs>(data, "Coin", (int)CoinIDs.nIDs);
        AddAll<PowerUpIDs>(data, "PowerUp", (int)PowerUpIDs.nIDs);
        AddAll<ShopIDs>(data, "Shop", (int)ShopIDs.nIDs);
        AddAll<NavigatorIDs>(data, "Navigator", (int)NavigatorIDs.nIDs);
        return data;
    }

    private static void AddAll<T>(TheoryData<string> data, string kind, int count) where T : struct, Enum
    {
        for (int i = 0; i < count; i++) data.Add(kind + "." + Enum.GetName(typeof(T), i));
    }

    [Theory]
    [MemberData(nameof(EveryModelName))]
    public void Every_kind_builds_a_fresh_tree_of_renderers_only(string name)
    {
        SceneObject a = ModelCatalog.Build(name);
        SceneObject b = ModelCatalog.Build(name);

        Assert.NotSame(a, b);
        Assert.Null(a.Parent);
        Assert.Null(a.Scene);
        int parts = ModelKit.CountParts(a);
        Assert.InRange(parts, 1, 40);
        Assert.Equal(parts, ModelKit.CountParts(b));
        AssertOnlyRenderers(a);
    }

    public static TheoryData<string> EveryCharacterName()
    {
        var data = new TheoryData<string> { "Player" };
        AddAll<PetIDs>(data, "Pet", (int)PetIDs.nIDs);
        AddAll<EnemyIDs>(data, "Enemy", (int)EnemyIDs.nIDs);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCharacterName))]
    public void Characters_stay_within_the_part_budget(string name)
    {
        // Software rendering is the floor: characters are drawn by the dozen.
        Assert.InRange(ModelKit.CountParts(ModelCatalog.Build(name)), 8, 14);
    }

    [Fact]
    public void The_player_has_a_right_hand_and_a_head_that_do_not_tilt_what_they_carry()
    {
        SceneObject player = ModelCatalog.Player();
        SceneObject hand = player.FindChild(CharacterModels.WeaponParent)!;
        Assert.NotNull(hand);
        Assert.NotNull(player.FindChild(CharacterModels.Head));
        Assert.True(hand.Transform.Position.X > 0.2f, "the weapon hand is on the right (+x)");
        // A weapon built along +z must point where the hero faces.
        Assert.True(System.Numerics.Vector3.Dot(hand.Transform.Forward, System.Numerics.Vector3.UnitZ) > 0.999f);
    }

    [Theory]
    [InlineData(WeaponIDs.AKAY4TY7)]
    [InlineData(WeaponIDs.MagBoom)]
    [InlineData(WeaponIDs.RocketMaster)]
    [InlineData(WeaponIDs.RayZ)]
    [InlineData(WeaponIDs.SpaceWand)]
    [InlineData(WeaponIDs.HellsKey)]
    [InlineData(WeaponIDs.L69MG)]
    [InlineData(WeaponIDs.ZombieBiteEmitterBasic)]
    public void Guns_and_magic_have_a_muzzle_ahead_of_the_grip(WeaponIDs id)
    {
        SceneObject muzzle = ModelCatalog.Weapon(id).FindChild(WeaponModels.Muzzle)!;
        Assert.NotNull(muzzle);
        Assert.True(muzzle.Transform.Position.Z > 0.2f);
    }

    [Fact]
    public void Every_turret_has_an_aiming_head_with_a_muzzle()
    {
        for (int i = 0; i < (int)TurretIDs.nIDs; i++)
        {
            SceneObject head = ModelCatalog.Turret((TurretIDs)i).FindChild(TurretModels.Head)!;
            Assert.NotNull(head);
            Assert.NotNull(head.FindChild(WeaponModels.Muzzle));
        }
    }

    [Theory]
    [InlineData("Enemy.nIDs")]
    [InlineData("Weapon.None")]
    [InlineData("Pet.3")]
    [InlineData("Pet.")]
    [InlineData("Dragon.Basic")]
    [InlineData("enemy.basic")]
    public void Unknown_names_are_refused_with_the_name(string name)
    {
        var e = Assert.Throws<ArgumentException>(() => ModelCatalog.Build(name));
        Assert.Contains(name, e.Message, StringComparison.Ordinal);
        Assert.False(ModelCatalog.Has(name));
    }

    [Fact]
    public void A_catalogue_template_names_its_copies_and_builds_anew()
    {
        Template t = ModelCatalog.Template("Enemy.Large");
        SceneObject a = t.Build();
        Assert.Equal("Enemy.Large", a.Name);
        Assert.NotSame(a, t.Build());
    }

    private static void AssertOnlyRenderers(SceneObject obj)
    {
        foreach (Component c in obj.Components) Assert.IsType<MeshRenderer>(c);
        foreach (SceneObject child in obj.Children) AssertOnlyRenderers(child);
    }
}
