using System.Text.Json.Serialization.Metadata;
using Petguard.Catalogue;
using Petguard.Content.Icons;
using Petguard.Pools;
using Petguard.Presentation;

namespace Petguard.Content;

/// <summary>
/// Reads every data asset, draws the icons they define, links template and icon names and checks
/// the whole. The game starts only from a clean result; otherwise it prints the faults and quits.
/// </summary>
public static class ContentLoader
{
    /// <summary>The data built into the game, with the game's own templates checked against its pools.</summary>
    /// <summary>The game's own content; with <paramref name="paintIconsLater"/> the icons are registered blank and painted by <see cref="IconRegistry.PaintWaiting"/>.</summary>
    public static ContentLoadResult LoadEmbedded(TemplateRegistry templates, IconRegistry icons, bool paintIconsLater = false) =>
        LoadAll(ContentFiles.ReadEmbedded(), templates, icons, GamePools.Create(templates), [Actors.CharacterTemplates.Player], paintIconsLater);

    /// <summary>
    /// As <see cref="LoadEmbedded"/> without building the templates to check what they name, which
    /// takes a good part of the loading: <see cref="CheckEmbeddedTemplates"/> does that after.
    /// </summary>
    public static ContentLoadResult LoadEmbeddedUnchecked(TemplateRegistry templates, IconRegistry icons, bool paintIconsLater = false) =>
        LoadAll(ContentFiles.ReadEmbedded(), templates, icons, null, null, paintIconsLater);

    /// <summary>
    /// The check <see cref="LoadEmbeddedUnchecked"/> leaves out: every faulty name the game's own
    /// templates and pools hold. It builds detached copies only, so it may run on another thread
    /// while the scene is built from the same content.
    /// </summary>
    public static IReadOnlyList<ContentFault> CheckEmbeddedTemplates(GameContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var faults = new List<ContentFault>();
        CheckTemplates(faults, content, GamePools.Create(content.Templates), [Actors.CharacterTemplates.Player]);
        return faults;
    }

    /// <summary>
    /// Loads from file texts keyed by path under content/data/ (see <see cref="ContentFiles"/>).
    /// The icons that icons.json defines are drawn into <paramref name="icons"/> first. With
    /// <paramref name="pools"/>, every registered template, every template of those pools and
    /// <paramref name="alsoBuilt"/> is checked for effects, explosions, enemies, coins and weapons
    /// that it names but that have no pool or record.
    /// </summary>
    public static ContentLoadResult LoadAll(IReadOnlyDictionary<string, string> files, TemplateRegistry templates, IconRegistry icons,
        PoolManager? pools = null, IEnumerable<Engine.Scene.Template>? alsoBuilt = null, bool paintIconsLater = false)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(icons);
        var faults = new List<ContentFault>();
        var check = new ContentValidator(faults, templates, icons);
        ContentJsonContext json = ContentJsonContext.Default;

        DrawIcons(files, icons, check, faults, paintIconsLater);

