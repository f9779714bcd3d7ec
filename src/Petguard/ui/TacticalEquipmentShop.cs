using Petguard.Catalogue;

namespace Petguard.Ui;

/// <summary>A shop list with an authored sequence of tactical equipment, one row each, in order.</summary>
public sealed class TacticalEquipmentShop : ShopSystem
{
    internal TacticalEquipmentIDs[] entries = [];

    protected override void InitEvents() => InitEntry += InitOne;

    protected override void InitEntries() => InitEmptyShopEntryContainers(entries.Length);

    private void InitOne(int i) => shopEntryContainers[i].Init(entries[i], this);
}
