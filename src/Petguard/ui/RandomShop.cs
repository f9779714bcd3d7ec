namespace Petguard.Ui;

/// <summary>
/// A shop list of <see cref="entryCount"/> items drawn at random across the four kinds, once, on
/// its first showing; it shows the same items until <see cref="ResetEntries"/> draws again.
/// </summary>
public sealed class RandomShop : ShopSystem
{
    internal int entryCount = 5;

    protected override void InitEvents() => InitEntry += InitOne;

    protected override void InitEntries() => InitEmptyShopEntryContainers(entryCount);

    private void InitOne(int i) => shopEntryContainers[i].InitRandom(this);

    /// <summary>Destroys the rows, takes their room off the scroll and draws new ones.</summary>
    public void ResetEntries()
    {
        int n = Math.Min(entryCount, shopEntryContainers.Count);
        for (int k = 0; k < n; k++) shopEntryContainers[k].SceneObject.Destroy();
        shopEntryContainers.Clear();
        if (scrollViewContent != null) scrollViewContent.sizeDelta = new System.Numerics.Vector2(scrollViewContent.sizeDelta.X, 0);
        InitEmptyShopEntryContainers(entryCount);
    }
}
