using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Animation;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content;

/// <summary>
/// The weapon and throwable templates: a sword with a hit box, a gun with a ray shot, a heavy
/// sidearm with a short magazine, a magic
/// wand with a spell burst, the zombie bites and the grenade. Weapons are built in the hand's
/// frame, pointing along +z. Each weapon's sound sits on its root, which stays on while the weapon
/// is held, and follows the wakes of its shot, swing or bite, which live only briefly.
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
    public const string Grenade = "equipment-grenade";

    /// <summary>Tag of the emitters the player's weapons hit with; the player's own receiver ignores it.</summary>
    public const string PlayerWeaponTag = "PlayerWeapon";

    /// <summary>Tag of the zombies' bites; enemies' receivers ignore it.</summary>
    public const string EnemyWeaponTag = "EnemyWeapon";

    private static readonly Color Steel = new(0.77f, 0.8f, 0.84f);
    private static readonly Color Gold = new(0.91f, 0.74f, 0.25f);
    private static readonly Color Gunmetal = new(0.23f, 0.24f, 0.28f);
    private static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    private static readonly Color Moon = new(0.78f, 0.85f, 1f);

    public static void Register(TemplateRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(new Template(Sword, BuildSword));
        registry.Register(new Template(Gun, BuildGun));
        registry.Register(new Template(Wand, BuildWand));
        registry.Register(new Template(Sidearm, BuildSidearm));
        registry.Register(new Template(BiteBasic, static () => BuildBite(WeaponIDs.ZombieBiteEmitterBasic, 8f, 1.2f)));
        registry.Register(new Template(BiteMid, static () => BuildBite(WeaponIDs.ZombieBiteEmitterMid, 14f, 1f)));
        registry.Register(new Template(BiteFast, static () => BuildBite(WeaponIDs.ZombieBiteEmitterFast, 8f, 0.6f)));
        registry.Register(new Template(Grenade, BuildGrenade));
    }

    public static SceneObject BuildSword()
    {
        var root = new SceneObject("Sword");
        var weapon = root.AddComponent(new WeaponController { id = WeaponIDs.Sword });
        SceneObject model = root.AddChild("Model");
        Part(model, PrimitiveShape.Cube, Steel, new Vector3(0, 0, 0.65f), new Vector3(0.08f, 0.03f, 1f));
        Part(model, PrimitiveShape.Cube, Gold, new Vector3(0, 0, 0.13f), new Vector3(0.3f, 0.05f, 0.06f));
        Part(model, PrimitiveShape.Cylinder, Wood, new Vector3(0, 0, 0.02f), new Vector3(0.05f, 0.05f, 0.2f));

        // The swing sweeps a box in front of the carrier; it lives only while the sword is in use.
        // It starts asleep, so it never hits in the frames before the weapon's first.
        SceneObject hitBox = root.AddChild("HitBox").WithTag(PlayerWeaponTag);
        hitBox.SetActive(false);
        DynamicObject hitBoxSoul = hitBox.AddComponent(new DynamicObject());
        hitBox.AddComponent(new BoxCollider { isTrigger = true, center = new Vector3(0, 0, 0.9f), size = new Vector3(1.4f, 1.2f, 1.6f) });
        weapon.hitBox = hitBox.AddComponent(new ImpactEmitter
        {
            soul = hitBoxSoul,
            power = 35f,
            knockBack = new ForceSettings { force = 9f, resistance = 0.8f, stopThreshold = 0.1f },
        });
        hitBox.AddComponent(new HitBoxRepeat { interval = 0.45f });

        SceneObject swoosh = root.AddChild("Swoosh");
        swoosh.SetActive(false);
        weapon.attackVFx = swoosh.AddComponent(new DynamicObject());
        swoosh.AddComponent(new MeshRenderer { shape = PrimitiveShape.Cylinder, color = new Color(1f, 1f, 1f, 0.35f), emission = new Color(0.6f, 0.6f, 0.7f), offset = new Vector3(0, 0, 0.9f), size = new Vector3(1.6f, 0.02f, 1.6f) });
        swoosh.AddComponent(new Animator { controller = AnimatorControllers.Effect(0.3f) });
        WakeSounds.Add(root, SoundBank.SwordSwoosh, pitchMin: 0.9f, pitchMax: 1.12f, soul: weapon.attackVFx);
        return root;
    }

    public static SceneObject BuildGun()
    {
        var root = new SceneObject("AKAY4TY7");
        var weapon = root.AddComponent(new WeaponController { id = WeaponIDs.AKAY4TY7 });
        SceneObject model = root.AddChild("Model");
        Part(model, PrimitiveShape.Cube, Gunmetal, new Vector3(0, 0.04f, 0.25f), new Vector3(0.1f, 0.14f, 0.5f));
        Part(model, PrimitiveShape.Cylinder, Gunmetal, new Vector3(0, 0.07f, 0.65f), new Vector3(0.05f, 0.05f, 0.4f));
        Part(model, PrimitiveShape.Cube, Wood, new Vector3(0, -0.08f, 0.1f), new Vector3(0.08f, 0.16f, 0.08f));
        Part(model, PrimitiveShape.Cube, Wood, new Vector3(0, 0.02f, -0.12f), new Vector3(0.09f, 0.12f, 0.26f));

        // Kept at or above normal speed less a little, so each shot ends before the next round.
        weapon.projectile = RayShots.Add(root, root, new Vector3(0, 0.07f, 0.85f), new RayShot(Range: 14f, Power: 12f, KnockBack: 4f, Resistance: 0.6f, TracerWidth: 0.03f, CoolDown: 0.12f, PitchMin: 0.96f, PitchMax: 1.08f));
        return root;
    }

    /// <summary>
    /// The pistol: few, slow, heavy shots that knock a zombie well back, a short magazine and a
    /// quick reload, so it plays in bursts between reloads rather than as a hose.
    /// </summary>
    public static SceneObject BuildSidearm()
    {
        SceneObject root = Art.ModelCatalog.Weapon(WeaponIDs.MagBoom);
        root.Name = "MagBoom";
        var weapon = root.AddComponent(new WeaponController { id = WeaponIDs.MagBoom });
        Transform tip = root.FindChild(Art.WeaponModels.Muzzle)!.Transform;

        weapon.projectile = RayShots.Add(root, root, tip.LocalPosition, new RayShot(Range: 11f, Power: 30f, KnockBack: 9f, Resistance: 0.7f, TracerWidth: 0.05f, CoolDown: 0.35f, PitchMin: 0.7f, PitchMax: 0.8f));
        return root;
    }

    public static SceneObject BuildWand()
    {
        var root = new SceneObject("LunarWand");
        var weapon = root.AddComponent(new WeaponController { id = WeaponIDs.LunarWand });
        SceneObject model = root.AddChild("Model");
        Part(model, PrimitiveShape.Cylinder, new Color(0.9f, 0.92f, 0.96f), new Vector3(0, 0, 0.25f), new Vector3(0.04f, 0.04f, 0.55f));
        Part(model, PrimitiveShape.Sphere, Moon, new Vector3(0, 0, 0.56f), new Vector3(0.14f, 0.14f, 0.14f), emission: Moon);

        // A burst of moonlight from just past the tip to a few steps ahead, hurting whatever it
        // touches while it lasts: a zombie in the wizard's face is caught as well as one further off.
        SceneObject tip = root.AddChild("Projectile");
        tip.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
        SceneObject spell = tip.AddChild("Spell").WithTag(PlayerWeaponTag);
        spell.Transform.LocalPosition = new Vector3(0, 0, 1.4f);
        DynamicObject fire = spell.AddComponent(new DynamicObject());
        spell.AddComponent(new SphereCollider { isTrigger = true, radius = 1.35f });
        spell.AddComponent(new ImpactEmitter
        {
            power = 20f,
            knockBack = new ForceSettings { force = 12f, resistance = 0.75f, stopThreshold = 0.1f },
        });
        spell.AddComponent(new MeshRenderer { shape = PrimitiveShape.Sphere, color = new Color(0.7f, 0.8f, 1f, 0.5f), emission = Moon, size = new Vector3(2.7f, 0.5f, 2.7f) });
        weapon.projectile = tip.AddComponent(new Projectile { fireEffect = fire, coolDownTime = 0.7f });
        WakeSounds.Add(root, SoundBank.MagicCast, pitchMin: 0.95f, pitchMax: 1.08f, soul: fire);
        return root;
    }

    /// <summary>An invisible bite: one hit per wake, a wake every <paramref name="interval"/> seconds while attacking.</summary>
    public static SceneObject BuildBite(WeaponIDs id, float power, float interval)
    {
        var root = new SceneObject(id.ToString());
        var weapon = root.AddComponent(new WeaponController { id = id });
        SceneObject mouth = root.AddChild("Projectile");
        SceneObject bite = mouth.AddChild("Bite").WithTag(EnemyWeaponTag);
        bite.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
        DynamicObject fire = bite.AddComponent(new DynamicObject());
        bite.AddComponent(new SphereCollider { isTrigger = true, radius = 0.6f });
        // Not dying on impact: a bite that died on its hit would be ready again the next frame and
        // bite every frame; living its interval out, it bites once per wake.
        bite.AddComponent(new ImpactEmitter
        {
            power = power,
            knockBack = new ForceSettings { force = 3f, resistance = 0.5f, stopThreshold = 0.2f },
        });
        weapon.projectile = mouth.AddComponent(new Projectile { fireEffect = fire, coolDownTime = interval });
        WakeSounds.Add(root, SoundBank.ZombieBite, pitchMin: 0.8f, pitchMax: 1.1f, soul: fire);
        return root;
    }

    /// <summary>Thrown from the pool, flies to where it was aimed, stays there and bursts two seconds later.</summary>
    public static SceneObject BuildGrenade()
    {
        var root = new SceneObject("Grenade");
        root.AddComponent(new DynamicObject());
        root.AddComponent(new Rigidbody());
        root.AddComponent(new SphereCollider { radius = 0.15f });
        root.AddComponent(new StopOnLanding());
        root.AddComponent(new DeathOverTime { lifeTime = 2f });
        root.AddComponent(new ExplosionOnDeath { explosion = ExplosionIDs.SmallExplosion });
        WakeSounds.Add(root, SoundBank.GrenadeThrow, pitchMin: 0.9f, pitchMax: 1.1f);
        Part(root, PrimitiveShape.Sphere, new Color(0.3f, 0.42f, 0.22f), Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), shadow: true);
        Part(root, PrimitiveShape.Cube, Gunmetal, new Vector3(0, 0.17f, 0), new Vector3(0.08f, 0.08f, 0.08f));
        return root;
    }

    private static void Part(SceneObject owner, PrimitiveShape shape, Color color, Vector3 offset, Vector3 size, Color? emission = null, bool shadow = false)
    {
        SceneObject part = owner.AddChild(shape.ToString());
        part.AddComponent(new MeshRenderer { shape = shape, color = color, emission = emission ?? Color.Black, offset = offset, size = size, blobShadow = shadow });
    }
}
