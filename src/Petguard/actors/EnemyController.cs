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
/// behaviour, a recall when it leaves the arena or gets stuck, and its score and coin when it
/// dies during play. Automatic aiming also tells enemies apart by this component.
/// </summary>
public sealed class EnemyController : Component
{
    /// <summary>An enemy that has come no nearer its target for this long is stuck (on a prop, in a crowd) and recalled.</summary>
    private const float StuckTime = 10f;
    /// <summary>Walking this far towards the target counts as progress; a wedged enemy's jitter sums to nothing.</summary>
    private const float ProgressDistance = 1f;

    public DynamicObject? soul;
    public int score = 10;
    /// <summary>Which kind of enemy this is, for the kills by kind of the run's story.</summary>
    public EnemyIDs kind = EnemyIDs.Basic;
    public CoinIDs coinDrop = CoinIDs.Silver;
    private Vector3 lastPosition;
    /// <summary>Distance walked towards the target since <see cref="progressSince"/>.</summary>
    private float progress;
    private float progressSince;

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
        RestartProgress();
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
        RunStory.i?.EnemyFell(kind);
        PoolManager.i?.coins[coinDrop]?.ActivateFromPool(Transform.Position);
    }

    protected override void OnPhysicsStep()
    {
        if (GameManager.i?.UpdateReady() != true)
        {
            // Time spent paused or on an offer is no time spent stuck.
            RestartProgress();
            return;
        }
        if (soul?.movementBehaviour is not { } behaviour || soul.locomotion is not { } locomotion) return;
        Vector3 m = behaviour.movementVector;
        locomotion.LookAt(new Vector3(m.X, 0f, m.Z));
        // The challenge quickens or slows the walk; at NORMAL the step is the authored one.
        float pace = ChallengeRules.SpeedFactor(ChallengeRules.Current);
        locomotion.Move(pace == 1f ? m : m * pace);
        Recall();
    }

    /// <summary>
    /// Back to a spawn point at once when out of the arena or below its ground, or when stuck:
    /// either way it would hold its wave open for good. It stays listed, so the wave's count holds.
    /// </summary>
    private void Recall()
    {
        if (MapManager.i?.GetCurrentMap() is not { } map) return;
        Vector3 position = Transform.Position;
        bool stuck = IsStuck(position);
        if (map.InArena(position) && !stuck) return;
        Transform.Position = map.GetRandomEnemySpawnPosition();
        if (soul!.rb != null) soul.rb.velocity = Vector3.Zero;
        RestartProgress();
    }

    /// <summary>
    /// Adds up how far the enemy moved towards its target since the last physics step. Biting in
    /// the comfort zone, being held, or having no one to chase is not being stuck.
    /// </summary>
    private bool IsStuck(Vector3 position)
    {
        Vector3 moved = position - lastPosition;
        lastPosition = position;
        if (soul!.locked || soul.movementBehaviour is not FollowTargetBehaviour { target: not null, inComfortZone: false } follower)
        {
            RestartProgress();
            return false;
        }
        progress += Vector3.Dot(moved, MathUtil.Normalized(follower.GetTargetDirection()));
        if (progress >= ProgressDistance)
        {
            RestartProgress();
            return false;
        }
        return Clock.Time - progressSince > StuckTime;
    }

    private void RestartProgress()
    {
        lastPosition = Transform.Position;
        progress = 0f;
        progressSince = Clock.Time;
    }
}
