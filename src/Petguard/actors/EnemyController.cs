using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;

namespace Petguard.Actors;

/// <summary>
/// Makes a pooled entity an enemy: a fresh state on every wake, walking along its movement
/// behaviour, a recall when it strays far from the arena, and its score and coin when it dies
/// during play. Automatic aiming also tells enemies apart by this component.
/// </summary>
public sealed class EnemyController : Component
{
    /// <summary>Beyond this distance from the map's origin an enemy is put back at a spawn point.</summary>
    private const float RecallDistance = 500f;

    public DynamicObject? soul;
    public int score = 10;
    public CoinIDs coinDrop = CoinIDs.Silver;

    protected override void OnCreate() => Init();

    public void Init()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul == null) return;
        soul.OnWake += OnWake;
        soul.OnDeath += OnDeath;
    }

    private void OnWake()
    {
        soul!.impactReceiver?.health.ResetHealth();
        if (soul.combat is not { } combat) return;
        combat.SetWeapon(0);
        combat.weapons[0]?.ResetAmmo();
    }

    private void OnDeath()
    {
        // Whatever the game state, so despawned enemies also leave the list.
        SpawnManager.i?.RemoveActiveFromList(soul!);
        if (GameManager.i?.UpdateReady() != true) return;
        ScoreManager.i?.AddScore(score);
        PoolManager.i?.coins[coinDrop]?.ActivateFromPool(Transform.Position);
    }

    protected override void OnPhysicsStep()
    {
        if (GameManager.i?.UpdateReady() != true || soul?.movementBehaviour is not { } behaviour || soul.locomotion is not { } locomotion) return;
        Vector3 m = behaviour.movementVector;
        locomotion.LookAt(new Vector3(m.X, 0f, m.Z));
        locomotion.Move(m);
        Recall();
    }

    private void Recall()
    {
        if (MapManager.i?.GetCurrentMap() is not { } map) return;
        if (Vector3.Distance(map.Transform.Position, Transform.Position) <= RecallDistance) return;
        Transform.Position = map.GetRandomEnemySpawnPosition();
        if (soul!.rb != null) soul.rb.velocity = Vector3.Zero;
    }
}
