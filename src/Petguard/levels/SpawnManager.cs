using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Ui;

namespace Petguard.Levels;

/// <summary>
/// Puts the current wave's enemies into the arena from their pools: every half second a chunk of at
/// most one enemy per kind, a quarter second apart, at random spawn points of the current map. It
/// keeps the list of living enemies that the wave manager watches.
/// </summary>
public sealed class SpawnManager : Component
{
    private const float ChunkInterval = 0.5f;
    private const float EnemyInterval = 0.25f;
    private const float SpawnRange = 5f;

    public bool initialized;
    public static SpawnManager? i;
    /// <summary>Enemies this manager took from the pools and that have not died yet, in spawn order.</summary>
    public readonly List<DynamicObject> activeEnemies = new(256);
    /// <summary>The current wave still has enemies to spawn.</summary>
    public bool active;
    public WaveSettings? currentWave;
    /// <summary>Per entry of <see cref="currentWave"/>: how many of it were spawned so far.</summary>
    public readonly List<int> waveCounters = new(16);
    public bool coolDown;
    public float coolDownTime;
    public float coolDownTimeStamp;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        InitCallBacks();
        initialized = true;
    }

    public void InitCallBacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.ExitGame += DespawnWave;
        hub.GameEnd += OnGameEnd;
        hub.ObtainReward += OnObtainReward;
    }

    /// <summary>The number of copies in the enemy pool of <paramref name="id"/>; 0 without one.</summary>
    public static int EnemyPoolSize(EnemyIDs id) => PoolManager.i?.enemies[id]?.objects.Count ?? 0;

    public void SpawnWave(WaveSettings? waveSettings) => StartRoutine(InitWave(waveSettings));

    public bool SpawnEnemy(EnemyIDs enemy, Vector3 pos)
    {
        if (PoolManager.i?.enemies[enemy]?.ActivateFromPool(pos) is not { } soul) return false;
        activeEnemies.Add(soul);
        return true;
    }

    public bool SpawnEnemy(EnemyIDs enemy)
        => MapManager.i?.GetCurrentMap() is { } map && SpawnEnemy(enemy, map.GetRandomEnemySpawnPosition());

    public bool SpawnEnemy(EnemyIDs enemy, float range)
        => MapManager.i?.GetCurrentMap() is { } map && SpawnEnemy(enemy, map.GetRandomEnemySpawnPosition(range));

    /// <summary>
    /// Kills every listed enemy. A dying enemy takes itself off the list; one whose death does not
    /// report back is taken off here, so it cannot keep this loop running.
    /// </summary>
    public void DespawnWave()
    {
        while (activeEnemies.Count > 0)
        {
            DynamicObject soul = activeEnemies[0];
            soul.Die();
            if (activeEnemies.Count > 0 && ReferenceEquals(activeEnemies[0], soul)) activeEnemies.RemoveAt(0);
        }
    }

    public void InstantSpawn() => StartRoutine(InstantSpawnCR());

    /// <summary>The enemies of the running wave that have not come out yet; 0 once it is fully spawned.</summary>
    public int StillToSpawn()
    {
        if (currentWave is not { } wave || !active) return 0;
        int left = 0;
        for (int k = 0; k < wave.enemyWaves.Length && k < waveCounters.Count; k++) left += Math.Max(0, (int)wave.enemyWaves[k].amount - waveCounters[k]);
        return left;
    }

    /// <summary>
    /// Called by a dying enemy; it leaves the list inside its own death. The last enemy of a fully
    /// spawned wave, falling in play, leaves a power-up from the level's table thrown up where it fell.
    /// </summary>
    public void RemoveActiveFromList(DynamicObject soul)
    {
        if (activeEnemies.Count == 1 && !active && GameManager.i?.UpdateReady() == true
            && LevelManager.i?.currentLevel is { } level)
        {
            CollectablesManager.i?.SpawnRandomPowerUp(level.powerUpProbabiltyTableAtEndOfWave, activeEnemies[0].Transform.Position, new Vector3(0, 5, 0));
        }
        activeEnemies.Remove(soul);
    }

    public void StartCoolDown(float time)
    {
        coolDown = true;
        coolDownTime = time;
        coolDownTimeStamp = Clock.Time;
    }

    public void EndCoolDown() => coolDown = false;

    protected override void OnLateFrame()
    {
        if (GameManager.i?.UpdateReady() != true) return;
        UpdateWave();
        if (coolDown && Clock.Time > coolDownTimeStamp + coolDownTime) EndCoolDown();
        CheckForWaveCompletion();
    }

    private void UpdateWave()
    {
        if (coolDown || currentWave == null || !active) return;
        StartRoutine(SpawnChunk());
        StartCoolDown(ChunkInterval);
    }

    private IEnumerable<Wait> InitWave(WaveSettings? waveSettings)
    {
        if (waveSettings != null)
        {
            active = true;
            waveCounters.Clear();
            currentWave = waveSettings;
            for (int k = 0; k < waveSettings.enemyWaves.Length; k++) waveCounters.Add(0);
        }
        yield return Wait.Frame;
    }

    private IEnumerable<Wait> SpawnChunk()
    {
        if (currentWave is not { } wave || !active)
        {
            yield return Wait.Frame;
            yield break;
        }
        for (int k = 0; k < wave.enemyWaves.Length; k++)
        {
            // Another wave may have replaced this one while the chunk waited, or the game ended
            // (a kind spawned after the end would stand in the menus and in the next game).
            if (active && k < waveCounters.Count && ReferenceEquals(wave, currentWave))
            {
                EnemyWave entry = wave.enemyWaves[k];
                if (waveCounters[k] < (int)entry.amount && SpawnEnemy(entry.id, SpawnRange)) waveCounters[k]++;
            }
            yield return Wait.Seconds(EnemyInterval);
        }
        yield return Wait.Frame;
    }

    /// <summary>
    /// The wave is fully spawned once every counter has reached its amount. Runs inline each late
    /// frame: it does all its work at once, so a routine per frame would only make garbage.
    /// </summary>
    private void CheckForWaveCompletion()
    {
        if (currentWave is not { } wave || !active) return;
        EnemyWave[] entries = wave.enemyWaves;
        if (entries.Length == 0)
        {
            active = false;
            return;
        }
        for (int k = 0; k < entries.Length; k++)
        {
            if (waveCounters[k] != (int)entries[k].amount) return;
        }
        active = false;
    }

    private IEnumerable<Wait> InstantSpawnCR()
    {
        if (currentWave is { } wave && active)
        {
            for (int k = 0; k < wave.enemyWaves.Length; k++)
            {
                EnemyWave entry = wave.enemyWaves[k];
                int n = (int)entry.amount - waveCounters[k];
                for (int t = 0; t < n; t++)
                {
                    if (SpawnEnemy(entry.id, SpawnRange)) waveCounters[k]++;
                }
            }
        }
        yield return Wait.Frame;
    }

    private void OnGameEnd()
    {
        active = false;
        DespawnWave();
    }

    private void OnObtainReward()
    {
        if (LevelManager.i?.currentLevel is { survival: true }) DespawnWave();
    }
}
