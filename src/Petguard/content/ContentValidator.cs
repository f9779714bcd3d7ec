using Petguard.Catalogue;
using Petguard.Content.Art;
using Petguard.Engine.Scene;
using Petguard.Presentation;

namespace Petguard.Content;

/// <summary>
/// Checks every entry that read cleanly and links its template and icon names. Every fault is
/// collected; nothing stops at the first.
/// </summary>
internal sealed class ContentValidator(List<ContentFault> faults, TemplateRegistry templates, IconRegistry icons)
{
    public void Fault(in ContentScope scope, string? field, string problem) => faults.Add(new ContentFault(scope.File, scope.Entry, field, problem));

    // ---- item records ----

    /// <summary>Seconds; a stroke a frame at the slowest frame rate the game keeps up.</summary>
    private const float MinSwingInterval = 0.05f;

    public void Weapon(in ContentScope s, WeaponSO r)
    {
        Kind(s, "id", r.id);
        Named(s, r.registeredName);
        KindOrNone(s, "weaponType", r.weaponType);
        if (r.weaponType == WeaponTypeIDs.Gun)
        {
            AtLeast(s, "magazineSize", r.magazineSize, 1);
            AtLeast(s, "maxAmmo", r.maxAmmo, 0);
            AtLeast(s, "reloadTime", r.reloadTime, 0f);
        }
        // A hand weapon without a pace would strike every frame.
        if (r.weaponType == WeaponTypeIDs.Sword) AtLeast(s, "swingInterval", r.swingInterval, MinSwingInterval);
        AtLeast(s, "speedMutliplier", r.speedMutliplier, 0f);
        AtLeast(s, "price", r.price, 0);
        r.icon = LinkIcon(s, "icon", r.iconName);
        Kind(s, "rank", r.rank);
        Kind(s, "category", r.category);
        r.template = LinkTemplate(s, "template", r.templateName);
    }

    public void Pet(in ContentScope s, PetSO r)
    {
        Kind(s, "id", r.id);
        Named(s, r.registeredName);
        AtLeast(s, "price", r.price, 0);
        r.icon = LinkIcon(s, "icon", r.iconName);
        r.template = LinkTemplate(s, "template", r.templateName);
    }

    public void PowerUp(in ContentScope s, PowerUpSO r)
    {
        Kind(s, "id", r.id);
        Named(s, r.registeredName);
        Kind(s, "activationEffect", r.activationEffect);
        r.icon = LinkIcon(s, "icon", r.iconName);
        Kind(s, "category", r.category);
        Kind(s, "rank", r.rank);
        AtLeast(s, "price", r.price, 0);
        r.template = LinkTemplate(s, "template", r.templateName);
        AtLeast(s, "poolSize", r.poolSize, 1);
    }

    public void TacticalEquipment(in ContentScope s, TacticalEquipmentSO r)
    {
        Kind(s, "id", r.id);
        Named(s, r.registeredName);
        AtLeast(s, "poolSize", r.poolSize, 1);
        r.template = LinkTemplate(s, "template", r.templateName);
        r.icon = LinkIcon(s, "icon", r.iconName);
        AtLeast(s, "price", r.price, 0);
    }

    public void Turret(in ContentScope s, TurretSO r)
    {
        Kind(s, "id", r.id);
        Named(s, r.registeredName);
        KindOrNone(s, "behaviour", r.behaviour);
        r.template = LinkTemplate(s, "template", r.templateName);
        AtLeast(s, "poolSize", r.poolSize, 1);
        TurretPoolCoversBudget(s, r);
        AtLeast(s, "price", r.price, 0);
        r.icon = LinkIcon(s, "icon", r.iconName);
        Kind(s, "rank", r.rank);
        Kind(s, "category", r.category);
    }

    /// <summary>
    /// As many copies as the budget lets stand at once, or a turret paid for and allowed by the
    /// budget would find its pool empty. A weightless turret has no limit any pool could hold.
    /// </summary>
    private void TurretPoolCoversBudget(in ContentScope s, TurretSO r)
    {
        if (!(r.weightScore > 0f))
        {
            Fault(s, "weightScore", $"must be above 0, is {Number(r.weightScore)}: the budget could not limit it");
            return;
        }
        int most = (int)MathF.Floor(SceneBuilder.TurretBudget / r.weightScore);
        if (r.poolSize < most)
            Fault(s, "poolSize", $"must be at least {most}, is {r.poolSize}: the turret budget of {Number(SceneBuilder.TurretBudget)} lets {most} of weight {Number(r.weightScore)} stand at once");
    }

    public void GeneralAsset(in ContentScope s, GeneralAssetSO r)
    {
        Kind(s, "id", r.id);
        r.template = LinkTemplate(s, "template", r.templateName);
    }

