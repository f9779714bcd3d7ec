using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Art;
using Petguard.Economy;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Presentation;

namespace Petguard.Content.Actors;

/// <summary>
/// The enemy kinds the levels send, each with its own look, pace, toughness, score, coin and
/// attack, and whether it goes for the player or the pet; with their pools. Most bite; the plague
/// doctor spits from a distance, the pharao sends ghosts, the mage draws bursting circles at its
/// victim's feet, the devil breathes fire and leaves burning footprints, the patient bursts in goo,
/// and the red zombies split into smaller ones when they die.
/// </summary>
internal static class EnemyTemplates
{
    // Comfort zone: close enough for the bite (0.6 ahead of the head, 0.6 wide) to reach a body.
    private const float BiteReach = 1.3f;
    // The body the bite's reach is measured for.
    private const float BasicRadius = 0.4f;
    private const float Acceleration = 3f;
    // A short stagger every so often gives a kiting player a moment.
    private const float ActiveTime = 12f;
    private const float CoolDownTime = 1f;

    public static readonly EnemyKind[] Kinds =
    [
        new(EnemyIDs.Basic, Speed: 2.2f, Health: 40f, Score: 10, CoinIDs.Silver, WeaponTemplates.BiteBasic, MovementBahaviourIDs.Player, Radius: 0.4f, Height: 1.8f, PoolSize: 40),
        new(EnemyIDs.Medium, Speed: 3.4f, Health: 30f, Score: 15, CoinIDs.Silver, WeaponTemplates.BiteFast, MovementBahaviourIDs.Pet, Radius: 0.35f, Height: 1.8f, PoolSize: 30),
        new(EnemyIDs.Large, Speed: 1.6f, Health: 120f, Score: 30, CoinIDs.Gold, WeaponTemplates.BiteMid, MovementBahaviourIDs.Player, Radius: 0.6f, Height: 2.2f, PoolSize: 16,
            Impact: GeneralVFxIDs.BigBlood),
        new(EnemyIDs.Knight, Speed: 2.4f, Health: 80f, Score: 25, CoinIDs.Gold, WeaponTemplates.BiteMid, MovementBahaviourIDs.Pet, Radius: 0.45f, Height: 1.9f, PoolSize: 16,
            Impact: GeneralVFxIDs.BulletImpact),
        new(EnemyIDs.BlackKnight, Speed: 2.8f, Health: 140f, Score: 40, CoinIDs.Platinum, WeaponTemplates.BiteMid, MovementBahaviourIDs.Player, Radius: 0.45f, Height: 1.9f, PoolSize: 10,
            Impact: GeneralVFxIDs.BulletImpact),
        new(EnemyIDs.Bucket, Speed: 2f, Health: 70f, Score: 15, CoinIDs.Silver, WeaponTemplates.BiteBasic, MovementBahaviourIDs.Player, Radius: 0.42f, Height: 1.95f, PoolSize: 24),
        new(EnemyIDs.PlagueDoctor, Speed: 2f, Health: 45f, Score: 25, CoinIDs.Gold, WeaponTemplates.Spit, MovementBahaviourIDs.Pet, Radius: 0.45f, Height: 2.1f, PoolSize: 12,
            Reach: 6.5f),
        new(EnemyIDs.Baby, Speed: 3.8f, Health: 15f, Score: 5, CoinIDs.Silver, WeaponTemplates.BiteFast, MovementBahaviourIDs.Pet, Radius: 0.3f, Height: 1.2f, PoolSize: 30),
        new(EnemyIDs.Patient, Speed: 1.9f, Health: 60f, Score: 15, CoinIDs.Silver, WeaponTemplates.BiteBasic, MovementBahaviourIDs.Pet, Radius: 0.4f, Height: 1.8f, PoolSize: 20,
            Extras: static root => root.AddComponent(new ExplosionOnDeath { explosion = ExplosionIDs.Goo })),
        new(EnemyIDs.Spartan, Speed: 3f, Health: 90f, Score: 30, CoinIDs.Gold, WeaponTemplates.BiteMid, MovementBahaviourIDs.Player, Radius: 0.45f, Height: 1.9f, PoolSize: 14,
            Impact: GeneralVFxIDs.BulletImpact),
        new(EnemyIDs.Giant, Speed: 1.3f, Health: 300f, Score: 80, CoinIDs.Platinum, WeaponTemplates.Crush, MovementBahaviourIDs.Pet, Radius: 0.9f, Height: 3.2f, PoolSize: 6,
            Impact: GeneralVFxIDs.BigBlood),
        new(EnemyIDs.Pharao, Speed: 1.8f, Health: 90f, Score: 40, CoinIDs.Gold, WeaponTemplates.GhostCall, MovementBahaviourIDs.Player, Radius: 0.42f, Height: 1.9f, PoolSize: 8,
            Reach: 8f),
        new(EnemyIDs.RedZombie, Speed: 2.8f, Health: 40f, Score: 10, CoinIDs.Silver, WeaponTemplates.BiteBasic, MovementBahaviourIDs.Player, Radius: 0.4f, Height: 1.8f, PoolSize: 24,
            Extras: static root => SplitsInto(root, EnemyIDs.RedZombieSmall, 2)),
        new(EnemyIDs.RedZombieSmall, Speed: 3.6f, Health: 14f, Score: 5, CoinIDs.Silver, WeaponTemplates.BiteFast, MovementBahaviourIDs.Pet, Radius: 0.3f, Height: 1.2f, PoolSize: 40),
        new(EnemyIDs.RedZombieBig, Speed: 1.5f, Health: 160f, Score: 40, CoinIDs.Gold, WeaponTemplates.Crush, MovementBahaviourIDs.Player, Radius: 0.65f, Height: 2.4f, PoolSize: 8,
            Impact: GeneralVFxIDs.BigBlood, Extras: static root => SplitsInto(root, EnemyIDs.RedZombie, 2)),
        new(EnemyIDs.Devil, Speed: 3.6f, Health: 60f, Score: 35, CoinIDs.Gold, WeaponTemplates.FlameBreath, MovementBahaviourIDs.Player, Radius: 0.4f, Height: 1.9f, PoolSize: 10,
            Reach: 1.6f, Extras: static root =>
            {
                root.AddComponent(new EffectGroundEmitter { effect = GeneralVFxIDs.Fire, side = WeaponTemplates.EnemyWeaponTag, coolDownTime = 1f });
                root.AddComponent(new ExplosionOnDeath { explosion = ExplosionIDs.FireExplosion });
            }),
        new(EnemyIDs.Mage, Speed: 1.7f, Health: 55f, Score: 35, CoinIDs.Gold, WeaponTemplates.Spell, MovementBahaviourIDs.Player, Radius: 0.42f, Height: 2f, PoolSize: 8,
            Reach: 9f),
    ];

