using Petguard.Catalogue;

namespace Petguard.Ui;

/// <summary>A shop list with an authored sequence of power-ups, one row each, in order.</summary>
public sealed class PowerUpShop : ShopSystem
{
    internal PowerUpIDs[] entries = [];

    protected override void InitEvents() => InitEntry += InitOne;

    protected override void InitEntries() => InitEmptyShopEntryContainers(entries.Length);

    private void InitOne(int i) => shopEntryContainers[i].Init(entries[i], this);
}
