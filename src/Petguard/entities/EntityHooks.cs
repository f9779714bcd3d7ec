using System.Numerics;
using Petguard.Catalogue;

namespace Petguard.Entities;

/// <summary>
/// Where the lifetime components reach managers of later subsystems. A hook is empty while its
/// manager is absent, and that work is left undone. The manager fills its hook in its <c>Init</c>
/// and registers the clearing with <c>ManagerRegistry.Register</c>.
/// </summary>
public static class EntityHooks
{
    /// <summary>SpawnManager: spawn one enemy of a kind at a position.</summary>
    public static Action<EnemyIDs, Vector3>? SpawnEnemy;
}
