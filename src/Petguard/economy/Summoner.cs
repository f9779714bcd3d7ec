using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Ui;

namespace Petguard.Economy;

/// <summary>A stand that sells a "Summon": after payment one effect of its kind comes out where it stands.</summary>
public sealed class Summoner : SpaceTrigger
{
    public const string Title = "Summon";
    public const string NotReady = "NOT READY YET!";
    private static readonly Vector3 FacingBack = new(0, 0, -1);

    private bool active;
    internal int cost;
    internal GeneralVFxIDs summonedObject;

    /// <summary>The buy menu is open for this stand.</summary>
    public bool Active => active;

    public int Cost => cost;

    public GeneralVFxIDs SummonedObject => summonedObject;

    protected override void OnCreate()
    {
        if (CustomEventManager.i is { } hub) hub.BuyCallback += OnBuy;
    }

    private void Activate()
    {
        active = true;
        UIManager.i?.ShowBuyMenu(Title, cost);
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

    private void OnBuy()
    {
        if (!active || ShopManager.i is not { } wallet) return;
        if (!wallet.EnoughCoins(cost))
        {
            UIManager.i?.Log(ShopManager.NotEnoughCoins);
            return;
        }
        // Paid only for what came out: with every copy still at work the offer stays open.
        if (PoolManager.i?.generalVFx[summonedObject]?.ActivateFromPool(Transform.Position, FacingBack) == null)
        {
            UIManager.i?.Log(NotReady);
            return;
        }
        wallet.LoseCoins(cost);
        Deactivate();
    }
}
