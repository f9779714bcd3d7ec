using Petguard.Catalogue;
using Petguard.Engine.Scene;

namespace Petguard.Content;

/// <summary>
/// The names of the weapon and throwable templates and their registration: every weapon of the
/// catalogue, the zombies' bites and ranged attacks, and the five throwables. Weapons are built in
/// the hand's frame, pointing along +z. Each weapon's sound sits on its root, which stays on while
/// the weapon is held, and follows the wakes of its shot, swing or bite, which live only briefly.
/// </summary>
public static class WeaponTemplates
{
    public const string Sword = "weapon-sword";
    public const string Gun = "weapon-akay4ty7";
    public const string Wand = "weapon-lunar-wand";
    public const string Sidearm = "weapon-magboom";
    public const string BiteBasic = "weapon-zombie-bite-basic";
    public const string BiteMid = "weapon-zombie-bite-mid";
    public const string BiteFast = "weapon-zombie-bite-fast";
    /// <summary>The heavy crush of the biggest kinds: slow and hard.</summary>
    public const string Crush = "weapon-zombie-crush";
    public const string Spit = "weapon-zombie-spit";
    public const string GhostCall = "weapon-zombie-ghost-call";
    public const string Spell = "weapon-zombie-spell";
    public const string FlameBreath = "weapon-zombie-flame-breath";
    public const string Grenade = "equipment-grenade";
    public const string Cracker = "equipment-cracker";
    public const string Mine = "equipment-mine";
    public const string Molotov = "equipment-molotov";
    public const string Nuke = "equipment-nuke";

    /// <summary>Tag of the emitters the player's weapons hit with; the player's own receiver ignores it.</summary>
    public const string PlayerWeaponTag = "PlayerWeapon";

    /// <summary>Tag of the zombies' bites; enemies' receivers ignore it.</summary>
    public const string EnemyWeaponTag = "EnemyWeapon";

    /// <summary>The template name of a catalogue weapon: "weapon-" and its name in lower case ("weapon-freezeomatic").</summary>
    public static string NameOf(WeaponIDs id) => id switch
    {
        WeaponIDs.AKAY4TY7 => Gun,
        WeaponIDs.LunarWand => Wand,
        WeaponIDs.MagBoom => Sidearm,
        _ => "weapon-" + id.ToString().ToLowerInvariant(),
    };

    public static void Register(TemplateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        for (var id = (WeaponIDs)0; id < WeaponIDs.nIDs; id++)
        {
            WeaponIDs weapon = id;
            registry.Register(new Template(NameOf(weapon), () => Build(weapon)));
        }
        registry.Register(new Template(BiteBasic, static () => EnemyWeaponTemplates.BuildBite(WeaponIDs.ZombieBiteEmitterBasic, 8f, 1.2f)));
        registry.Register(new Template(BiteMid, static () => EnemyWeaponTemplates.BuildBite(WeaponIDs.ZombieBiteEmitterMid, 14f, 1f)));
        registry.Register(new Template(BiteFast, static () => EnemyWeaponTemplates.BuildBite(WeaponIDs.ZombieBiteEmitterFast, 8f, 0.6f)));
        registry.Register(new Template(Crush, static () => EnemyWeaponTemplates.BuildBite(WeaponIDs.ZombieBiteEmitterMid, 22f, 1.4f)));
        registry.Register(new Template(Spit, static () => EnemyWeaponTemplates.BuildSpit(2.2f)));
        registry.Register(new Template(GhostCall, static () => EnemyWeaponTemplates.BuildGhostCall(3f)));
        registry.Register(new Template(Spell, static () => EnemyWeaponTemplates.BuildSpell(3.4f)));
        registry.Register(new Template(FlameBreath, static () => EnemyWeaponTemplates.BuildFlameBreath(6f, 0.5f)));
        registry.Register(new Template(Grenade, ThrowableTemplates.BuildGrenade));
        registry.Register(new Template(Cracker, ThrowableTemplates.BuildCracker));
        registry.Register(new Template(Mine, ThrowableTemplates.BuildMine));
        registry.Register(new Template(Molotov, ThrowableTemplates.BuildMolotov));
        registry.Register(new Template(Nuke, ThrowableTemplates.BuildNuke));
    }

    /// <summary>A catalogue weapon, as the hand holds it.</summary>
    public static SceneObject Build(WeaponIDs id) => id switch
    {
        WeaponIDs.Stick => MeleeWeaponTemplates.BuildStick(),
        WeaponIDs.Axe => MeleeWeaponTemplates.BuildAxe(),
        WeaponIDs.Sword => MeleeWeaponTemplates.BuildSword(),
        WeaponIDs.Spear => MeleeWeaponTemplates.BuildSpear(),
        WeaponIDs.Mjelnel => MeleeWeaponTemplates.BuildMjelnel(),
        WeaponIDs.IronClaws => MeleeWeaponTemplates.BuildIronClaws(),
        WeaponIDs.Pride => MeleeWeaponTemplates.BuildPride(),
        WeaponIDs.HandFan => MeleeWeaponTemplates.BuildHandFan(),
        WeaponIDs.MagBoom => GunTemplates.BuildMagBoom(),
        WeaponIDs.AKAY4TY7 => GunTemplates.BuildAkay(),
        WeaponIDs.MC100 => GunTemplates.BuildMc100(),
        WeaponIDs.Saas87 => GunTemplates.BuildSaas87(),
        WeaponIDs.L69MG => GunTemplates.BuildL69mg(),
        WeaponIDs.RayZ => GunTemplates.BuildRayZ(),
        WeaponIDs.FreezeOMatic => GunTemplates.BuildFreezeOMatic(),
        WeaponIDs.Venom => GunTemplates.BuildVenom(),
        WeaponIDs.Aquagun => GunTemplates.BuildAquagun(),
        WeaponIDs.Thundergun => GunTemplates.BuildThundergun(),
        WeaponIDs.RocketMaster => GunTemplates.BuildRocketMaster(),
        WeaponIDs.LunarWand => MagicWeaponTemplates.BuildLunarWand(),
        WeaponIDs.SpaceWand => MagicWeaponTemplates.BuildSpaceWand(),
        WeaponIDs.HellsKey => MagicWeaponTemplates.BuildHellsKey(),
        WeaponIDs.Shuriken => MagicWeaponTemplates.BuildShuriken(),
        _ => throw new ArgumentOutOfRangeException(nameof(id), id, "not a weapon of the catalogue"),
    };

    /// <summary>The grenade, as its pool copies it.</summary>
    public static SceneObject BuildGrenade() => ThrowableTemplates.BuildGrenade();
}
