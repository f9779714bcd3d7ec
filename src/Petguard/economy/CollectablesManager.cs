using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;

namespace Petguard.Economy;

/// <summary>
/// Makes the pick-ups that reach the arena floor: a weapon thrown out of a full slot lands in front
/// of its owner as a weapon pick-up, and power-ups come from their pools (a swapped one, or one
/// drawn from the level's table where a wave's last enemy fell).
/// </summary>
public sealed class CollectablesManager : Component
{
    /// <summary>Speed, along the owner's facing, at which a thrown-away weapon leaves.</summary>
    public const float WeaponThrowSpeed = 3f;

    public bool initialized;
    public static CollectablesManager? i;
    /// <summary>Not assigned by the game.</summary>
    public SpaceTrigger? currentCollectable;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitCallbacks();
        initialized = true;
    }

    public void InitCallbacks()
    {
        if (CustomEventManager.i is { } hub) hub.OnWeaponDrop += HandleWeaponDrop;
    }

    private void HandleWeaponDrop(DynamicObject owner, WeaponController weapon)
        => SpawnWeapon(weapon, owner.Transform.Position, owner.Transform.Forward * WeaponThrowSpeed);

    /// <summary>A pick-up holding that very weapon; none without the pick-up template.</summary>
    public WeaponCollectable? SpawnWeapon(WeaponController weapon, Vector3 position, Vector3 forceVector)
    {
        if (NewWeaponCollectable() is not { } pickUp) return null;
        pickUp.AssignWeapon(weapon);
        return Throw(pickUp, position, forceVector);
    }

    /// <summary>A pick-up holding a new weapon of that kind (the gacha's prize).</summary>
    public WeaponCollectable? SpawnWeapon(WeaponIDs weapon, Vector3 position, Vector3 forceVector)
    {
        if (NewWeaponCollectable() is not { } pickUp) return null;
        pickUp.SpawnWeapon(weapon);
        return Throw(pickUp, position, forceVector);
    }

    public void SpawnPowerUp(PowerUpIDs powerUp, Vector3 position, Vector3 forceVector)
    {
        if (PoolManager.i?.powerUps[powerUp]?.ActivateFromPool(position) is not { } pickUp) return;
        if (pickUp.rb != null) pickUp.rb.velocity = forceVector;
    }

    // The drawing routine does all its work in its first step, so it runs as a plain call: a
    // wave's end allocates nothing.

    /// <summary>One power-up drawn from <paramref name="probabilites"/> by weight; nothing for an empty table.</summary>
    public void SpawnRandomPowerUp(PowerUpProbabilityTable? probabilites, Vector3 position, Vector3 forceVector)
    {
        if (DrawPowerUp(probabilites) is { } powerUp) SpawnPowerUp(powerUp, position, forceVector);
    }

    /// <summary>
    /// A draw from the table expanded into its weighted list (each kind repeated as often as its
    /// weight, in table order), walked by running sums instead of being built.
    /// </summary>
    private PowerUpIDs? DrawPowerUp(PowerUpProbabilityTable? probabilites)
    {
        if (probabilites == null || probabilites.probabilites.Length == 0) return null;
        PowerUpProbability[] entries = probabilites.probabilites;
        int length = 0;
        for (int n = 0; n < entries.Length; n++) length += Math.Max(0, entries[n].value);
        if (length == 0) return null;
        int k = Random.Range(0, length);
        for (int n = 0; n < entries.Length; n++)
        {
            int weight = Math.Max(0, entries[n].value);
            if (k < weight) return entries[n].id;
            k -= weight;
        }
        return null;
    }

    private WeaponCollectable? NewWeaponCollectable()
    {
        if (DatabankManager.i is not { } db || !db.assetsDB.templates.TryGetValue(GeneralAssetIDs.WeaponCollectable, out Template? template)) return null;
        SceneObject copy = Scene.Instantiate(template, SceneObject);
        WeaponCollectable? pickUp = copy.GetComponent<WeaponCollectable>();
        // A template without the pick-up component makes no pick-up; its copy would only litter the scene.
        if (pickUp == null) copy.Destroy();
        return pickUp;
    }

    private static WeaponCollectable Throw(WeaponCollectable pickUp, Vector3 position, Vector3 forceVector)
    {
        pickUp.Transform.Position = position;
        if (pickUp.GetComponent<Engine.Physics.Rigidbody>() is { } rb) rb.velocity = forceVector;
        return pickUp;
    }
}