    public static string NameOf(EnemyIDs id) => "enemy-" + id.ToString().ToLowerInvariant();

    public static Template TemplateOf(EnemyKind kind, TemplateRegistry weapons) => new(NameOf(kind.Id), () => Build(kind, weapons));

    public static SceneObject Build(EnemyKind kind, TemplateRegistry weapons)
    {
        SceneObject model = ModelCatalog.Enemy(kind.Id);
        SceneObject root = ActorParts.Body("Enemy" + kind.Id, model, kind.Radius, kind.Height, kind.Speed, kind.Health, WeaponTemplates.EnemyWeaponTag);
        if (root.GetComponent<ImpactReceiver>() is { } receiver) receiver.impactEffect = kind.Impact;
        // A broader body stops further from its victim, and its bite starts as much further out.
        float broader = kind.Radius - BasicRadius;
        float reach = kind.Reach > 0f ? kind.Reach : BiteReach + broader;
        ActorParts.Follow(root, reach, Acceleration, ActiveTime, CoolDownTime);
        root.AddComponent(new AttackOnComfortZone());
        root.AddComponent(new ChaseTargetSelector { chase = kind.Chases });
        // A decoy (the straw dummy, the rally flag) that comes near draws it off its target.
        root.AddComponent(new SwitchTargetOnInteraction { triggeringTag = TurretTemplates.DecoyTag });
        DynamicCombat combat = ActorParts.Combat(root, ActorParts.Jaw(root, kind.Height, MathF.Max(0f, broader)));
        ActorParts.ArmSlotZero(combat, root, weapons, kind.Bite);
        root.AddComponent(new EnemyController { score = kind.Score, coinDrop = kind.Coin, kind = kind.Id });
        root.AddComponent(new ContrastOutline { group = OutlineGroup.Foe });
        root.AddComponent(new Afflictions());
        root.AddComponent(new EffectOnDeath { vfx = GeneralVFxIDs.BloodPuddle, onGround = true });
        kind.Extras?.Invoke(root);
        return root;
    }

    /// <summary>Dying during play, the enemy sends <paramref name="count"/> of <paramref name="into"/> out of its body.</summary>
    private static void SplitsInto(SceneObject root, EnemyIDs into, int count)
    {
        for (int k = 0; k < count; k++) root.AddComponent(new SpawnEnemyOnDeath { id = into });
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
