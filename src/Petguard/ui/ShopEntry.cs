using System.Globalization;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Economy;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// One row of a shop list: the item's icon and category icon, its name and its price on a
/// background in its rank colour with the rank's mark. While the coins do not cover it the price
/// reads red and the row says so in words; pressing the row buys through the wallet.
/// </summary>
public sealed class ShopEntry : Component
{
    public static readonly Color Affordable = new(1, 1, 1, 1);
    public static readonly Color Unaffordable = new(1, 0, 0, 1);
    public const string TooDearText = "TOO DEAR";

    public Image? body;
    public Image? icon;
    public Image? category;
    public Label? title;
    public Label? price;
    public Label? rankMark;
    /// <summary>Shown while the coins do not cover the price.</summary>
    public Label? tooDear;
    public Action? OnClick;
    public Action? OnUpdate;

    private int itemPrice;

    /// <summary>The kind of item and its identifier, once initialised; for the pilot and the tests.</summary>
    public ShopItemKind Kind { get; private set; } = ShopItemKind.None;
    public int ItemId { get; private set; } = -1;
    public int Price => itemPrice;

    /// <summary>What the row's button does: wired by the row's template, so a row is never built unpressable.</summary>
    public void RaiseClick() => OnClick?.Invoke();

    public void Init(WeaponIDs weapon, ShopSystem shop)
    {
        if (Databanks() is not { } db || !db.weaponsDB.weapons.TryGetValue(weapon, out WeaponSO? record)) { Unlisted(); return; }
        Fill(record.rank, record.icon, CategoryIcon(db, record.category), record.registeredName, record.price, ShopItemKind.Weapon, (int)weapon);
        OnClick += () =>
        {
            if (ShopManager.i is { } wallet && wallet.BuyWeapon(weapon)) shop.CloseShop();
        };
        OnUpdate += UpdatePriceColour;
    }

    public void Init(TacticalEquipmentIDs tacticalEquipment, ShopSystem shop)
    {
        if (Databanks() is not { } db || !db.tacticalEquipmentsDB.tacticalEquipments.TryGetValue(tacticalEquipment, out TacticalEquipmentSO? record)) { Unlisted(); return; }
        // Equipment has no rank: every piece wears the same tint and no category.
        Fill(ItemRankIDs.ExtraOrdinary, record.icon, null, record.registeredName, record.price, ShopItemKind.TacticalEquipment, (int)tacticalEquipment);
        category?.SceneObject.SetActive(false);
        // The list stays open, so several pieces can be bought in a row. More of the kind held adds
        // up; another kind would throw the held ones away, so that is asked first.
        OnClick += () =>
        {
            if (SwapQuestion(record, shop) is { } ask)
            {
                int held = HeldStock()!.count;
                ask.Ask(SwapWording.Question(HeldName(), held, record.registeredName), SwapWording.Cost(record.price, HeldName(), held), shop.SceneObject, () => BuyEquipment(tacticalEquipment, shop));
                return;
            }
            BuyEquipment(tacticalEquipment, shop);
        };
        OnUpdate += UpdatePriceColour;
    }

    private static void BuyEquipment(TacticalEquipmentIDs kind, ShopSystem shop)
    {
        ShopManager.i?.BuyTacticalEquipment(kind);
        shop.UpdateEntries();
    }

    private static TacticalEquipmentScript? HeldStock() => PlayerController.player?.playerCharacter?.combat?.tacticalEquipment;

    private static string HeldName()
        => HeldStock() is { } stock && DatabankManager.i is { } db && db.tacticalEquipmentsDB.tacticalEquipments.TryGetValue(stock.current, out TacticalEquipmentSO? held) ? held.registeredName : "";

