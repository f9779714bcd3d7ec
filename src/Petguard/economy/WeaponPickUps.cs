using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Economy;

/// <summary>Makes a weapon pick-up from the general asset template, holding a new weapon of a kind.</summary>
internal static class WeaponPickUps
{
    /// <summary>A pick-up at <paramref name="position"/> thrown with <paramref name="forceVector"/>; absent without a template.</summary>
    public static WeaponCollectable? Spawn(Scene scene, WeaponIDs weapon, Vector3 position, Vector3 forceVector)
    {
        if (DatabankManager.i is not { } db || !db.assetsDB.templates.TryGetValue(GeneralAssetIDs.WeaponCollectable, out Template? template)) return null;
        SceneObject copy = scene.Instantiate(template);
        if (copy.GetComponent<WeaponCollectable>() is not { } pickUp)
        {
            copy.Destroy();
            return null;
        }
        pickUp.SpawnWeapon(weapon);
        copy.Transform.Position = position;
        if (pickUp.soul?.rb is { } body) body.velocity = forceVector;
        return pickUp;
    }
}
