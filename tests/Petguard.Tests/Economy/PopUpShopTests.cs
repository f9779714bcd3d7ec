using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Economy;

/// <summary>The pop-up shop between two waves, found by its arrow, walked to and opened with G.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PopUpShopTests : ShopSceneTest
{
    private static Navigator NavigatorTo(SceneObject target)
        => NavigationManager.i!.activeNavigators.Single(n => n.target == target);

    [Fact]
    public void AShopPopsUpAfterAWaveItsArrowLeadsToItAndItGoesWhenTheNextWaveBegins()
    {
        StartSurvival();
        // The pet's arrow rides on the player from the start.
        Navigator petArrow = NavigatorTo(Pet.SceneObject);
        Assert.Same(PlayerCharacter.SceneObject, petArrow.SceneObject.Parent);
        Assert.Null(StandingShop());

        BeatWave();
        ShopTrigger shop = StandingShop()!;
        Assert.NotNull(shop);
        Assert.Contains(MapManager.i!.GetCurrentMap()!.popUpShopLocations, p => Vector3.Distance(p.Position, shop.Transform.Position) < 0.01f);
        Assert.True(PoolManager.i!.generalVFx[GeneralVFxIDs.ShopAppear]!.objects.Any(e => e.SceneObject.ActiveSelf), "the shop pops up with its effect");
        Assert.Contains(shop.Shop, new[] { ShopIDs.Weapon, ShopIDs.TacticalEquipment, ShopIDs.PowerUps, ShopIDs.Turret, ShopIDs.Random, ShopIDs.Pride });

        // The arrow lies on the ground and points at the shop.
        Host.Step();
        Navigator shopArrow = NavigatorTo(shop.SceneObject);
        Assert.True(shopArrow.arrow!.ActiveSelf);
        Vector3 towards = Vector3.Normalize(Flat(shop.Transform.Position - PlayerCharacter.Transform.Position));
        Assert.True(Vector3.Dot(shopArrow.arrow.Transform.Forward, towards) > 0.999f);

        // Walking in offers the shop button; within the comfort zone the arrow is put away.
        Assert.True(WalkTo(InFrontOf(shop)));
        Assert.True(Element(UIElementIDs.ShopMenu).ActiveSelf);
        Assert.False(shopArrow.arrow.ActiveSelf);

        // The wave button ends the break: the shop goes with its effect, its arrow and its button.
        Host.PressKey(Key.N);
        Host.Step();
        Assert.False(Waves.coolDown);
        Assert.Null(StandingShop());
        Assert.True(PoolManager.i.generalVFx[GeneralVFxIDs.ShopDisappear]!.objects.Any(e => e.SceneObject.ActiveSelf), "the shop goes with its effect");
        Assert.False(Element(UIElementIDs.ShopMenu).ActiveSelf);
        Host.Step();
        Assert.True(shopArrow.SceneObject.IsDestroyed);
        Assert.Single(NavigationManager.i!.activeNavigators);
    }

    [Fact]
    public void GOpensTheShopOncePerVisitAndClosesTheListAgain()
    {
        StartSurvival((ShopIDs.Weapon, 1));
        BeatWave();
        ShopTrigger shop = StandingShop()!;
        SceneObject list = Element(UIElementIDs.WeaponShop);

        // Away from the shop the key does nothing.
        Host.PressKey(Key.G);
        Assert.False(list.ActiveSelf);

        Assert.True(WalkTo(InFrontOf(shop)));
        Host.PressKey(Key.G);
        Assert.True(list.ActiveSelf);
        Assert.False(Element(UIElementIDs.ShopMenu).ActiveSelf);
        // The same key now closes the list; the button is not offered again until the player comes back.
        Host.PressKey(Key.G);
        Host.Step();
        Assert.False(list.ActiveSelf);
        Host.PressKey(Key.G);
        Assert.False(list.ActiveSelf);

        Assert.True(WalkTo(InFrontOf(shop) + new Vector3(0, 0, -5f)));
        Assert.True(WalkTo(InFrontOf(shop)));
        Host.PressKey(Key.G);
        Assert.True(list.ActiveSelf);

        // An open list closes when the next wave begins.
        Host.PressKey(Key.N);
        Host.Step();
        Assert.False(list.ActiveSelf);
    }

    /// <summary>A row's rank and its shortfall read without colour: the rank's numeral on the icon, and "TOO DEAR" while the coins do not cover the price.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1_000_000)]
    public void AShopRowSaysItsRankAndWhenItIsTooDearInWords(int coins)
    {
        StartSurvival((ShopIDs.Weapon, 1));
        BeatWave();
        ShopTrigger shop = StandingShop()!;
        Assert.True(WalkTo(InFrontOf(shop)));
        ShopManager.i!.currentCoins = coins;
        Host.PressKey(Key.G);
        Host.Step();
        var rows = new List<ShopEntry>();
        Element(UIElementIDs.WeaponShop).GetComponentsInChildren(rows);
        rows.RemoveAll(r => !r.SceneObject.ActiveSelf);
        Assert.NotEmpty(rows);
        foreach (ShopEntry row in rows)
        {
            WeaponSO record = DatabankManager.i!.weaponsDB.weapons[(WeaponIDs)row.ItemId];
            Assert.Equal(ItemRankMarks.Of(record.rank), row.rankMark!.text);
        }
        foreach (ShopEntry row in rows) Assert.Equal(coins < row.Price, row.tooDear!.SceneObject.ActiveSelf);
        Assert.NotEmpty(ItemRankMarks.Of(ItemRankIDs.Legendary));
        Assert.Equal(4, Enumerable.Range(0, (int)ItemRankIDs.nIDs).Select(r => ItemRankMarks.Of((ItemRankIDs)r)).Distinct().Count());
    }

    [Theory]
    [InlineData(ShopIDs.Weapon, UIElementIDs.WeaponShop)]
    [InlineData(ShopIDs.TacticalEquipment, UIElementIDs.TacticalEquipmentShop)]
    [InlineData(ShopIDs.PowerUps, UIElementIDs.PowerUpShop)]
    [InlineData(ShopIDs.Turret, UIElementIDs.TurretShop)]
    [InlineData(ShopIDs.Random, UIElementIDs.RandomShop)]
    [InlineData(ShopIDs.Pride, UIElementIDs.PrideShop)]
    public void EveryShopKindOpensItsOwnList(ShopIDs kind, UIElementIDs panel)
    {
        StartSurvival((kind, 1));
        BeatWave();
        ShopTrigger shop = StandingShop()!;
        Assert.Equal(kind, shop.Shop);
        Assert.True(WalkTo(InFrontOf(shop)));
        Host.PressKey(Key.G);
        Host.Step();
        Assert.True(Element(panel).ActiveSelf);
        ShopSystem list = Element(panel).GetComponent<ShopSystem>()!;
        // Every row that is shown sells something the content has a record for.
        Assert.All(list.shopEntryContainers.Where(e => e.SceneObject.ActiveSelf), e => Assert.NotEqual(ShopItemKind.None, e.Kind));
    }

    [Fact]
    public void AWaveThatEndsTheLevelBringsNoShop()
    {
        Launch(new SaveState { showedTutorial = true });
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        LevelManager.i!.SetLevel(0);
        LevelManager.i.currentLevel!.waveAmount = 1;
        Game.StartGame();
        Host.Step();
        BeatWaveEndingTheLevel();
        Assert.Null(StandingShop());
    }

    private void BeatWaveEndingTheLevel()
    {
        Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 2000));
        while (Enemies.Count > 0) Kill(Enemies[^1]);
        Host.Step();
        Assert.False(Waves.coolDown);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
