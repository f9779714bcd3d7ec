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
    [Theory]
    // A held sword hits once a swing (every 0.45 s); shots, spells and bites keep hitting while the attack lasts.
    [InlineData(WeaponIDs.Sword, WeaponTemplates.Sword, WeaponTypeIDs.Sword, 5)]
    [InlineData(WeaponIDs.AKAY4TY7, WeaponTemplates.Gun, WeaponTypeIDs.Gun, 10)]
    [InlineData(WeaponIDs.LunarWand, WeaponTemplates.Wand, WeaponTypeIDs.None, 3)]
    [InlineData(WeaponIDs.MagBoom, WeaponTemplates.Sidearm, WeaponTypeIDs.Gun, 5)]
    [InlineData(WeaponIDs.ZombieBiteEmitterBasic, WeaponTemplates.BiteBasic, WeaponTypeIDs.Zombie, 2)]
    [InlineData(WeaponIDs.ZombieBiteEmitterFast, WeaponTemplates.BiteFast, WeaponTypeIDs.Zombie, 4)]
    public void EveryWeaponHurtsWhatStandsInFrontOfItsCarrier(WeaponIDs id, string templateName, WeaponTypeIDs type, int hits)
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

        carrier.StartAttack();
        Host.StepSeconds(2.5f);

        Assert.Equal(id, carrier.weapons[0]!.GetID());
        Assert.InRange(taken, hits, id == WeaponIDs.Sword ? 6 : 1000);
    }
}
