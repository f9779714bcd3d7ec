using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Art;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content.Actors;

/// <summary>
/// The eight turret kinds, each with its own job: a standing gun, a gun that walks with the
/// player, a wall that blocks, a slow heavy tank that guards the pet, a saucer that flies over the
/// pet, a decoy that draws the zombies, a flamethrower for crowds and a fan that blows them back.
/// A turret's aim and its shots sit on parts with their own kinematic bodies, so a zombie's bite
/// hurts a turret only where it touches the turret itself, not anywhere in its range.
/// </summary>
internal static class TurretTemplates
{
    /// <summary>Zombies carry a trigger that makes them go after whatever carries this tag.</summary>
    public const string DecoyTag = "Decoy";

    private const float FollowDistance = 3f;

    public static string NameOf(TurretIDs id) => "turret-" + id.ToString().ToLowerInvariant();

    public static void Register(TemplateRegistry templates)
    {
        for (var id = (TurretIDs)0; id < TurretIDs.nIDs; id++)
        {
            TurretIDs kind = id;
            templates.Register(new Template(NameOf(kind), () => Build(kind)));
        }
    }

    public static SceneObject Build(TurretIDs id) => id switch
    {
        TurretIDs.Moving => Gunner(id, health: 140f, moves: true, flies: false, range: 8f,
            new RayShot(Range: 9f, Power: 8f, KnockBack: 3f, Resistance: 0.6f, TracerWidth: 0.04f, CoolDown: 0.22f, PitchMin: 1.1f, PitchMax: 1.2f)),
        TurretIDs.Tank => Gunner(id, health: 450f, moves: true, flies: false, range: 10f,
            new RayShot(Range: 11f, Power: 45f, KnockBack: 11f, Resistance: 0.75f, TracerWidth: 0.1f, CoolDown: 0.9f, PitchMin: 0.55f, PitchMax: 0.65f)),
        TurretIDs.Ufo => Gunner(id, health: 120f, moves: true, flies: true, range: 8f,
            new RayShot(Range: 9f, Power: 5f, KnockBack: 1f, Resistance: 0.5f, TracerWidth: 0.05f, CoolDown: 0.1f, PitchMin: 1.5f, PitchMax: 1.7f, Tracer: new Color(0.45f, 1f, 0.7f))),
        TurretIDs.Wall => Wall(),
        TurretIDs.Dummy => Dummy(),
        TurretIDs.Flamethrower => Sprayer(id, health: 180f, range: 4.5f, coolDown: 0.25f, power: 7f,
            new ForceSettings { force = 1.5f, resistance = 0.5f, stopThreshold = 0.2f }, new Color(1f, 0.55f, 0.15f), new Color(0.6f, 0.1f, 0.05f, 0f)),
        TurretIDs.Fan => Sprayer(id, health: 160f, range: 6f, coolDown: 0.6f, power: 1f,
            new ForceSettings { force = 14f, resistance = 0.85f, stopThreshold = 0.1f }, new Color(0.85f, 0.95f, 1f, 0.8f), new Color(0.6f, 0.85f, 1f, 0f)),
        _ => Gunner(id, health: 150f, moves: false, flies: false, range: 9f,
            new RayShot(Range: 10f, Power: 10f, KnockBack: 3f, Resistance: 0.6f, TracerWidth: 0.04f, CoolDown: 0.3f, PitchMin: 0.95f, PitchMax: 1.05f)),
    };

    /// <summary>A gun on a turning head; the moving kinds follow whom their record names.</summary>
    private static SceneObject Gunner(TurretIDs id, float health, bool moves, bool flies, float range, RayShot shot)
    {
        SceneObject root = Body(id, health, moves && !flies, out SceneObject head);
        Transform muzzle = head.FindChild(WeaponModels.Muzzle)!.Transform;
        Projectile projectile = RayShots.Add(head, root, muzzle.LocalPosition, shot);
        AimAtEnemies aim = Sensor(root, head, range);
        if (moves)
        {
            if (!flies) root.AddComponent(new ForceMotor());
            root.AddComponent(new DynamicLocomotion { stats = new LocomotionStats { speed = flies ? 3.2f : id == TurretIDs.Tank ? 2.2f : 3f } });
            ActorParts.Follow(root, FollowDistance, acceleration: 3f, activeTime: float.MaxValue, coolDownTime: 0f);
        }
        root.AddComponent(new TurretController { id = id, aim = aim, projectile = projectile });
        return root;
    }

