using System.Numerics;
using Petguard.Catalogue;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Ui;

namespace Petguard.Actors;

/// <summary>
/// The pilot's errand in the break between waves: walk to the standing shop, open it with its own
/// button and buy the first thing it can afford that helps (a weapon that needs no ammunition
/// first, a turret while it holds none, a healing power-up while the pet is hurt), then close the
/// list and leave the walk back to the pilot. One visit per shop; a shop it cannot reach in
/// <see cref="giveUpAfter"/> seconds is left alone.
/// </summary>
internal sealed class PilotShopping
{
    /// <summary>Close enough to the spot in front of the counter.</summary>
    private const float Arrived = 0.6f;
    private static readonly Vector3 FrontOfCounter = new(0, 0, 1.4f);

    public float giveUpAfter = 15f;

    private ShopTrigger? visited;
    private readonly PilotWalk walk = new();

    /// <summary>
    /// While an errand is under way: the walk towards the shop in <paramref name="move"/>, and the
    /// shop's buttons pressed on arrival. False when there is nothing to do in the shops.
    /// </summary>
    public bool Steer(DynamicObject me, float now, out Vector3 move)
    {
        move = Vector3.Zero;
        if (WaveManager.i is not { coolDown: true } || SpawnManager.i is { activeEnemies.Count: > 0 }) return false;
        ShopTrigger? shop = StandingShop();
        if (shop == null || shop == visited) return false;
        if (walk.Overdue(shop, now, giveUpAfter))
        {
            visited = shop;
            return false;
        }
        if (OpenList(out ShopSystem? list))
        {
            BuyWhatHelps(list!, me);
            if (list!.SceneObject.ActiveSelf) list.CloseShop();
            visited = shop;
            return false;
        }
        if (shop.Interactable)
        {
            PressShopButton();
            return true;
        }
        move = walk.Towards(me, shop.Transform.TransformPoint(FrontOfCounter), Arrived, now);
        return true;
    }

    private static ShopTrigger? StandingShop()
    {
        if (PoolManager.i is not { } pools) return null;
        for (var id = (ShopIDs)0; id < ShopIDs.nIDs; id++)
        {
            if (pools.shops[id] is not { } pool) continue;
            foreach (DynamicObject shop in pool.objects)
            {
                if (shop.SceneObject.ActiveSelf && shop.GetComponent<ShopTrigger>() is { } trigger) return trigger;
            }
        }
        return null;
    }

    private static bool OpenList(out ShopSystem? list)
    {
        list = null;
        if (UIManager.i is not { } ui) return false;
        foreach (KeyValuePair<UIElementIDs, SceneObject> element in ui.elements)
        {
            if (!element.Value.ActiveInHierarchy || element.Value.GetComponent<ShopSystem>() is not { } shown) continue;
            list = shown;
            return true;
        }
        return false;
    }

    private static void PressShopButton()
    {
        if (UIManager.i is { } ui && ui.elements.TryGetValue(UIElementIDs.ShopMenu, out SceneObject? button)) button.GetComponent<Button>()?.Click();
    }

    private static void BuyWhatHelps(ShopSystem list, DynamicObject me)
    {
        if (Pick(list, me) is { } row) row.GetComponent<Button>()?.Click();
    }

    /// <summary>The most helpful row the coins cover, by the errand's order; absent when none helps.</summary>
    private static ShopEntry? Pick(ShopSystem list, DynamicObject me)
    {
        if (DatabankManager.i is not { } db || ShopManager.i is not { } wallet) return null;
        ShopEntry? turret = null;
        ShopEntry? healing = null;
        List<ShopEntry> rows = list.shopEntryContainers;
        for (int k = 0; k < rows.Count; k++)
        {
            ShopEntry row = rows[k];
            if (!row.SceneObject.ActiveSelf || row.Price > wallet.currentCoins) continue;
            switch (row.Kind)
            {
                case ShopItemKind.Weapon when db.weaponsDB.weapons.TryGetValue((WeaponIDs)row.ItemId, out WeaponSO? w)
                    && w.weaponType != WeaponTypeIDs.Gun && !Holds(me, (WeaponIDs)row.ItemId):
                    return row;
                case ShopItemKind.Turret when turret == null && !HoldsTurret():
                    turret = row;
                    break;
                case ShopItemKind.PowerUp when healing == null && PetHurt()
                    && db.powerUpDB.powerUps.TryGetValue((PowerUpIDs)row.ItemId, out PowerUpSO? p) && p.category == PowerUpCategoriesIDs.Health:
                    healing = row;
                    break;
            }
        }
        return turret ?? healing;
    }

    private static bool Holds(DynamicObject me, WeaponIDs id)
    {
        if (me.combat is not { } combat) return false;
        for (int k = 0; k < combat.weapons.Length; k++)
        {
            if (combat.weapons[k] is { } held && held.GetID() == id) return true;
        }
        return false;
    }

    /// <summary>What the player sees: the held-turret slot shows while a turret waits to be placed.</summary>
    private static bool HoldsTurret()
        => UIManager.i is { } ui && ui.elements.TryGetValue(UIElementIDs.CurrentTurret, out SceneObject? slot) && slot.ActiveSelf;

    private static bool PetHurt()
        => PetManager.i?.GetCurrentPet()?.GetHealth() is { } health && health.currentHealth < health.maxHealth;
}
