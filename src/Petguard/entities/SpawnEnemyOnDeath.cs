using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Levels;

namespace Petguard.Entities;

/// <summary>During play, the spawn manager sends an enemy of kind <see cref="id"/> out of the dead entity.</summary>
public sealed class SpawnEnemyOnDeath : Component
{
    internal EnemyIDs id;

    // Subscribed on the first frame: the deaths of the pool fill at launch pass unseen.
    protected override void OnFirstFrame()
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
