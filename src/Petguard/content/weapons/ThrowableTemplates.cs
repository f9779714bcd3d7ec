using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content;

/// <summary>
/// The throwables, each from its pool: the grenade bursts two seconds after the throw, the
/// cracker sooner in fireworks, the mine waits on the ground for the first zombie to step on it,
/// the molotov breaks where it lands and leaves a blaze, and the nuke takes its time and clears
/// the arena around it.
/// </summary>
internal static class ThrowableTemplates
{
    /// <summary>Thrown from the pool, flies to where it was aimed, stays there and bursts two seconds later.</summary>
    public static SceneObject BuildGrenade()
    {
        SceneObject root = Thrown(TacticalEquipmentIDs.Grenade, 0.15f);
        root.AddComponent(new DeathOverTime { lifeTime = 2f });
        root.AddComponent(new ExplosionOnDeath { explosion = ExplosionIDs.SmallExplosion });
        WakeSounds.Add(root, SoundBank.GrenadeThrow, pitchMin: 0.9f, pitchMax: 1.1f);
        return root;
    }

    /// <summary>A short fuse that fizzes, then fireworks: a light hurt and a big push.</summary>
    public static SceneObject BuildCracker()
    {
        SceneObject root = Thrown(TacticalEquipmentIDs.Cracker, 0.12f);
        root.AddComponent(new DeathOverTime { lifeTime = 1.2f });
        root.AddComponent(new ExplosionOnDeath { explosion = ExplosionIDs.FireWorks });
        Effects.EffectParts.AddStream(root, new Color(1f, 0.9f, 0.4f), new Color(1f, 0.4f, 0.1f, 0f), rate: 30f, life: 1.2f, particleLife: 0.3f,
            speed: 2f, size: 0.1f, radius: 0.05f, gravity: new Vector3(0, -3f, 0), cone: 60f);
        WakeSounds.Add(root, SoundBank.GrenadeThrow, pitchMin: 1.2f, pitchMax: 1.3f);
        return root;
    }

    /// <summary>
    /// Lies where it lands until a zombie steps on it: its plate is the player's emitter, so the
    /// zombie's own body sets it off, and it jumps and bursts. Left alone, it goes off by itself
    /// after a while.
    /// </summary>
    public static SceneObject BuildMine()
    {
        SceneObject root = Thrown(TacticalEquipmentIDs.Mine, 0.12f);
        root.AddComponent(new DeathOverTime { lifeTime = 30f });
        SceneObject plate = root.AddChild("Plate").WithTag(WeaponTemplates.PlayerWeaponTag);
        plate.AddComponent(new SphereCollider { isTrigger = true, radius = 0.7f });
        plate.AddComponent(new ImpactEmitter { soul = root.GetComponent<DynamicObject>(), dieOnImpact = true });
        root.AddComponent(new EffectOnDeath { vfx = GeneralVFxIDs.MineGoingUp });
        root.AddComponent(new ExplosionOnDeath { explosion = ExplosionIDs.SmallExplosion });
        WakeSounds.Add(root, SoundBank.UiClick, pitchMin: 0.5f, pitchMax: 0.5f);
        return root;
    }

    /// <summary>Breaks on the first thing it hits, the ground or a zombie, in a fireball that leaves a blaze behind.</summary>
    public static SceneObject BuildMolotov()
    {
        SceneObject root = Thrown(TacticalEquipmentIDs.Molotov, 0.14f);
        root.AddComponent(new ImpactEmitter { dieOnImpact = true });
        root.AddComponent(new DeathOverTime { lifeTime = 3f });
        root.AddComponent(new ExplosionOnDeath { explosion = ExplosionIDs.FireExplosion });
        root.AddComponent(new EffectOnDeath { vfx = GeneralVFxIDs.LargeFire, onGround = true });
        Effects.EffectParts.AddStream(root, new Color(1f, 0.7f, 0.2f), new Color(0.8f, 0.2f, 0.05f, 0f), rate: 20f, life: 1f, particleLife: 0.3f,
            speed: 1f, size: 0.14f, radius: 0.05f, gravity: new Vector3(0, 2f, 0));
        WakeSounds.Add(root, SoundBank.GrenadeThrow, pitchMin: 0.8f, pitchMax: 0.9f);
        return root;
    }

    /// <summary>Three seconds of beeping, then the arena's worst blast.</summary>
    public static SceneObject BuildNuke()
    {
        SceneObject root = Thrown(TacticalEquipmentIDs.Nuke, 0.2f);
        root.AddComponent(new DeathOverTime { lifeTime = 3f });
        root.AddComponent(new ExplosionOnDeath { explosion = ExplosionIDs.Atombomb });
        SceneObject beacon = root.AddChild("Beacon");
        beacon.AddComponent(new MeshRenderer { shape = PrimitiveShape.Sphere, color = new Color(1f, 0.2f, 0.1f, 0.5f), emission = new Color(1f, 0.15f, 0.1f), size = new Vector3(0.9f) });
        root.AddComponent(new ScaleOverLifeTime { startScale = new Vector3(1f), finalScale = new Vector3(1.6f), speed = 0.6f });
        WakeSounds.Add(root, SoundBank.WaveStart, pitchMin: 1.5f, pitchMax: 1.5f);
        return root;
    }

    /// <summary>The thrown piece: an entity with a rigid body, a small solid ball and the catalogue's model.</summary>
    private static SceneObject Thrown(TacticalEquipmentIDs id, float radius)
    {
        var root = new SceneObject(id.ToString());
        root.AddComponent(new DynamicObject());
        root.AddComponent(new Rigidbody());
        root.AddComponent(new SphereCollider { radius = radius });
        // It comes down where it was aimed and stays there.
        root.AddComponent(new StopOnLanding());
        SceneObject model = Art.ModelCatalog.Equipment(id);
        model.Name = "Model";
        root.AddChild(model);
        return root;
    }
}
