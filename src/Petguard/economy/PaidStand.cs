using Petguard.Actors;
using Petguard.Core;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Economy;

/// <summary>
/// A stand in the arena that sells one thing from the buy menu: the menu opens while the player
/// stands in its space, and the buy button pays only when the stand really hands something out.
/// </summary>
public abstract class PaidStand : SpaceTrigger
{
    private bool active;
    internal int cost;

    /// <summary>The buy menu is open for this stand.</summary>
    public bool Active => active;

    public int Cost => cost;

    /// <summary>The buy menu's title.</summary>
    protected abstract string Title { get; }

    /// <summary>What can come out for the coins, said on the buy menu before they go.</summary>
    public abstract string Detail { get; }

    protected override void OnCreate()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.BuyCallback += OnBuy;
        // A stand belongs to its map and stays through the end of a game, so it forgets then too.
        hub.GameEnd += Forget;
    }

    /// <summary>Whether the stand has anything to offer right now (a gacha still spinning has not).</summary>
    protected virtual bool CanOffer() => true;

    /// <summary>Hands the ware out; false, having said why, when it cannot, and then nothing is paid.</summary>
    protected abstract bool Deliver();

    private void Activate()
    {
        // The menus ask one thing at a time: a turret being placed keeps them.
        if (!CanOffer() || TurretPlacementManager.Placing) return;
        active = true;
        UIManager.i?.ShowBuyMenu(Title, cost, Detail);
    }

    private void Deactivate()
    {
        active = false;
        UIManager.i?.HideBuyMenu();
    }

    public override void OnEnter(DynamicObject soul)
    {
        if (soul == PlayerController.player?.playerCharacter) Activate();
    }

    public override void OnExit() => Deactivate();

    protected override void Forget()
    {
        if (active) Deactivate();
    }

    private void OnBuy()
    {
        if (!active || !IsActive || ShopManager.i is not { } wallet) return;
        if (!wallet.EnoughCoins(cost))
        {
            UIManager.i?.Log(ShopManager.NotEnoughCoins);
            return;
        }
        if (!Deliver()) return;
        wallet.LoseCoins(cost);
        Deactivate();
    }
}
