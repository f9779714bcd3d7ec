using System.Numerics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Levels;

/// <summary>
/// The root of one arena: where the player, the pet, enemies and pop-up shops go, its fountain and
/// its sky. Waking and killing <see cref="soul"/> shows and hides the whole map.
/// </summary>
public sealed class MapController : Component
{
    public DynamicObject? soul;
    public Transform? playerStartPosition;
    public Transform? petStartPosition;
    public Transform[] enemySpawnPositions = [];
    public Transform[] popUpShopLocations = [];
    public DynamicObject? fountain;
    public Sky? skybox;
    /// <summary>The map's sun; made the scene's light together with the sky.</summary>
    public Light? sun;
    /// <summary>
    /// Where the player, the pet and enemies belong, in the map's own space; a figure found
    /// outside is put back (the walls hold them, this catches what slips through).
    /// </summary>
    public ArenaBounds bounds = ArenaBounds.Square(30f, 1f);

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null) soul.OnWake += SetSkyBox;
    }

    /// <summary>Whether a world position lies inside the arena and above its floor.</summary>
    public bool InArena(Vector3 position) => bounds.Contains(Transform.InverseTransformPoint(position));

    public Vector3 GetRandomEnemySpawnPosition()
    {
        if (enemySpawnPositions.Length == 0) return Vector3.Zero;
        return enemySpawnPositions[Random.Range(0, enemySpawnPositions.Length)].Position;
    }

    /// <summary>
    /// A spawn point plus an offset of 0 to <paramref name="range"/> along each of x, y and z. A map
    /// without spawn points spreads its enemies around the origin the same way rather than
    /// stacking them on one spot.
    /// </summary>
    public Vector3 GetRandomEnemySpawnPosition(float range)
    {
        Vector3 point = enemySpawnPositions.Length == 0
            ? Vector3.Zero
            : enemySpawnPositions[Random.Range(0, enemySpawnPositions.Length)].Position;
        float rx = Random.Range(0f, 1f);
        float ry = Random.Range(0f, 1f);
        float rz = Random.Range(0f, 1f);
        return point + new Vector3(rx * range, ry * range, rz * range);
    }

    public Vector3 GetRandomPopUpShopLocation()
    {
        if (popUpShopLocations.Length == 0) return Vector3.Zero;
        return popUpShopLocations[Random.Range(0, popUpShopLocations.Length)].Position;
    }

    public void SetSkyBox()
    {
        if (skybox != null && skybox.IsActive) skybox.MakeCurrent();
        if (sun != null && sun.IsActive) sun.MakeCurrent();
    }
}
