using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Levels;

/// <summary>
/// Where the levels reach managers that are not in the game yet: the pet, power-up drops and
/// pop-up shops. A link is empty
/// while its owner is absent and the work is then left undone. Each owner's arrival replaces its
/// links here with direct calls; a scene's teardown empties them all.
/// </summary>
internal static class LevelLinks
{
    /// <summary>PetManager.i.ResetPosition.</summary>
    internal static Action? ResetPetPosition;
    /// <summary>CollectablesManager.i.SpawnRandomPowerUp(table, position, velocity).</summary>
    internal static Action<PowerUpProbabilityTable, Vector3, Vector3>? SpawnRandomPowerUp;
    /// <summary>PopUpStoreManager.i: start SpawnRandomShopCR(table).</summary>
    internal static Action<ShopProbabilityTable>? SpawnRandomShop;

    /// <summary>
    /// Every level manager calls this in its <c>Init</c>: the links, the screens' hooks and the
    /// entities' spawn hook are emptied with the scene.
    /// </summary>
    internal static void RegisterClears(Scene scene)
    {
        ManagerRegistry.Register(scene, Clear);
        ManagerRegistry.Register(scene, UiHooks.Clear);
        ManagerRegistry.Register(scene, ClearEntityHooks);
    }

    private static void ClearEntityHooks() => EntityHooks.SpawnEnemy = null;

    internal static void Clear()
    {
        ResetPetPosition = null;
        SpawnRandomPowerUp = null;
        SpawnRandomShop = null;
    }
}
