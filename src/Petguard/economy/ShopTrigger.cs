using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Economy;

/// <summary>
/// A pop-up shop's space. Stepping in offers the shop button; pressing it opens the shop's list
/// once per visit. A standing shop goes when the next wave begins or the game ends, and, when it
/// has an arrow, takes its arrow, its button and its open list with it.
/// </summary>
public sealed class ShopTrigger : SpaceTrigger
{
    private bool interactable;
    internal ShopIDs shop;
    /// <summary>The shop gets a navigator arrow on the player while it stands.</summary>
    public bool navigateTo;
    private Navigator? navigator;

    /// <summary>The player stands in the shop's space and the shop button is offered.</summary>
    public bool Interactable => interactable;

    public ShopIDs Shop => shop;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        CustomEventManager? hub = CustomEventManager.i;
        if (soul != null)
        {
            if (navigateTo)
            {
                soul.OnWake += OnShopWake;
                soul.OnDeath += OnShopDeath;
            }
            if (hub != null)
            {
                hub.CoolDownEnd += DieIfStanding;
                hub.GameEnd += DieIfStanding;
            }
        }
        if (hub != null) hub.ShopCallback += OnShopButton;
    }

    private void DieIfStanding()
    {
        if (SceneObject.ActiveSelf) soul!.Die();
    }

    private void OnShopWake() => navigator = NavigationManager.i?.SpawnNavigator(NavigatorIDs.Shop, SceneObject);

    private void OnShopDeath()
    {
        if (navigator != null)
        {
            navigator.SetLifeTime(0);
            navigator = null;
        }
        interactable = false;
        SetElementActive(GetUIElement(), false);
        SetElementActive(UIElementIDs.ShopMenu, false);
    }

    public override void OnEnter(DynamicObject soul)
    {
        // The menus ask one thing at a time: a turret being placed keeps them.
        if (soul != PlayerController.player?.playerCharacter || TurretPlacementManager.Placing) return;
        interactable = true;
        SetElementActive(UIElementIDs.ShopMenu, true);
    }

    public override void OnExit()
    {
        interactable = false;
        SetElementActive(UIElementIDs.ShopMenu, false);
    }

    protected override void Forget()
    {
        if (interactable) OnExit();
    }

    private void OnShopButton()
    {
        if (GameManager.i is not { } game || !game.UpdateReady() || !interactable) return;
        SetElementActive(GetUIElement(), true);
        interactable = false;
        SetElementActive(UIElementIDs.ShopMenu, false);
    }

    private UIElementIDs GetUIElement() => shop switch
    {
        ShopIDs.Weapon => UIElementIDs.WeaponShop,
        ShopIDs.TacticalEquipment => UIElementIDs.TacticalEquipmentShop,
        ShopIDs.PowerUps => UIElementIDs.PowerUpShop,
        ShopIDs.Turret => UIElementIDs.TurretShop,
        ShopIDs.Random => UIElementIDs.RandomShop,
        ShopIDs.Pride => UIElementIDs.PrideShop,
        _ => UIElementIDs.WeaponShop,
    };

    private static void SetElementActive(UIElementIDs id, bool active)
    {
        if (UIManager.i is { } ui && ui.elements.TryGetValue(id, out SceneObject? element)) element.SetActive(active);
    }
}
