using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Pools;

/// <summary>
/// Builds every pool of the game at launch, one table per category. Effects, explosions, coins,
/// shops and enemies come from the configurations authored on the manager; turrets, tactical
/// equipment and power-ups from the databanks' records. When a game ends, the short-lived objects
/// go back to their pools; enemies, shops and turrets are returned by their own owners.
/// </summary>
/// <remarks>Created after the event hub and the databank manager: the copies subscribe to the hub as they are made.</remarks>
public sealed class PoolManager : Component
{
    public bool initialized;
    public static PoolManager? i;
    public GeneralVFxPoolConfig[] generalVFxPoolConfig = [];
    public readonly PoolTable<GeneralVFxIDs> generalVFx = new();
    public ExplosionPoolConfig[] explosionPoolConfig = [];
    public readonly PoolTable<ExplosionIDs> explosions = new();
    public CoinPoolConfig[] coinsPoolConfig = [];
    public readonly PoolTable<CoinIDs> coins = new();
    public ShopPoolConfig[] shopsPoolConfig = [];
    public readonly PoolTable<ShopIDs> shops = new();
    public EnemyPoolConfig[] enemyPoolConfig = [];
    public readonly PoolTable<EnemyIDs> enemies = new();
    public readonly PoolTable<TurretIDs> turrets = new();
    public readonly PoolTable<TacticalEquipmentIDs> tacticalEquipments = new();
    public readonly PoolTable<PowerUpIDs> powerUps = new();

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        Build(coins, coinsPoolConfig, static c => c.id);
        Build(shops, shopsPoolConfig, static c => c.id);
        Build(generalVFx, generalVFxPoolConfig, static c => c.id);
        Build(explosions, explosionPoolConfig, static c => c.id);
        DatabankManager? databanks = DatabankManager.i;
        if (databanks != null)
        {
            Dictionary<TurretIDs, TurretSO> turretRecords = databanks.turretsDB.turrets;
            for (var id = (TurretIDs)0; id < TurretIDs.nIDs; id++)
            {
                if (!turrets.ContainsKey(id) && turretRecords.TryGetValue(id, out TurretSO? record))
                    turrets.Add(id, NewPool().Init(record.template, record.poolSize));
            }
        }
        Build(enemies, enemyPoolConfig, static c => c.id);
        if (databanks != null)
        {
            Dictionary<TacticalEquipmentIDs, TacticalEquipmentSO> equipmentRecords = databanks.tacticalEquipmentsDB.tacticalEquipments;
            for (var id = (TacticalEquipmentIDs)0; id < TacticalEquipmentIDs.nIDs; id++)
            {
                if (!tacticalEquipments.ContainsKey(id) && equipmentRecords.TryGetValue(id, out TacticalEquipmentSO? record))
                    tacticalEquipments.Add(id, NewPool().Init(record.template, record.poolSize));
            }
            Dictionary<PowerUpIDs, PowerUpSO> powerUpRecords = databanks.powerUpDB.powerUps;
            for (var id = (PowerUpIDs)0; id < PowerUpIDs.nIDs; id++)
            {
                if (!powerUps.ContainsKey(id) && powerUpRecords.TryGetValue(id, out PowerUpSO? record))
                    powerUps.Add(id, NewPool().Init(record.template, record.poolSize));
            }
        }
        InitCallBacks();
        initialized = true;
    }

    public void InitCallBacks()
    {
        CustomEventManager? hub = CustomEventManager.i;
        if (hub != null) hub.GameEnd += OnGameEnd;
    }

    public void DespawnCoins() => StartRoutine(DespawnCoinsCR());

    public void DespawnPowerUps() => StartRoutine(DespawnPowerUpsCR());

    public void DespawnGeneralVFx() => StartRoutine(DespawnGeneralVFxCR());

    public void DespawnExplosions() => StartRoutine(DespawnExplosionsCR());

    public void DespawnTacticalEquipment() => StartRoutine(DespawnTacticalEquipmentCR());

    // Each routine's first step runs inside the call, so everything is home before GameEnd returns.

    public IEnumerable<Wait> DespawnCoinsCR()
    {
        for (var id = (CoinIDs)0; id < CoinIDs.nIDs; id++) coins[id]?.DeactivateAll();
        yield return Wait.Frame;
    }

    public IEnumerable<Wait> DespawnGeneralVFxCR()
    {
        for (var id = (GeneralVFxIDs)0; id < GeneralVFxIDs.nIDs; id++) generalVFx[id]?.DeactivateAll();
        yield return Wait.Frame;
    }

    public IEnumerable<Wait> DespawnExplosionsCR()
    {
        for (var id = (ExplosionIDs)0; id < ExplosionIDs.nIDs; id++) explosions[id]?.DeactivateAll();
        yield return Wait.Frame;
    }

    public IEnumerable<Wait> DespawnPowerUpsCR()
    {
        for (var id = (PowerUpIDs)0; id < PowerUpIDs.nIDs; id++) powerUps[id]?.DeactivateAll();
        yield return Wait.Frame;
    }

    public IEnumerable<Wait> DespawnTacticalEquipmentCR()
    {
        for (var id = (TacticalEquipmentIDs)0; id < TacticalEquipmentIDs.nIDs; id++) tacticalEquipments[id]?.DeactivateAll();
        yield return Wait.Frame;
    }

    private void OnGameEnd()
    {
        StartRoutine(DespawnCoinsCR());
        StartRoutine(DespawnGeneralVFxCR());
        StartRoutine(DespawnExplosionsCR());
        StartRoutine(DespawnPowerUpsCR());
        StartRoutine(DespawnTacticalEquipmentCR());
    }

    /// <summary>Walks the configurations in order; the first one of an identifier wins.</summary>
    private void Build<TKey, TConfig>(PoolTable<TKey> table, TConfig[] configs, Func<TConfig, TKey> idOf)
        where TKey : struct, Enum
        where TConfig : PoolConfig
    {
        foreach (TConfig config in configs)
        {
            TKey id = idOf(config);
            if (table.ContainsKey(id)) continue;
            table.Add(id, NewPool().Init(config.template, config.size));
        }
    }

    private Pool NewPool() => SceneObject.AddComponent(new Pool());
}
