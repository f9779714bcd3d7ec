using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Art;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;

namespace Petguard.Content.Actors;

/// <summary>
/// The enemy kinds the levels send, each with its own look, pace, toughness, score, coin and bite,
/// and whether it goes for the player or the pet; with their pools.
/// </summary>
internal static class EnemyTemplates
{
    // Comfort zone: close enough for the bite (0.6 ahead of the head, 0.6 wide) to reach a body.
    private const float BiteReach = 1.3f;
    private const float Acceleration = 3f;
    // A short stagger every so often gives a kiting player a moment.
    private const float ActiveTime = 12f;
    private const float CoolDownTime = 1f;

    public static readonly EnemyKind[] Kinds =
    [
        new(EnemyIDs.Basic, Speed: 2.2f, Health: 40f, Score: 10, CoinIDs.Silver, WeaponTemplates.BiteBasic, MovementBahaviourIDs.Player, Radius: 0.4f, Height: 1.8f, PoolSize: 40),
        new(EnemyIDs.Medium, Speed: 3.4f, Health: 30f, Score: 15, CoinIDs.Silver, WeaponTemplates.BiteFast, MovementBahaviourIDs.Pet, Radius: 0.35f, Height: 1.8f, PoolSize: 30),
        new(EnemyIDs.Large, Speed: 1.6f, Health: 120f, Score: 30, CoinIDs.Gold, WeaponTemplates.BiteMid, MovementBahaviourIDs.Player, Radius: 0.6f, Height: 2.2f, PoolSize: 16),
        new(EnemyIDs.Knight, Speed: 2.4f, Health: 80f, Score: 25, CoinIDs.Gold, WeaponTemplates.BiteMid, MovementBahaviourIDs.Pet, Radius: 0.45f, Height: 1.9f, PoolSize: 16),
        new(EnemyIDs.BlackKnight, Speed: 2.8f, Health: 140f, Score: 40, CoinIDs.Platinum, WeaponTemplates.BiteMid, MovementBahaviourIDs.Player, Radius: 0.45f, Height: 1.9f, PoolSize: 10),
        new(EnemyIDs.Giant, Speed: 1.3f, Health: 300f, Score: 80, CoinIDs.Platinum, WeaponTemplates.BiteMid, MovementBahaviourIDs.Pet, Radius: 0.9f, Height: 3.2f, PoolSize: 6),
    ];

    public static string NameOf(EnemyIDs id) => "enemy-" + id.ToString().ToLowerInvariant();

    public static Template TemplateOf(EnemyKind kind, TemplateRegistry weapons) => new(NameOf(kind.Id), () => Build(kind, weapons));

    public static SceneObject Build(EnemyKind kind, TemplateRegistry weapons)
    {
        SceneObject model = ModelCatalog.Enemy(kind.Id);
        SceneObject root = ActorParts.Body("Enemy" + kind.Id, model, kind.Radius, kind.Height, kind.Speed, kind.Health, WeaponTemplates.EnemyWeaponTag);
        ActorParts.Follow(root, BiteReach + kind.Radius - 0.4f, Acceleration, ActiveTime, CoolDownTime);
        root.AddComponent(new AttackOnComfortZone());
        root.AddComponent(new ChaseTargetSelector { chase = kind.Chases });
        // A decoy (the straw dummy, the rally flag) that comes near draws it off its target.
        root.AddComponent(new SwitchTargetOnInteraction { triggeringTag = TurretTemplates.DecoyTag });
        DynamicCombat combat = ActorParts.Combat(root, ActorParts.Jaw(root, kind.Height));
        ActorParts.ArmSlotZero(combat, root, weapons, kind.Bite);
        root.AddComponent(new EnemyController { score = kind.Score, coinDrop = kind.Coin });
        return root;
    }

    public static EnemyPoolConfig[] PoolConfigs(TemplateRegistry weapons)
    {
        var configs = new EnemyPoolConfig[Kinds.Length];
        for (int k = 0; k < Kinds.Length; k++)
        {
            EnemyKind kind = Kinds[k];
            configs[k] = new EnemyPoolConfig { id = kind.Id, size = kind.PoolSize, template = TemplateOf(kind, weapons) };
        }
        return configs;
    }

    /// <summary>Hands the enemy pools to a pool manager that is still to be created.</summary>
    public static PoolManager WithEnemies(this PoolManager manager, TemplateRegistry weapons)
    {
        manager.enemyPoolConfig = PoolConfigs(weapons);
        return manager;
    }
}