    /// <summary>A standing nozzle that sprays a volume in front of it at a steady beat: flames, or a gust that pushes.</summary>
    private static SceneObject Sprayer(TurretIDs id, float health, float range, float coolDown, float power, ForceSettings push, Color start, Color end)
    {
        SceneObject root = Body(id, health, dynamic: false, out SceneObject head);
        Transform muzzle = head.FindChild(WeaponModels.Muzzle)!.Transform;
        SceneObject nozzle = head.AddChild("Projectile");
        nozzle.Transform.LocalPosition = muzzle.LocalPosition;
        SceneObject spray = nozzle.AddChild("Spray").WithTag(WeaponTemplates.PlayerWeaponTag);
        DynamicObject fire = spray.AddComponent(new DynamicObject());
        spray.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        float width = id == TurretIDs.Fan ? 2.6f : 1.8f;
        spray.AddComponent(new BoxCollider { isTrigger = true, center = new Vector3(0, 0, range / 2f), size = new Vector3(width, 1.6f, range) });
        spray.AddComponent(new ImpactEmitter { power = power, knockBack = push });
        spray.AddComponent(new ParticleEmitter
        {
            maxParticles = 48,
            looping = true,
            rateOverTime = 120f,
            lifetimeMin = 0.25f,
            lifetimeMax = 0.4f,
            speedMin = range * 2f,
            speedMax = range * 3f,
            direction = Vector3.UnitZ,
            coneAngle = 14f,
            sizeStart = id == TurretIDs.Fan ? 0.12f : 0.35f,
            sizeEnd = id == TurretIDs.Fan ? 0.05f : 0.9f,
            colorStart = start,
            colorEnd = end,
            additive = id == TurretIDs.Flamethrower,
        });
        Projectile projectile = nozzle.AddComponent(new Projectile { fireEffect = fire, coolDownTime = coolDown });
        AimAtEnemies aim = Sensor(root, head, range + 0.5f);
        root.AddComponent(new TurretController { id = id, aim = aim, projectile = projectile });
        return root;
    }

    /// <summary>A long, tough barrier: no aim, no shots, it only stands in the way.</summary>
    private static SceneObject Wall()
    {
        SceneObject root = Body(TurretIDs.Wall, 800f, dynamic: false, out _, solid: new BoxCollider { center = new Vector3(0, 0.65f, 0), size = new Vector3(2.3f, 1.3f, 0.6f) });
        root.AddComponent(new TurretController { id = TurretIDs.Wall });
        return root;
    }

    /// <summary>
    /// A straw dummy the zombies near it go for instead of their own target, until it falls. The
    /// lure sits on a part with its own body, so the dummy is bitten only where it stands.
    /// </summary>
    private static SceneObject Dummy()
    {
        SceneObject root = Body(TurretIDs.Dummy, 400f, dynamic: false, out _);
        SceneObject lure = root.AddChild("Lure").WithTag(DecoyTag);
        lure.AddComponent(new DynamicObject());
        lure.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        lure.AddComponent(new SphereCollider { isTrigger = true, radius = 6f });
        root.AddComponent(new TurretController { id = TurretIDs.Dummy });
        return root;
    }

    /// <summary>
    /// The entity, its solid body and health, and the model. Standing turrets are kinematic, so a
    /// crowd cannot shove them; walking ones are pushed like any walker; flyers float.
    /// </summary>
    private static SceneObject Body(TurretIDs id, float health, bool dynamic, out SceneObject head, Collider? solid = null)
    {
        var root = new SceneObject("Turret" + id);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new Rigidbody { isKinematic = !dynamic, useGravity = dynamic, centerOfMass = new Vector3(0, 0.5f, 0) });
        root.AddComponent(solid ?? new CapsuleCollider { radius = id == TurretIDs.Tank ? 0.7f : 0.45f, height = 1.2f, center = new Vector3(0, 0.6f, 0) });
        root.AddComponent(new ImpactReceiver
        {
            health = new Health { maxHealth = health, currentHealth = health },
            impactEffect = GeneralVFxIDs.BulletImpact,
            // The player's and the other turrets' shots pass through.
            nonInteractableTags = [WeaponTemplates.PlayerWeaponTag],
        });
        root.AddComponent(new HurtFlash { flashTime = 0.14f });
        SceneObject model = ModelCatalog.Turret(id);
        model.Name = "Model";
        root.AddChild(model);
        head = model.FindChild(TurretModels.Head) ?? model;
        return root;
    }

    /// <summary>The aim's trigger volume, on its own kinematic body, turning <paramref name="head"/>.</summary>
    private static AimAtEnemies Sensor(SceneObject root, SceneObject head, float range)
    {
        SceneObject sensor = root.AddChild("Sensor");
        sensor.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        sensor.AddComponent(new SphereCollider { isTrigger = true, radius = range });
        return sensor.AddComponent(new AimAtEnemies { aimingObject = head.Transform, rotationSpeed = 8f });
    }
}