        var content = new GameContent
        {
            Pets = new PetDatabank { petEntries = ReadBank(files, ContentFiles.Pets, "petEntries", json.PetSO, check.Pet, static e => e.id, check, faults) },
            Turrets = new TurretDatabank { turretEntries = ReadBank(files, ContentFiles.Turrets, "turretEntries", json.TurretSO, check.Turret, static e => e.id, check, faults) },
            Weapons = new WeaponDatabank { weaponEntries = ReadBank(files, ContentFiles.Weapons, "weaponEntries", json.WeaponSO, check.Weapon, static e => e.id, check, faults) },
            TacticalEquipment = new TacticalEquipmentDatabank
            {
                tacticalEquipmentEntries = ReadBank(files, ContentFiles.TacticalEquipment, "tacticalEquipmentEntries", json.TacticalEquipmentSO, check.TacticalEquipment, static e => e.id, check, faults),
            },
            PowerUps = new PowerUpDatabank { powerUpEntries = ReadBank(files, ContentFiles.PowerUps, "powerUpEntries", json.PowerUpSO, check.PowerUp, static e => e.id, check, faults) },
            Assets = new GeneralAssetDatabank { assets = ReadBank(files, ContentFiles.GeneralAssets, "assets", json.GeneralAssetSO, check.GeneralAsset, static e => e.id, check, faults) },
            ItemClassification = ReadItemClassification(files, check, faults),
            Levels = new LevelDatabank(),
            Tips = new RandomTipDatabank(),
            CameraPresets = ReadBank(files, ContentFiles.CameraPresets, "presetEntries", json.CameraPreset, check.CameraPreset, static e => e.id, check, faults),
            Templates = templates,
            Icons = icons,
        };
        check.Completeness(ContentFiles.ItemClassification, content);
        ReadLevels(files, content, check, faults);
        RandomTipDatabank tips = ReadTips(files, check, faults);
        content.Tips.tips = tips.tips;
        content.Tips.moments = tips.moments;
        if (pools != null) CheckTemplates(faults, content, pools, alsoBuilt);
        return new ContentLoadResult(content, faults);
    }

    private static void CheckTemplates(List<ContentFault> faults, GameContent content, PoolManager pools, IEnumerable<Engine.Scene.Template>? alsoBuilt)
    {
        var named = new TemplateIdentifierCheck(faults, pools, content.Weapons);
        named.Check(content.Templates.Templates);
        named.Check(TemplateIdentifierCheck.PoolTemplates(pools));
        if (alsoBuilt != null) named.Check(alsoBuilt);
        named.CheckLevels(ContentFiles.Levels, content.Levels);
    }

    private delegate void EntryCheck<T>(in ContentScope scope, T entry);

    private static void DrawIcons(IReadOnlyDictionary<string, string> files, IconRegistry icons, ContentValidator check, List<ContentFault> faults, bool paintLater)
    {
        using ContentFileReader reader = ContentFileReader.Open(ContentFiles.Icons, files, faults);
        reader.AllowOnly("icons");
        var sound = new List<IconDefinition>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (ContentEntry<IconDefinition> entry in reader.ReadList("icons", ContentJsonContext.Default.IconDefinition, null, "name"))
        {
            IconDefinition definition = entry.Value;
            var scope = new ContentScope(reader.File, entry.Label);
            if (string.IsNullOrWhiteSpace(definition.name))
                faults.Add(new ContentFault(scope.File, scope.Entry, "name", "missing"));
            else if (!Enum.IsDefined(definition.shape))
                faults.Add(new ContentFault(scope.File, scope.Entry, "shape", $"unknown shape {definition.shape}"));
            else if (icons.Contains(definition.name) || !names.Add(definition.name))
                faults.Add(new ContentFault(scope.File, scope.Entry, "name", $"a second icon named '{definition.name}'"));
            else
            {
                // An unknown model still gets its flat shape, so only the model is reported.
                if (definition.model.Length > 0 && !check.IconModel(scope, definition.model)) definition.model = "";
                sound.Add(definition);
            }
        }
        if (paintLater)
        {
            foreach (IconDefinition definition in sound) icons.RegisterUnpainted(definition);
            return;
        }
        foreach (Icon icon in IconPainter.DrawAll(sound)) icons.Register(icon);
    }

    private static T[] ReadBank<T, TId>(IReadOnlyDictionary<string, string> files, string file, string field, JsonTypeInfo<T> info, EntryCheck<T> check,
        Func<T, TId> idOf, ContentValidator validator, List<ContentFault> faults)
        where T : class
        where TId : struct, Enum
    {
        using ContentFileReader reader = ContentFileReader.Open(file, files, faults);
        reader.AllowOnly(field);
        return CheckAll(reader, reader.ReadList(field, info, null, "id"), check, idOf, validator);
    }

    /// <summary>
    /// As <see cref="CheckAll{T}"/>, and each id only once: the tables keep the first entry of an
    /// id, so a second one would be dropped without a word.
    /// </summary>
    private static T[] CheckAll<T, TId>(ContentFileReader reader, List<ContentEntry<T>> entries, EntryCheck<T> check, Func<T, TId> idOf, ContentValidator validator)
        where TId : struct, Enum
    {
        T[] result = CheckAll(reader, entries, check);
        var first = new Dictionary<TId, string>();
        foreach (ContentEntry<T> entry in entries)
        {
            TId id = idOf(entry.Value);
            if (!first.TryAdd(id, entry.Label))
                validator.Fault(new ContentScope(reader.File, entry.Label), "id", $"{id} is already given by {first[id]}; an id is given once");
        }
        return result;
    }

    private static T[] CheckAll<T>(ContentFileReader reader, List<ContentEntry<T>> entries, EntryCheck<T> check)
    {
        var result = new T[entries.Count];
        for (int k = 0; k < entries.Count; k++)
        {
            check(new ContentScope(reader.File, entries[k].Label), entries[k].Value);
            result[k] = entries[k].Value;
        }
        return result;
    }

    private static ItemClassification ReadItemClassification(IReadOnlyDictionary<string, string> files, ContentValidator check, List<ContentFault> faults)
    {
        const string weaponCategories = "weaponCategoryIconsConfigs", powerUpCategories = "powerUpCategoryIconsConfigs",
            pets = "petIconsConfigs", maps = "mapIconsConfigs", ranks = "itemRankColorsConfigs";
        ContentJsonContext json = ContentJsonContext.Default;
        using ContentFileReader reader = ContentFileReader.Open(ContentFiles.ItemClassification, files, faults);
        reader.AllowOnly(weaponCategories, powerUpCategories, pets, maps, ranks);
        return new ItemClassification
        {
            weaponCategoryIconsConfigs = CheckAll(reader, reader.ReadList(weaponCategories, json.WeaponCategoryIconConfig, weaponCategories, "id"), check.WeaponCategoryIcon, static e => e.id, check),
            powerUpCategoryIconsConfigs = CheckAll(reader, reader.ReadList(powerUpCategories, json.PowerUpCategoryIconConfig, powerUpCategories, "id"), check.PowerUpCategoryIcon, static e => e.id, check),
            petIconsConfigs = CheckAll(reader, reader.ReadList(pets, json.PetIconConfig, pets, "id"), check.PetIcon, static e => e.id, check),
            mapIconsConfigs = CheckAll(reader, reader.ReadList(maps, json.MapIconConfig, maps, "id"), check.MapIcon, static e => e.id, check),
            itemRankColorsConfigs = CheckAll(reader, reader.ReadList(ranks, json.ItemRankColorConfig, ranks, "id"), check.RankColor, static e => e.id, check),
        };
    }

    // Levels are checked after the databanks, since what a level hands out must have a record.
    private static void ReadLevels(IReadOnlyDictionary<string, string> files, GameContent content, ContentValidator check, List<ContentFault> faults)
    {
        const string survival = "survivalLevelConfig", campaign = "levels";
        using ContentFileReader reader = ContentFileReader.Open(ContentFiles.Levels, files, faults);
        reader.AllowOnly(survival, campaign);
        LevelSO? survivalLevel = reader.ReadSingle(survival, ContentJsonContext.Default.LevelSO);
        if (survivalLevel != null)
        {
            check.Level(new ContentScope(reader.File, survival), survivalLevel, isSurvivalSlot: true, content);
            content.Levels.survivalLevelConfig = survivalLevel;
        }
        List<ContentEntry<LevelSO>> levels = reader.ReadList(campaign, ContentJsonContext.Default.LevelSO, campaign, "map");
        content.Levels.levels = new LevelSO[levels.Count];
        for (int k = 0; k < levels.Count; k++)
        {
            check.Level(new ContentScope(reader.File, levels[k].Label), levels[k].Value, isSurvivalSlot: false, content);
            content.Levels.levels[k] = levels[k].Value;
        }
    }

    /// <summary>The tips of every moment in one list, each with its moment: for any time, for the breaks, for one mode.</summary>
    private static RandomTipDatabank ReadTips(IReadOnlyDictionary<string, string> files, ContentValidator check, List<ContentFault> faults)
    {
        using ContentFileReader reader = ContentFileReader.Open(ContentFiles.Tips, files, faults);
        (string field, TipMoment moment)[] lists = [("tips", TipMoment.Any), ("breakTips", TipMoment.Break), ("survivalTips", TipMoment.Survival), ("campaignTips", TipMoment.Campaign)];
        reader.AllowOnly([.. lists.Select(l => l.field)]);
        var tips = new List<string>();
        var moments = new List<TipMoment>();
        foreach ((string field, TipMoment moment) in lists)
        {
            string[] some = CheckAll(reader, reader.ReadList(field, ContentJsonContext.Default.String, moment == TipMoment.Any ? null : field, null), check.Tip);
            tips.AddRange(some);
            for (int k = 0; k < some.Length; k++) moments.Add(moment);
        }
        // The tip line draws from the lists, so empty ones are a fault (a missing file is already one).
        if (reader.IsOpen && tips.Count == 0) check.Fault(new ContentScope(reader.File, null), "tips", "holds no tip");
        return new RandomTipDatabank { tips = [.. tips], moments = [.. moments] };
    }
}
