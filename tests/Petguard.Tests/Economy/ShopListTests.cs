using System.Numerics;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Economy;

/// <summary>A shop's list opened with G at the shop, browsed and bought from with the mouse and the keys.</summary>
[Collection(SingletonCollection.Name)]
public sealed class ShopListTests : ShopSceneTest
{
    private SceneObject panel = null!;
    private ShopSystem list = null!;

    private void OpenShop(ShopIDs kind, UIElementIDs element)
    {
        StartSurvival((kind, 1));
        BeatWave();
        Assert.True(WalkTo(InFrontOf(StandingShop()!)));
        Host.PressKey(Key.G);
        Host.Step();
        panel = Element(element);
        list = panel.GetComponent<ShopSystem>()!;
        Assert.True(panel.ActiveSelf);
    }

    private List<ShopEntry> Rows => [.. list.shopEntryContainers.Where(e => e.SceneObject.ActiveSelf)];

    private ShopEntry Row(WeaponIDs id) => Rows.Single(e => e.Kind == ShopItemKind.Weapon && e.ItemId == (int)id);

    private static Vector2 CentreOf(Component c) => c.GetComponent<UiRect>()!.ScreenRect.Center;

    private void ClickRow(ShopEntry row)
    {
        Host.Click(CentreOf(row));
        Host.Step();
    }

    private ScrollView Scroll => panel.FindChild("Entries")!.GetComponent<ScrollView>()!;

    [Fact]
    public void EachRowShowsTheItemOnItsRankColourWithItsPriceRedWhileUnaffordable()
    {
        OpenShop(ShopIDs.Weapon, UIElementIDs.WeaponShop);
        DatabankManager db = DatabankManager.i!;
        // The authored order; every weapon on the list has its record, so none is left out.
        Assert.Equal([WeaponIDs.Sword, WeaponIDs.LunarWand, WeaponIDs.MagBoom, WeaponIDs.AKAY4TY7, WeaponIDs.Axe, WeaponIDs.Spear, WeaponIDs.SpaceWand, WeaponIDs.RocketMaster],
            Rows.Select(r => (WeaponIDs)r.ItemId));
        foreach (ShopEntry row in Rows)
        {
            WeaponSO record = db.weaponsDB.weapons[(WeaponIDs)row.ItemId];
            Assert.Equal(db.itemClassification.itemRankColors[record.rank], row.body!.color);
            Assert.Equal(record.icon!.Name, row.icon!.texture);
            Assert.Equal(db.itemClassification.weaponCategoryIcons[record.category].Name, row.category!.texture);
            Assert.Equal(record.registeredName, row.title!.text);
            Assert.Equal(record.price.ToString(System.Globalization.CultureInfo.InvariantCulture), row.price!.text);
            // Survival starts with 50 coins: every weapon is out of reach.
            Assert.Equal(ShopEntry.Unaffordable, row.price.color);
        }

        // The colours are brought up to date each time the list is shown; exactly the price is white.
        Wallet.GetCoins(db.weaponsDB.weapons[WeaponIDs.Sword].price - Wallet.currentCoins);
        Host.PressKey(Key.G);
        panel.SetActive(true);
        Host.Step();
        Assert.Equal(ShopEntry.Affordable, Row(WeaponIDs.Sword).price!.color);
        Assert.Equal(ShopEntry.Unaffordable, Row(WeaponIDs.MagBoom).price!.color);
    }

