using System.Numerics;
using Petguard.Catalogue;
using Petguard.Pools;
using Petguard.Ui;

namespace Petguard.Economy;

/// <summary>A stand that sells a "Summon": after payment one effect of its kind comes out where it stands.</summary>
public sealed class Summoner : PaidStand
{
    public const string Name = "Summon";
    public const string NotReady = "NOT READY YET!";
    private static readonly Vector3 FacingBack = new(0, 0, -1);

    internal GeneralVFxIDs summonedObject;
    /// <summary>What comes out, for the buy menu; authored with the stand.</summary>
    internal string summary = "";

    public GeneralVFxIDs SummonedObject => summonedObject;

    protected override string Title => Name;

    public override string Detail => summary;

    // Paid only for what came out: with every copy still at work the offer stays open.
    protected override bool Deliver()
    {
        if (PoolManager.i?.generalVFx[summonedObject]?.ActivateFromPool(Transform.Position, FacingBack) != null) return true;
        UIManager.i?.Log(NotReady);
        return false;
    }
}