    // ---- item classification ----

    public void WeaponCategoryIcon(in ContentScope s, WeaponCategoryIconConfig c) { Kind(s, "id", c.id); c.icon = LinkIcon(s, "icon", c.iconName); }
    public void PowerUpCategoryIcon(in ContentScope s, PowerUpCategoryIconConfig c) { Kind(s, "id", c.id); c.icon = LinkIcon(s, "icon", c.iconName); }
    public void PetIcon(in ContentScope s, PetIconConfig c) { Kind(s, "id", c.id); c.icon = LinkIcon(s, "icon", c.iconName); }
    public void MapIcon(in ContentScope s, MapIconConfig c) { Kind(s, "id", c.id); c.icon = LinkIcon(s, "icon", c.iconName); }
    public void RankColor(in ContentScope s, ItemRankColorConfig c) => Kind(s, "id", c.id);

    /// <summary>Displays read these tables without testing, so every key they will ask for must be there.</summary>
    public void Completeness(string file, GameContent c)
    {
        var scope = new ContentScope(file, null);
        ItemClassification ic = c.ItemClassification;
        foreach (ItemRankIDs rank in IdentifierRules.Kinds<ItemRankIDs>())
        {
            if (Array.FindIndex(ic.itemRankColorsConfigs, e => e.id == rank) < 0) Fault(scope, "itemRankColorsConfigs", $"no colour for rank {rank}");
        }
        foreach (MapIDs map in IdentifierRules.Kinds<MapIDs>())
        {
            if (Array.FindIndex(ic.mapIconsConfigs, e => e.id == map) < 0) Fault(scope, "mapIconsConfigs", $"no icon for map {map}");
        }
        foreach (PetSO pet in c.Pets.petEntries)
        {
            if (Array.FindIndex(ic.petIconsConfigs, e => e.id == pet.id) < 0) Fault(scope, "petIconsConfigs", $"no icon for pet {pet.id}");
        }
        var weaponCategories = new HashSet<WeaponCategoriesIDs>();
        foreach (WeaponSO w in c.Weapons.weaponEntries) weaponCategories.Add(w.category);
        foreach (TurretSO t in c.Turrets.turretEntries) weaponCategories.Add(t.category);
        foreach (WeaponCategoriesIDs category in weaponCategories)
        {
            if (Array.FindIndex(ic.weaponCategoryIconsConfigs, e => e.id == category) < 0) Fault(scope, "weaponCategoryIconsConfigs", $"no icon for weapon category {category}");
        }
        var powerUpCategories = new HashSet<PowerUpCategoriesIDs>();
        foreach (PowerUpSO p in c.PowerUps.powerUpEntries) powerUpCategories.Add(p.category);
        foreach (PowerUpCategoriesIDs category in powerUpCategories)
        {
            if (Array.FindIndex(ic.powerUpCategoryIconsConfigs, e => e.id == category) < 0) Fault(scope, "powerUpCategoryIconsConfigs", $"no icon for power-up category {category}");
        }
    }

    // ---- levels, tips, camera ----

    /// <summary>Checks a level and that everything it hands out has a record.</summary>
    public void Level(in ContentScope s, LevelSO level, bool isSurvivalSlot, GameContent c)
    {
        if (level.survival != isSurvivalSlot)
            Fault(s, "survival", isSurvivalSlot ? "the survival level must have survival true" : "a campaign level must have survival false");
        Kind(s, "map", level.map);
        Kind(s, "difficulty", level.difficulty);
        Record(s, "primaryWeapon", level.primaryWeapon, c.Weapons.weaponEntries, static e => e.id, "weapon");
        Record(s, "secondaryWeapon", level.secondaryWeapon, c.Weapons.weaponEntries, static e => e.id, "weapon");
        Record(s, "tacticalEquipment", level.tacticalEquipment, c.TacticalEquipment.tacticalEquipmentEntries, static e => e.id, "tactical-equipment");
        AtLeast(s, "tacticalEquipmentAmount", level.tacticalEquipmentAmount, 0);
        Record(s, "powerUp", level.powerUp, c.PowerUps.powerUpEntries, static e => e.id, "power-up");
        Record(s, "turret", level.turret, c.Turrets.turretEntries, static e => e.id, "turret");
        AtLeast(s, "startCoins", level.startCoins, 0);
        if (!level.survival) AtLeast(s, "waveAmount", level.waveAmount, 1);
        AtLeast(s, "coolDownPhase", level.coolDownPhase, 0);
        AtLeast(s, "reward", level.reward, 0);

        bool anyShop = false;
        ShopProbability[] shops = level.shopProbabilityTable.probabilities;
        for (int k = 0; k < shops.Length; k++)
        {
            Kind(s, $"shopProbabilityTable.probabilities[{k}].id", shops[k].id);
            anyShop |= shops[k].value > 0;
        }
        if (level.popUpShop && !anyShop) Fault(s, "shopProbabilityTable", "pop-up shops are on but no shop kind has a weight above 0");

        PowerUpProbability[] drops = level.powerUpProbabiltyTableAtEndOfWave.probabilites;
        for (int k = 0; k < drops.Length; k++)
            Record(s, $"powerUpProbabiltyTableAtEndOfWave.probabilites[{k}].id", drops[k].id, c.PowerUps.powerUpEntries, static e => e.id, "power-up");

        // A wave without a single enemy never begins nor ends, and the level would wait forever.
        bool everyWaveHasAnEnemy = false;
        EnemyGrowthConfig[] growth = level.enemies.enemies;
        for (int k = 0; k < growth.Length; k++)
        {
            EnemyGrowthConfig e = growth[k];
            string at = $"enemies.enemies[{k}]";
            Kind(s, at + ".id", e.id);
            AtLeast(s, at + ".startAmount", e.startAmount, 0f);
            AtLeast(s, at + ".growthFactor", e.growthFactor, 0f);
            AtLeast(s, at + ".interval", e.interval, 0);
            everyWaveHasAnEnemy |= e.interval == 1 && e.startAmount >= 1f && e.growthFactor >= 1f;
        }
        if (!everyWaveHasAnEnemy)
            Fault(s, "enemies", "some wave would have no enemy: give one entry interval 1, startAmount of at least 1 and growthFactor of at least 1");
    }

