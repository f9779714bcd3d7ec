using Petguard.Catalogue;

namespace Petguard.Ui;

/// <summary>A shop list with an authored sequence of weapons, one row each, in order.</summary>
public sealed class WeaponShop : ShopSystem
{
    internal WeaponIDs[] entries = [];

    protected override void InitEvents() => InitEntry += InitOne;

    protected override void InitEntries() => InitEmptyShopEntryContainers(entries.Length);

    private void InitOne(int i) => shopEntryContainers[i].Init(entries[i], this);
}
