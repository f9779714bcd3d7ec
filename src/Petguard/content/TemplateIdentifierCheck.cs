using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;

namespace Petguard.Content;

/// <summary>
/// Checks the identifiers that the C# templates name against what the game builds for them: every
/// effect, explosion, enemy and coin a component takes from the pools needs its pool, and every
/// weapon needs its record. The game looks these up without a word when they are missing (an
/// effect is simply never shown), so the check is the only place such a slip is seen.
/// </summary>
internal sealed class TemplateIdentifierCheck(List<ContentFault> faults, PoolManager pools, WeaponDatabank weapons)
{
    public const string Source = "templates";

    private readonly HashSet<Template> seen = [];
    private readonly System.Text.StringBuilder path = new();
    private string templateName = "";

    /// <summary>Builds each template once (detached, no creation steps run) and checks what it names.</summary>
    public void Check(IEnumerable<Template> templates)
    {
        foreach (Template template in templates)
        {
            if (!seen.Add(template)) continue;
            templateName = template.Name;
            SceneObject root = template.Build();
            path.Clear();
            foreach (Component c in root.Components) CheckComponent(c);
            foreach (SceneObject child in root.Children) Walk(child);
        }
    }

    /// <summary>
    /// Every enemy a level's waves name needs its pool (the wave would spawn none of it), and every
    /// shop kind its table draws needs its pool (the shop would never stand).
    /// </summary>
    public void CheckLevels(string file, LevelDatabank levels)
    {
        Level(file, "survivalLevelConfig", levels.survivalLevelConfig);
        for (int k = 0; k < levels.levels.Length; k++) Level(file, $"levels entry {k} ({levels.levels[k].map})", levels.levels[k]);
    }

    private void Level(string file, string entry, LevelSO level)
    {
        EnemyGrowthConfig[] growth = level.enemies.enemies;
        for (int k = 0; k < growth.Length; k++)
        {
            if (!Has(growth[k].id, pools.enemyPoolConfig, static p => p.id))
                faults.Add(new ContentFault(file, entry, $"enemies.enemies[{k}].id", $"no enemy pool for {growth[k].id}"));
        }
        ShopProbability[] shops = level.shopProbabilityTable.probabilities;
        for (int k = 0; k < shops.Length; k++)
        {
            if (shops[k].value > 0 && !Has(shops[k].id, pools.shopsPoolConfig, static p => p.id))
                faults.Add(new ContentFault(file, entry, $"shopProbabilityTable.probabilities[{k}].id", $"no shop pool for {shops[k].id}"));
        }
    }

    /// <summary>Every template the pool manager fills its pools from.</summary>
    public static IEnumerable<Template> PoolTemplates(PoolManager pools)
    {
        foreach (PoolConfig[] configs in (PoolConfig[][])[pools.generalVFxPoolConfig, pools.explosionPoolConfig, pools.coinsPoolConfig, pools.shopsPoolConfig, pools.enemyPoolConfig])
        {
            foreach (PoolConfig config in configs)
            {
                if (config.template != null) yield return config.template;
            }
        }
    }

    private void Walk(SceneObject obj)
    {
        int length = path.Length;
        if (length > 0) path.Append('/');
        path.Append(obj.Name);
        foreach (Component c in obj.Components) CheckComponent(c);
        foreach (SceneObject child in obj.Children) Walk(child);
        path.Length = length;
    }

    private void CheckComponent(Component c)
    {
        switch (c)
        {
            case ImpactReceiver r: Effect("ImpactReceiver.impactEffect", r.impactEffect); break;
            case RayImpactEmitter r: Effect("RayImpactEmitter.impactEffect", r.impactEffect); break;
            case EffectOnDeath e: Effect("EffectOnDeath.vfx", e.vfx); break;
            case EffectOnWake e: Effect("EffectOnWake.vfx", e.vfx); break;
            case EffectEmitter e: Effect("EffectEmitter.effect", e.effect); break;
            case EffectGroundEmitter e: Effect("EffectGroundEmitter.effect", e.effect); break;
            case Afflictions a: Effect("Afflictions.venomEffect", a.venomEffect); break;
            case ExplosionOnDeath e: Pooled("ExplosionOnDeath.explosion", e.explosion, pools.explosionPoolConfig, static p => p.id, "explosion pool"); break;
            case SpawnEnemyOnDeath e: Pooled("SpawnEnemyOnDeath.id", e.id, pools.enemyPoolConfig, static p => p.id, "enemy pool"); break;
            case EnemyController e: Pooled("EnemyController.coinDrop", e.coinDrop, pools.coinsPoolConfig, static p => p.id, "coin pool"); break;
            case WeaponController w:
                if (Array.FindIndex(weapons.weaponEntries, r => r.id == w.GetID()) < 0) Fault("WeaponController.id", $"no weapon record for {w.GetID()}");
                break;
        }
    }

    private void Effect(string field, GeneralVFxIDs id) => Pooled(field, id, pools.generalVFxPoolConfig, static p => p.id, "general effect pool");

    private void Pooled<TId, TConfig>(string field, TId id, TConfig[] configs, Func<TConfig, TId> idOf, string what)
        where TId : struct, Enum
        where TConfig : PoolConfig
    {
        if (!Has(id, configs, idOf)) Fault(field, $"no {what} for {id}");
    }

    private static bool Has<TId, TConfig>(TId id, TConfig[] configs, Func<TConfig, TId> idOf)
        where TId : struct, Enum
        where TConfig : PoolConfig
    {
        foreach (TConfig config in configs)
        {
            if (EqualityComparer<TId>.Default.Equals(idOf(config), id) && config.size > 0 && config.template != null) return true;
        }
        return false;
    }

    // Named by the part's path below the template's root, then the component's field.
    private void Fault(string field, string problem) => faults.Add(new ContentFault(Source, templateName, path.Length == 0 ? field : $"{path} {field}", problem));
}