    public void Tip(in ContentScope s, string tip)
    {
        if (string.IsNullOrWhiteSpace(tip)) Fault(s, null, "empty tip");
        else if (Petguard.Ui.TipWording.UnknownWord(tip) is { } word)
            Fault(s, null, $"unknown action word {{{word}}}; a tip may name {string.Join(", ", Petguard.Ui.TipWording.Words.Select(w => "{" + w + "}"))}");
    }

    public void CameraPreset(in ContentScope s, CameraManager.CameraPreset preset) => Kind(s, "id", preset.id);

    // ---- shared checks ----

    public Template? LinkTemplate(in ContentScope s, string field, string name)
    {
        if (name.Length == 0) { Fault(s, field, "missing"); return null; }
        if (templates.TryGet(name, out Template template)) return template;
        Fault(s, field, $"no template named '{name}'");
        return null;
    }

    /// <summary>Whether the catalogue builds the model an icon names; an unknown one is a fault.</summary>
    public bool IconModel(in ContentScope s, string model)
    {
        if (ModelCatalog.Has(model)) return true;
        Fault(s, "model", $"no model named '{model}'");
        return false;
    }

    public Icon? LinkIcon(in ContentScope s, string field, string name)
    {
        if (name.Length == 0) { Fault(s, field, "missing"); return null; }
        if (icons.TryGet(name, out Icon icon)) return icon;
        Fault(s, field, $"no icon named '{name}'");
        return null;
    }

    private void Kind<T>(in ContentScope s, string field, T value) where T : struct, Enum
    {
        if (!IdentifierRules.IsKind(value)) Fault(s, field, $"{Enum.GetName(value) ?? value.ToString()} is not a {typeof(T).Name} kind");
    }

    private void KindOrNone<T>(in ContentScope s, string field, T value) where T : struct, Enum
    {
        if (!IdentifierRules.IsKindOrNone(value)) Fault(s, field, $"{Enum.GetName(value) ?? value.ToString()} is not a {typeof(T).Name} value");
    }

    // None hands out nothing; any other kind needs its record.
    private void Record<TId, TRecord>(in ContentScope s, string field, TId id, TRecord[] records, Func<TRecord, TId> idOf, string what)
        where TId : struct, Enum
    {
        if (IdentifierRules.IsNone(id)) return;
        if (!IdentifierRules.IsKind(id)) { Kind(s, field, id); return; }
        foreach (TRecord record in records)
        {
            if (EqualityComparer<TId>.Default.Equals(idOf(record), id)) return;
        }
        Fault(s, field, $"no {what} record for {id}");
    }

    private void Named(in ContentScope s, string name)
    {
        if (string.IsNullOrWhiteSpace(name)) Fault(s, "registeredName", "missing");
    }

    private void AtLeast(in ContentScope s, string field, int value, int min)
    {
        if (value < min) Fault(s, field, $"must be at least {min}, is {value}");
    }

    private void AtLeast(in ContentScope s, string field, float value, float min)
    {
        if (!(value >= min)) Fault(s, field, $"must be at least {Number(min)}, is {Number(value)}");
    }

    private static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
