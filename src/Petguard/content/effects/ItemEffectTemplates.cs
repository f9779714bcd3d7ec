using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Actors;
using Petguard.Content.Audio;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using static Petguard.Content.Art.ModelKit;

namespace Petguard.Content.Effects;

/// <summary>
/// The power-ups' working effects: the ring over a pet that follows the player, the fire trail
/// that leaves burning patches, the rally flag that draws the zombies, and the pylon that zaps them.
/// </summary>
internal static class ItemEffectTemplates
{
    /// <summary>Seconds the rally flag keeps the zombies near it busy.</summary>
    public const float FlagLife = 8f;

    /// <summary>A ring and an aerial over a pet that follows the player; it lives until the effect ends.</summary>
    public static readonly Template RemoteControlEffect = new("RemoteControlEffect", static () =>
    {
        var root = new SceneObject("RemoteControlEffect");
        root.AddComponent(new DynamicObject());
        Color signal = Rgb(255, 90, 70);
        Part(root, "Ring", PrimitiveShape.Cylinder, signal.WithAlpha(0.6f), new Vector3(0, 0.05f, 0), new Vector3(1.4f, 0.04f, 1.4f), emission: signal * 0.7f);
        Part(root, "Aerial", PrimitiveShape.Cylinder, Rgb(220, 220, 230), new Vector3(0, 1.3f, 0), new Vector3(0.04f, 0.5f, 0.04f));
        Part(root, "Tip", PrimitiveShape.Sphere, signal, new Vector3(0, 1.6f, 0), new Vector3(0.14f), emission: signal);
        Sparks(root, signal, new Vector3(0, 1.6f, 0), rate: 8f);
        return root;
    });

    /// <summary>Hung on the pet: leaves a patch of fire on the ground under it four times a second, burning the zombies that follow.</summary>
    public static readonly Template FireTrail = new("FireTrail", static () =>
    {
        var root = new SceneObject("FireTrail");
        root.AddComponent(new DynamicObject());
        root.AddComponent(new EffectGroundEmitter { effect = GeneralVFxIDs.Fire, side = WeaponTemplates.PlayerWeaponTag, coolDownTime = 0.25f });
        Sparks(root, new Color(1f, 0.55f, 0.1f), new Vector3(0, 0.4f, 0), rate: 24f);
        return root;
    });

    /// <summary>
    /// The rally flag: planted where the player stands, every zombie that comes near it goes for the
    /// flag instead until it fades. Its one copy is its cool-down.
    /// </summary>
    public static readonly Template MagicZone = new("MagicZone", static () =>
    {
        var root = new SceneObject("MagicZone").WithTag(TurretTemplates.DecoyTag);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        root.AddComponent(new SphereCollider { isTrigger = true, radius = 7f });
        root.AddComponent(new DeathOverTime { lifeTime = FlagLife });
        Color cloth = Rgb(180, 100, 250);
        Part(root, "Pole", PrimitiveShape.Cylinder, Rgb(230, 230, 236), new Vector3(0, 1.1f, 0), new Vector3(0.07f, 2.2f, 0.07f)).WithShadow(0.4f);
        Part(root, "Cloth", PrimitiveShape.Cube, cloth, new Vector3(0.35f, 1.85f, 0), new Vector3(0.7f, 0.45f, 0.04f), emission: cloth * 0.4f);
        Part(root, "Zone", PrimitiveShape.Cylinder, cloth.WithAlpha(0.25f), new Vector3(0, 0.03f, 0), new Vector3(3f, 0.03f, 3f), emission: cloth * 0.3f);
        Sparks(root, cloth, new Vector3(0, 2.1f, 0), rate: 12f);
        return root;
    });

    /// <summary>A tesla pylon at the player's feet that zaps the nearest zombie for as long as the power-up's countdown.</summary>
    public static readonly Template ElectricPillar = new("ElectricPillar", static () =>
    {
        var root = new SceneObject("ElectricPillar");
        root.AddComponent(new DynamicObject());
        root.AddComponent(new DeathOverTime { lifeTime = Economy.PowerUpManager.EffectDuration });
        Color coil = Rgb(120, 200, 255);
        Part(root, "Foot", PrimitiveShape.Cylinder, Rgb(70, 76, 90), new Vector3(0, 0.1f, 0), new Vector3(0.8f, 0.2f, 0.8f)).WithShadow(0.5f);
        Part(root, "Column", PrimitiveShape.Cylinder, Rgb(90, 96, 110), new Vector3(0, 0.8f, 0), new Vector3(0.2f, 1.3f, 0.2f));
        SceneObject head = Pivot(root, "Head", new Vector3(0, 1.55f, 0));
        Part(head, "Coil", PrimitiveShape.Sphere, coil, Vector3.Zero, new Vector3(0.45f), emission: coil * 0.8f);
        Projectile projectile = RayShots.Add(head, root, new Vector3(0, 0, 0.3f),
            new RayShot(Range: 8f, Power: 14f, KnockBack: 2f, Resistance: 0.5f, TracerWidth: 0.06f, CoolDown: 0.45f, PitchMin: 1.6f, PitchMax: 1.9f, Tracer: coil));
        SceneObject sensor = root.AddChild("Sensor");
        sensor.AddComponent(new Rigidbody { isKinematic = true, useGravity = false });
        sensor.AddComponent(new SphereCollider { isTrigger = true, radius = 7.5f });
        AimAtEnemies aim = sensor.AddComponent(new AimAtEnemies { aimingObject = head.Transform, rotationSpeed = 12f });
        root.AddComponent(new ShootAtEnemies { aim = aim, projectile = projectile });
        Sparks(root, coil, new Vector3(0, 1.55f, 0), rate: 10f);
        return root;
    });

    public static IEnumerable<Template> All =>
        [RemoteControlEffect, FireTrail, MagicZone, ElectricPillar];

    private static void Sparks(SceneObject owner, Color colour, Vector3 at, float rate)
    {
        SceneObject sparks = Pivot(owner, "Sparks", at);
        sparks.AddComponent(new ParticleEmitter
        {
            maxParticles = 32,
            looping = true,
            rateOverTime = rate,
            lifetimeMin = 0.4f,
            lifetimeMax = 0.8f,
            speedMin = 0.5f,
            speedMax = 1.5f,
            coneAngle = 80f,
            radius = 0.2f,
            sizeStart = 0.16f,
            sizeEnd = 0.04f,
            colorStart = colour,
            colorEnd = colour.WithAlpha(0f),
            additive = true,
        });
    }
}
