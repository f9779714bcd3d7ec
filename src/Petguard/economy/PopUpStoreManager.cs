using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Levels;
using Petguard.Pools;

namespace Petguard.Economy;

/// <summary>
/// After a wave that another follows, draws a shop kind from the level's table and puts a shop of
/// that kind at one of the map's shop places, counter facing the camera. The shop takes itself
/// away when the next wave begins.
/// </summary>
public sealed class PopUpStoreManager : Component
{
    private static readonly Vector3 FacingBack = new(0, 0, -1);

    public bool initialized;
    public static PopUpStoreManager? i;

    // The weighted list, kept between draws so a wave's end makes no new list.
    private readonly List<ShopIDs> shopList = new(32);

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init() => initialized = true;

    public void SpawnRandomShop(ShopProbabilityTable? table) => StartRoutine(SpawnRandomShopCR(table));

    public IEnumerable<Wait> SpawnRandomShopCR(ShopProbabilityTable? table)
    {
        PlaceRandomShop(table);
        yield return Wait.Frame;
    }

    private void PlaceRandomShop(ShopProbabilityTable? table)
    {
        List<ShopIDs>? list = GetShopList(table);
        if (list == null || list.Count == 0) return;
        ShopIDs kind = list[Random.Range(0, list.Count)];
        Vector3 location = MapManager.i?.GetCurrentMap()?.GetRandomPopUpShopLocation() ?? Vector3.Zero;
        PoolManager.i?.shops[kind]?.ActivateFromPool(location, FacingBack);
    }

    /// <summary>Each kind repeated as often as its weight, in table order; absent for no table or an empty one.</summary>
    private List<ShopIDs>? GetShopList(ShopProbabilityTable? table)
    {
        if (table == null || table.probabilities.Length == 0) return null;
        shopList.Clear();
        ShopProbability[] entries = table.probabilities;
        for (int k = 0; k < entries.Length; k++)
        {
            for (int n = 0; n < entries[k].value; n++) shopList.Add(entries[k].id);
        }
        return shopList;
    }
}
