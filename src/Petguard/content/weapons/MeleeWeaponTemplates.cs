using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content.Audio;
using Petguard.Engine.Animation;
using Petguard.Engine.Physics;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using static Petguard.Content.WeaponParts;

namespace Petguard.Content;

/// <summary>
/// The weapons held in the hand. The sword cuts whatever comes into its reach while it is swung;
/// the others strike in strokes, each at its own pace, reach and weight: the stick quick and light,
/// the axe slow and wide, the spear long and narrow, the hammer a slam all round, the claws fast
/// rakes that cleave into the next zombie, the pride sword a wide rainbow arc, and the hand fan a
/// gust that throws zombies back.
/// </summary>
internal static class MeleeWeaponTemplates
{
    private static readonly Color White = new(1f, 1f, 1f);

    public static SceneObject BuildSword()
    {
        (SceneObject root, WeaponController weapon, _) = Model(WeaponIDs.Sword);

        // The swing sweeps a box in front of the carrier; it lives only while the sword is in use.
        // It starts asleep, so it never hits in the frames before the weapon's first.
        SceneObject hitBox = root.AddChild("HitBox").WithTag(WeaponTemplates.PlayerWeaponTag);
        hitBox.SetActive(false);
        DynamicObject hitBoxSoul = hitBox.AddComponent(new DynamicObject());
        hitBox.AddComponent(new BoxCollider { isTrigger = true, center = new Vector3(0, 0, 0.9f), size = new Vector3(1.4f, 1.2f, 1.6f) });
        weapon.hitBox = hitBox.AddComponent(new ImpactEmitter
        {
            strokeRoom = ImpactEmitter.CrowdRoom,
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

    public static SceneObject BuildStick()
    {
        (SceneObject root, WeaponController weapon, _) = Model(WeaponIDs.Stick);
        AddSwing(root, weapon, new Swing(Reach: 1.3f, Width: 1f, Power: 12f, KnockBack: 5f, CoolDown: 0.35f, new Color(0.8f, 0.95f, 0.6f), 1.2f, 1.35f));
        return root;
    }

    public static SceneObject BuildAxe()
    {
        (SceneObject root, WeaponController weapon, _) = Model(WeaponIDs.Axe);
        SceneObject shot = AddSwing(root, weapon, new Swing(Reach: 1.6f, Width: 1.8f, Power: 45f, KnockBack: 14f, CoolDown: 0.8f, White, 0.65f, 0.75f));
        Flash(shot, GeneralVFxIDs.HeavyDamage);
        return root;
    }

    public static SceneObject BuildSpear()
    {
        (SceneObject root, WeaponController weapon, _) = Model(WeaponIDs.Spear);
        AddSwing(root, weapon, new Swing(Reach: 2.9f, Width: 0.6f, Power: 28f, KnockBack: 7f, CoolDown: 0.5f, new Color(0.9f, 0.9f, 1f), 1.05f, 1.15f));
        return root;
    }

    /// <summary>The hammer: a slow slam that hits all round the carrier and sends a shock ring out.</summary>
    public static SceneObject BuildMjelnel()
    {
        (SceneObject root, WeaponController weapon, _) = Model(WeaponIDs.Mjelnel);
        (SceneObject shot, DynamicObject fire) = Mechanism(root, weapon, new Vector3(0, 0, 0.8f), 1.1f, WeaponTemplates.PlayerWeaponTag);
        shot.AddComponent(new SphereCollider { isTrigger = true, radius = 2.2f });
        shot.AddComponent(new ImpactEmitter { power = 70f, knockBack = Push(18f, 0.8f, 0.1f) });
        Flash(shot, GeneralVFxIDs.ThunderWave, onGround: true);
        WakeSounds.Add(root, SoundBank.HitPuff, 0.45f, 0.5f, soul: fire);
        return root;
    }

    /// <summary>The claws: quick rakes whose every hit cleaves into the zombies standing by.</summary>
    public static SceneObject BuildIronClaws()
    {
        (SceneObject root, WeaponController weapon, _) = Model(WeaponIDs.IronClaws);
        SceneObject shot = AddSwing(root, weapon, new Swing(Reach: 1.2f, Width: 1.2f, Power: 16f, KnockBack: 3f, CoolDown: 0.25f, new Color(0.85f, 0.9f, 1f), 1.4f, 1.6f));
        SceneObject cleave = shot.AddChild("Cleave").WithTag(WeaponTemplates.PlayerWeaponTag);
        var blow = cleave.AddComponent(new ImpactEmitter { power = 9f, knockBack = Push(4f, 0.8f, 0.1f) });
        shot.AddComponent(new CleaveOnImpact { cleave = blow, radius = 1.8f, maxTargets = 3 });
        return root;
    }

    public static SceneObject BuildPride()
    {
        (SceneObject root, WeaponController weapon, _) = Model(WeaponIDs.Pride);
        SceneObject shot = AddSwing(root, weapon, new Swing(Reach: 2f, Width: 2.2f, Power: 40f, KnockBack: 10f, CoolDown: 0.45f, new Color(1f, 0.6f, 0.9f), 0.95f, 1.05f));
        Flash(shot, GeneralVFxIDs.Rainbow);
        return root;
    }

    /// <summary>The fan: a slow, wide gust that barely hurts but throws the zombies far back.</summary>
    public static SceneObject BuildHandFan()
    {
        (SceneObject root, WeaponController weapon, Vector3 muzzle) = Model(WeaponIDs.HandFan);
        AddCast(root, weapon, muzzle, 0.5f, GeneralVFxIDs.GustOfWind, SoundBank.GrenadeThrow, 1.1f, 1.25f, ahead: 0.6f);
        return root;
    }
}