    /// <summary>The card to ask on when buying <paramref name="record"/> would replace other throwables the coins cover; none when it just adds up.</summary>
    private static QuestionCard? SwapQuestion(TacticalEquipmentSO record, ShopSystem shop)
    {
        if (HeldStock() is not { count: > 0 } stock || stock.current == record.id || stock.current == TacticalEquipmentIDs.None) return null;
        // Without the coins the purchase is refused at once, with its own message.
        if (ShopManager.i is not { } wallet || !wallet.EnoughCoins(record.price)) return null;
        return shop.GetComponentInParent<InGameScreen>()?.question;
    }

    public void Init(TurretIDs turret, ShopSystem shop)
    {
        if (Databanks() is not { } db || !db.turretsDB.turrets.TryGetValue(turret, out TurretSO? record)) { Unlisted(); return; }
        Fill(record.rank, record.icon, CategoryIcon(db, record.category), record.registeredName, record.price, ShopItemKind.Turret, (int)turret);
        OnClick += () =>
        {
            if (ShopManager.i is { } wallet && wallet.BuyTurret(turret)) shop.CloseShop();
        };
        OnUpdate += UpdatePriceColour;
    }

    public void Init(PowerUpIDs powerUp, ShopSystem shop)
    {
        if (Databanks() is not { } db || !db.powerUpDB.powerUps.TryGetValue(powerUp, out PowerUpSO? record)) { Unlisted(); return; }
        db.itemClassification.powerUpCategoryIcons.TryGetValue(record.category, out Icon? categoryIcon);
        Fill(record.rank, record.icon, categoryIcon, record.registeredName, record.price, ShopItemKind.PowerUp, (int)powerUp);
        OnClick += () =>
        {
            if (ShopManager.i is { } wallet && wallet.BuyPowerUp(powerUp)) shop.CloseShop();
        };
        OnUpdate += UpdatePriceColour;
    }

    /// <summary>A random item: one of the four kinds with equal chances, then one of that kind's items.</summary>
    public void InitRandom(ShopSystem shop)
    {
        if (Databanks() is not { } db) { Unlisted(); return; }
        ShopItemDraw.Draw(db, Random, out ShopItemKind kind, out int id);
        switch (kind)
        {
            case ShopItemKind.Weapon: Init((WeaponIDs)id, shop); break;
            case ShopItemKind.TacticalEquipment: Init((TacticalEquipmentIDs)id, shop); break;
            case ShopItemKind.Turret: Init((TurretIDs)id, shop); break;
            case ShopItemKind.PowerUp: Init((PowerUpIDs)id, shop); break;
            default: Unlisted(); break;
        }
    }

    private void UpdatePriceColour()
    {
        if (price == null) return;
        int coins = ShopManager.i?.currentCoins ?? 0;
        bool dear = coins < itemPrice;
        price.color = dear ? Unaffordable : Affordable;
        if (tooDear != null && tooDear.SceneObject.ActiveSelf != dear) tooDear.SceneObject.SetActive(dear);
    }

    private void Fill(ItemRankIDs rank, Icon? itemIcon, Icon? categoryIcon, string name, int cost, ShopItemKind kind, int id)
    {
        if (body != null && DatabankManager.i!.itemClassification.itemRankColors.TryGetValue(rank, out Color tint)) body.color = tint;
        if (icon != null) IconTexture.Apply(icon, itemIcon);
        if (category != null) IconTexture.Apply(category, categoryIcon);
        title?.SetText(name);
        // Equipment has no rank, so no mark.
        rankMark?.SetText(kind == ShopItemKind.TacticalEquipment ? "" : ItemRankMarks.Of(rank));
        price?.SetText(cost.ToString(CultureInfo.InvariantCulture));
        itemPrice = cost;
        Kind = kind;
        ItemId = id;
    }

    // An item the content has no record for would be a blank, dead row: it is left out of the list.
    private void Unlisted() => SceneObject.SetActive(false);

    private static DatabankManager? Databanks() => DatabankManager.i;

    private static Icon? CategoryIcon(DatabankManager db, WeaponCategoriesIDs id)
        => db.itemClassification.weaponCategoryIcons.TryGetValue(id, out Icon? found) ? found : null;
}
