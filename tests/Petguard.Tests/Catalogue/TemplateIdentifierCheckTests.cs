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

        ContentLoadResult result = ContentLoader.LoadAll(ContentFiles.ReadEmbedded(), templates, new IconRegistry(), pools,
            [Petguard.Content.Actors.CharacterTemplates.Player]);

        Assert.Contains(expected, result.Faults.Select(f => f.ToString()));
    }
}
