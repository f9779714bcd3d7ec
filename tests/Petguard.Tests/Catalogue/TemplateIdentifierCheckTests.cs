using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Pools;

namespace Petguard.Tests.Catalogue;

/// <summary>The game's own data and templates, checked against its pools with one pool taken away.</summary>
public sealed class TemplateIdentifierCheckTests
{
    public static TheoryData<string, string> MissingPools => new()
    {
        // The gun's and the sidearm's shots spark where they land.
        { "BulletImpact", "templates: weapon-akay4ty7: field Projectile/Shot RayImpactEmitter.impactEffect: no general effect pool for BulletImpact" },
        { "BulletImpact", "templates: weapon-magboom: field Projectile/Shot RayImpactEmitter.impactEffect: no general effect pool for BulletImpact" },
        // Every body bleeds where it is hit.
        { "Blood", "templates: player-character: field ImpactReceiver.impactEffect: no general effect pool for Blood" },
        { "SmallExplosion", "templates: equipment-grenade: field ExplosionOnDeath.explosion: no explosion pool for SmallExplosion" },
        { "Silver", "templates: enemy-basic: field EnemyController.coinDrop: no coin pool for Silver" },
        // The spitter's glob, the goo the patient bursts in, the small ones a red zombie splits into.
        { "Spit", "templates: weapon-zombie-spit: field Projectile/Shot EffectOnWake.vfx: no general effect pool for Spit" },
        { "Goo", "templates: enemy-patient: field ExplosionOnDeath.explosion: no explosion pool for Goo" },
        { "RedZombieSmall", "templates: enemy-redzombie: field SpawnEnemyOnDeath.id: no enemy pool for RedZombieSmall" },
        // A level whose waves name a kind without a pool would spawn none of it.
        { "Basic", "levels.json: levels entry 0 (Playgrounds): field enemies.enemies[0].id: no enemy pool for Basic" },
        // Venom shows its bite on the one it eats at.
        { "LightDamage", "templates: enemy-basic: field Afflictions.venomEffect: no general effect pool for LightDamage" },
    };

    [Theory]
    [MemberData(nameof(MissingPools))]
    public void A_template_naming_an_identifier_without_its_pool_is_a_fault(string pool, string expected)
    {
        TemplateRegistry templates = ContentTemplates.CreateRegistry();
        PoolManager pools = GamePools.Create(templates);
        pools.generalVFxPoolConfig = Array.FindAll(pools.generalVFxPoolConfig, c => c.id.ToString() != pool);
        pools.explosionPoolConfig = Array.FindAll(pools.explosionPoolConfig, c => c.id.ToString() != pool);
        pools.coinsPoolConfig = Array.FindAll(pools.coinsPoolConfig, c => c.id.ToString() != pool);
        pools.enemyPoolConfig = Array.FindAll(pools.enemyPoolConfig, c => c.id.ToString() != pool);

        ContentLoadResult result = ContentLoader.LoadAll(ContentFiles.ReadEmbedded(), templates, new IconRegistry(), pools,
            [Petguard.Content.Actors.CharacterTemplates.Player]);

        Assert.Contains(expected, result.Faults.Select(f => f.ToString()));
    }

    /// <summary>
    /// The window loads the content without the template check and runs it after the first frame:
    /// left for later, it still finds what the check in the loading finds, and finds nothing in the
    /// content as it is.
    /// </summary>
    [Fact]
    public void The_template_check_left_for_later_names_what_it_would_have_named_in_the_loading()
    {
        GameContent content = SceneBuilder.LoadContentUnchecked(paintIconsLater: true);
        SceneBuilder.CheckTemplates(content);

        WeaponSO gun = Array.Find(content.Weapons.weaponEntries, w => w.id == WeaponIDs.AKAY4TY7)!;
        content.Weapons.weaponEntries = Array.FindAll(content.Weapons.weaponEntries, w => w != gun);
        var broken = Assert.Throws<ContentException>(() => SceneBuilder.CheckTemplates(content));
        Assert.Contains(broken.Faults, f => f.ToString().Contains("no weapon record for AKAY4TY7", StringComparison.Ordinal));
    }

    /// <summary>
    /// The built-in content holds the whole catalogue: a record for every weapon (and bite) and
    /// every throwable, a pool for every enemy kind, general effect and explosion, an icon for
    /// every record, and no fault anywhere.
    /// </summary>
    [Fact]
    public void The_built_in_content_holds_every_identifier()
    {
        TemplateRegistry templates = ContentTemplates.CreateRegistry();
        PoolManager pools = GamePools.Create(templates);
        ContentLoadResult result = ContentLoader.LoadAll(ContentFiles.ReadEmbedded(), templates, new IconRegistry(), pools,
            [Petguard.Content.Actors.CharacterTemplates.Player]);
        Assert.True(result.Succeeded, ContentException.Describe(result.Faults));
        GameContent content = result.ContentOrThrow();

        WeaponIDs[] weapons = [.. Enumerable.Range(0, (int)WeaponIDs.nIDs).Select(k => (WeaponIDs)k),
            WeaponIDs.ZombieBiteEmitterBasic, WeaponIDs.ZombieBiteEmitterMid, WeaponIDs.ZombieBiteEmitterFast];
        Assert.Equal(weapons.Order(), content.Weapons.weaponEntries.Select(w => w.id).Order());
        Assert.All(content.Weapons.weaponEntries, w => Assert.NotNull(w.icon));
        Assert.Equal(Enumerable.Range(0, (int)TacticalEquipmentIDs.nIDs), content.TacticalEquipment.tacticalEquipmentEntries.Select(e => (int)e.id).Order());
        Assert.All(content.TacticalEquipment.tacticalEquipmentEntries, e => Assert.NotNull(e.icon));
        Assert.Equal(Enumerable.Range(0, (int)EnemyIDs.nIDs), pools.enemyPoolConfig.Select(c => (int)c.id).Order());
        Assert.Equal(Enumerable.Range(0, (int)GeneralVFxIDs.nIDs), pools.generalVFxPoolConfig.Select(c => (int)c.id).Order());
        Assert.Equal(Enumerable.Range(0, (int)ExplosionIDs.nIDs), pools.explosionPoolConfig.Select(c => (int)c.id).Order());
        Assert.All((PoolConfig[][])[pools.enemyPoolConfig, pools.generalVFxPoolConfig, pools.explosionPoolConfig],
            configs => Assert.All(configs, c => Assert.True(c.size > 0 && c.template != null)));

        // The campaign: at least twenty levels over all seven maps, and at least thirty tips.
        Assert.True(content.Levels.levels.Length >= 20);
        Assert.Equal((int)MapIDs.nIDs, content.Levels.levels.Select(l => l.map).Distinct().Count());
        Assert.True(content.Tips.tips.Length >= 30);
    }
}
