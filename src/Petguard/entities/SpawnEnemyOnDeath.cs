using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Entities;

/// <summary>
/// During play, the spawn manager sends an enemy of kind <see cref="id"/> out of the dead entity.
/// It goes out before the enemy's own death handler takes the dead one off the spawner's list: a
/// wave is not over while what came out of its last enemy stands, so the last of those, not the one
/// that split, drops the wave's power-up.
/// </summary>
[RunOrder(-50)]
public sealed class SpawnEnemyOnDeath : Component
{
    internal EnemyIDs id;

    // The deaths of the pool fill at launch come while no game runs, and pass unseen.
    protected override void OnCreate()
    {
        DynamicObject? soul = GetComponent<DynamicObject>();
        if (soul != null) soul.OnDeath += Spawn;
    }

    private void Spawn()
    {
        if (!GameRunning.Now) return;
        if (SpawnManager.i is not { } spawner) return;
        float a = Random.Range(0f, 1f);
        float b = Random.Range(0f, 1f);
        spawner.SpawnEnemy(id, Transform.Position + new Vector3(a, 1f, 3f * b));
    }
}