    [Fact]
    public void PressingAnUnaffordableRowSaysSoAndPressingAnAffordableOneDeliversChargesAndCloses()
    {
        OpenShop(ShopIDs.Weapon, UIElementIDs.WeaponShop);
        ClickRow(Row(WeaponIDs.LunarWand));
        Assert.Equal(ShopManager.NotEnoughCoins, MessageLine());
        Assert.Equal(50, Wallet.currentCoins);
        Assert.True(panel.ActiveSelf);

        // Both slots are full: the bought weapon takes the current one's place and is paid for.
        Wallet.GetCoins(600);
        var combat = PlayerCharacter.combat!;
        Assert.All(combat.weapons, w => Assert.NotNull(w));
        ClickRow(Row(WeaponIDs.LunarWand));
        Assert.Equal(WeaponIDs.LunarWand, combat.CurrentWeapon!.GetID());
        Assert.Equal(50, Wallet.currentCoins);
        Assert.Equal("50", Element(UIElementIDs.CoinDisplay).GetComponent<Label>()!.text);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void EquipmentIsBoughtPieceAfterPieceWithTheListStayingOpen()
    {
        OpenShop(ShopIDs.TacticalEquipment, UIElementIDs.TacticalEquipmentShop);
        Assert.Equal((int)TacticalEquipmentIDs.nIDs, Rows.Count);
        ShopEntry grenade = Rows.Single(r => r.ItemId == (int)TacticalEquipmentIDs.Grenade);
        int price = DatabankManager.i!.tacticalEquipmentsDB.tacticalEquipments[TacticalEquipmentIDs.Grenade].price;
        Assert.Equal(DatabankManager.i.itemClassification.itemRankColors[ItemRankIDs.ExtraOrdinary], grenade.body!.color);
        Assert.False(grenade.category!.SceneObject.ActiveSelf);

        Wallet.GetCoins(3 * price - Wallet.currentCoins);
        int before = PlayerCharacter.combat!.tacticalEquipment.count;
        for (int k = 0; k < 3; k++) ClickRow(grenade);
        Assert.Equal(before + 3, PlayerCharacter.combat.tacticalEquipment.count);
        Assert.Equal(0, Wallet.currentCoins);
        Assert.True(panel.ActiveSelf);
        // Refreshed after every purchase: the price now reads red.
        Assert.Equal(ShopEntry.Unaffordable, grenade.price!.color);
        ClickRow(grenade);
        Assert.Equal(ShopManager.NotEnoughCoins, MessageLine());
        Assert.Equal(before + 3, PlayerCharacter.combat.tacticalEquipment.count);
    }

    /// <summary>
    /// Holding grenades, a mine asks first what it replaces: kept with Escape, nothing changes;
    /// swapped with Enter, the grenades go, one mine is held and paid for; a grenade then asks
    /// again, a mine more just adds up.
    /// </summary>
    [Fact]
    public void AnotherKindOfThrowableAsksBeforeItReplacesTheOnesHeld()
    {
        OpenShop(ShopIDs.TacticalEquipment, UIElementIDs.TacticalEquipmentShop);
        var stock = PlayerCharacter.combat!.tacticalEquipment;
        Assert.Equal(TacticalEquipmentIDs.Grenade, stock.current);
        int grenades = stock.count;
        Assert.True(grenades > 1);
        ShopEntry mine = Rows.Single(r => r.ItemId == (int)TacticalEquipmentIDs.Mine);
        Wallet.GetCoins(2 * mine.Price - Wallet.currentCoins);
        SceneObject question = Ui.windows[UIWindowIDs.InGame].window!.FindChild("SwapQuestion")!;

        ClickRow(mine);
        Assert.True(question.ActiveInHierarchy);
        Assert.Equal($"SWAP YOUR {grenades} GRENADES FOR A MINE?", question.FindChild("Question")!.GetComponent<Label>()!.text);
        Assert.Equal($"{mine.Price} COINS. YOU LOSE YOUR {grenades} GRENADES.", question.FindChild("Cost")!.GetComponent<Label>()!.text);
        Assert.Equal((TacticalEquipmentIDs.Grenade, grenades, 2 * mine.Price), (stock.current, stock.count, Wallet.currentCoins));
        Host.PressKey(Key.Escape);
        Host.Step();
        Assert.False(question.ActiveInHierarchy);
        Assert.True(panel.ActiveSelf);
        Assert.Equal((TacticalEquipmentIDs.Grenade, grenades, 2 * mine.Price), (stock.current, stock.count, Wallet.currentCoins));

        ClickRow(mine);
        Host.PressKey(Key.Enter);
        Host.Step();
        Assert.False(question.ActiveInHierarchy);
        Assert.Equal((TacticalEquipmentIDs.Mine, 1, mine.Price), (stock.current, stock.count, Wallet.currentCoins));
        Assert.True(panel.ActiveSelf);

        ClickRow(Rows.Single(r => r.ItemId == (int)TacticalEquipmentIDs.Grenade));
        Assert.Equal("SWAP YOUR MINE FOR A GRENADE?", question.FindChild("Question")!.GetComponent<Label>()!.text);
        Host.PressKey(Key.Escape);
        Host.Step();
        ClickRow(mine);
        Assert.False(question.ActiveInHierarchy);
        Assert.Equal((TacticalEquipmentIDs.Mine, 2, 0), (stock.current, stock.count, Wallet.currentCoins));
    }

    [Fact]
    public void TheListScrollsWithTheWheelAndADragWithoutBuying()
    {
        OpenShop(ShopIDs.Weapon, UIElementIDs.WeaponShop);
        Assert.True(Scroll.MaxOffset > 0, "four rows overflow the panel");
        Wallet.GetCoins(1000);
        int coins = Wallet.currentCoins;
        WeaponIDs held = PlayerCharacter.combat!.CurrentWeapon!.GetID();

        Host.Wheel(-1f, Scroll.viewport!.ScreenRect.Center);
        Host.Step();
        Host.Step();
        Assert.True(Scroll.scrollOffset > 0);
        // The wheel belongs to the list: it did not switch weapons.
        Assert.Equal(held, PlayerCharacter.combat.CurrentWeapon!.GetID());

        Host.Wheel(3f, Scroll.viewport!.ScreenRect.Center);
        Host.Step();
        Host.Step();
        Assert.Equal(0f, Scroll.scrollOffset);

        // A drag that starts on a row scrolls the list and buys nothing.
        Vector2 start = CentreOf(Rows[1]);
        Host.PointerDown(start);
        Host.Step();
        Host.PointerDrag(start - new Vector2(0, 60));
        Host.Step();
        Host.PointerDrag(start - new Vector2(0, 120));
        Host.Step();
        Host.PointerUp(start - new Vector2(0, 120));
        Host.Step();
        Host.Step();
        Assert.True(Scroll.scrollOffset > 0);
        Assert.Equal(coins, Wallet.currentCoins);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void TheArrowKeysMoveAVisibleFocusIntoViewAndEnterBuysIt()
    {
        OpenShop(ShopIDs.Weapon, UIElementIDs.WeaponShop);
        ShopListKeys keys = panel.GetComponent<ShopListKeys>()!;
        Host.Step();
        Assert.Equal(0, keys.Focused);
        Assert.True(Rows[0].body!.outlineWidth > 0);

        // More presses than rows.
        for (int k = 0; k < Rows.Count + 1; k++) Host.PressKey(Key.Down);
        Host.Step();
        Host.Step();
        // Held at the last row, which has been scrolled into view.
        Assert.Equal(Rows.Count - 1, keys.Focused);
        Assert.True(Rows[^1].body!.outlineWidth > 0);
        Assert.Equal(0f, Rows[0].body!.outlineWidth);
        PixelRect view = Scroll.viewport!.ScreenRect;
        PixelRect last = Rows[^1].GetComponent<UiRect>()!.ScreenRect;
        Assert.InRange(last.Max.Y, view.Min.Y, view.Max.Y + 0.5f);

        Host.PressKey(Key.Up);
        Host.Step();
        Assert.Equal(Rows.Count - 2, keys.Focused);
        ShopEntry focused = Rows[^2];
        Wallet.GetCoins(1000);
        int coins = Wallet.currentCoins;
        Host.PressKey(Key.Enter);
        Host.Step();
        Assert.Equal(coins - focused.Price, Wallet.currentCoins);
        Assert.Equal(focused.ItemId, (int)PlayerCharacter.combat!.CurrentWeapon!.GetID());
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void TheRandomShopShowsFiveRealItemsAndTheSameOnesWhenOpenedAgain()
    {
        OpenShop(ShopIDs.Random, UIElementIDs.RandomShop);
        Assert.Equal(5, list.shopEntryContainers.Count);
        Assert.All(list.shopEntryContainers, e => Assert.True(e.SceneObject.ActiveSelf));
        Assert.All(list.shopEntryContainers, e => Assert.NotEqual(ShopItemKind.None, e.Kind));
        var first = list.shopEntryContainers.Select(e => (e.Kind, e.ItemId)).ToList();
        Host.PressKey(Key.G);
        Host.Step();
        panel.SetActive(true);
        Host.Step();
        Assert.Equal(first, list.shopEntryContainers.Select(e => (e.Kind, e.ItemId)));
    }
}
