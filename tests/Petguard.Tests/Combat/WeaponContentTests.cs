using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Tests.Core;

namespace Petguard.Tests.Combat;

[Collection(SingletonCollection.Name)]
public sealed class WeaponContentTests : ArmedScene
{
    private const float FightSeconds = 2.5f;
    // Down and up again for as long: some eight clicks a second.
    private const float ClickSeconds = 0.06f;

    /// <summary>
    /// The weapons by template, with the hits a held attack lands at least in the time: a held
    /// sword hits once a swing (every 0.45 s); shots, spells and bites keep hitting while the attack
    /// lasts. Each runs held, and clicked: let go and started again some eight times a second.
    /// </summary>
    public static TheoryData<WeaponIDs, string, WeaponTypeIDs, int, bool> Weapons()
    {
        (WeaponIDs, string, WeaponTypeIDs, int)[] weapons =
        [
            (WeaponIDs.Sword, WeaponTemplates.Sword, WeaponTypeIDs.Sword, 5),
            (WeaponIDs.AKAY4TY7, WeaponTemplates.Gun, WeaponTypeIDs.Gun, 10),
            (WeaponIDs.LunarWand, WeaponTemplates.Wand, WeaponTypeIDs.None, 3),
            (WeaponIDs.MagBoom, WeaponTemplates.Sidearm, WeaponTypeIDs.Gun, 5),
            (WeaponIDs.ZombieBiteEmitterBasic, WeaponTemplates.BiteBasic, WeaponTypeIDs.Zombie, 2),
            (WeaponIDs.ZombieBiteEmitterFast, WeaponTemplates.BiteFast, WeaponTypeIDs.Zombie, 4),
        ];
        var data = new TheoryData<WeaponIDs, string, WeaponTypeIDs, int, bool>();
        foreach ((WeaponIDs id, string template, WeaponTypeIDs type, int hits) in weapons)
        {
            data.Add(id, template, type, hits, false);
            data.Add(id, template, type, hits, true);
        }
        return data;
    }

    /// <summary>
    /// A target in front of the carrier is hurt, and never more than once a stroke: a shot once
    /// each time the projectile fires, the sword once each swing, however often the attack starts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Weapons))]
    public void EveryWeaponHurtsWhatStandsInFrontOfItsCarrierOnceAStroke(WeaponIDs id, string templateName, WeaponTypeIDs type, int hits, bool restarted)
    {
        var templates = new TemplateRegistry();
        WeaponTemplates.Register(templates);
        Assert.True(templates.TryGet(templateName, out Template template));
        Databanks([Record(id, type, template)]);
        DynamicCombat carrier = Owner();
        carrier.weaponParent!.LocalPosition = new Vector3(0, 1, 0.4f);
        var receiver = new ImpactReceiver();
        receiver.health.maxHealth = receiver.health.currentHealth = 1000f;
        Add(Entity("Target", new Vector3(0, 1, 2f), new Rigidbody { useGravity = false }, new CapsuleCollider(), receiver));
        var taken = 0;
        receiver.health.OnLose += () => taken++;
        carrier.PickUpWeapon(id);
        StartPlay();
        WeaponController weapon = carrier.weapons[0]!;
        int shots = 0;
        if (weapon.projectile != null) weapon.projectile.OnFire += () => shots++;

        if (!restarted)
        {
            carrier.StartAttack();
            Host.StepSeconds(FightSeconds);
        }
        else
        {
            for (float t = 0f; t + 2f * ClickSeconds <= FightSeconds; t += 2f * ClickSeconds)
            {
                carrier.StartAttack();
                Host.StepSeconds(ClickSeconds);
                carrier.EndAttack();
                Host.StepSeconds(ClickSeconds);
            }
        }

        Assert.Equal(id, weapon.GetID());
        int strokes = weapon.projectile != null ? shots : (int)(FightSeconds / weapon.hitBox!.GetComponent<HitBoxRepeat>()!.interval) + 1;
        Assert.InRange(taken, restarted ? 1 : hits, strokes);
    }
}
