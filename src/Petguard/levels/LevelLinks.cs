using System.Numerics;
using Petguard.Catalogue;
using Petguard.Entities;

namespace Petguard.Levels;

/// <summary>
/// Where the levels reach managers that are not in the game yet: the player character, the pet,
/// the wallet, drops, pop-up shops, and advertising. A link is empty
/// while its owner is absent and the work is then left undone. Each owner's arrival replaces its
/// links here with direct calls; a scene's teardown empties them all.
/// </summary>
internal static class LevelLinks
{
    /// <summary>PlayerController.player's entity, or absent.</summary>
    internal static Func<DynamicObject?>? Player;
    /// <summary>PetManager.i.ResetPosition.</summary>
    internal static Action? ResetPetPosition;
    /// <summary>CollectablesManager.i.SpawnRandomPowerUp(table, position, velocity).</summary>
    internal static Action<PowerUpProbabilityTable, Vector3, Vector3>? SpawnRandomPowerUp;
    /// <summary>PopUpStoreManager.i: start SpawnRandomShopCR(table).</summary>
    internal static Action<ShopProbabilityTable>? SpawnRandomShop;
    /// <summary>ShopManager.i.ResetCoins.</summary>
    internal static Action? ResetCoins;
    /// <summary>ShopManager.i.GetCoins(amount).</summary>
    internal static Action<int>? GetCoins;
    /// <summary>AdManager.i.adFree, read.</summary>
    internal static Func<bool>? IsAdFree;
    /// <summary>AdManager.i.adFree = true.</summary>
    internal static Action? SetAdFree;

    internal static void Clear()
    {
        Player = null;
        ResetPetPosition = null;
        SpawnRandomPowerUp = null;
        SpawnRandomShop = null;
        ResetCoins = null;
        GetCoins = null;
        IsAdFree = null;
        SetAdFree = null;
    }
}
