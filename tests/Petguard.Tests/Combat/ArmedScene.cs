using System.Numerics;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Tests.Combat;

/// <summary>A combat scene with weapon records and an armed owner to build on.</summary>
public abstract class ArmedScene : CombatScene
{
    protected static WeaponSO Record(WeaponIDs id, WeaponTypeIDs type, Template? template = null) => new()
    {
        id = id,
        weaponType = type,
        magazineSize = 10,
        maxAmmo = 50,
        reloadTime = 2f,
        speedMutliplier = type == WeaponTypeIDs.Gun ? 0.8f : 1.2f,
        recoil = new ForceSettings { force = 5f, resistance = 0.5f, stopThreshold = 0.2f },
        rank = ItemRankIDs.ExtraOrdinary,
        template = template,
    };

    /// <summary>A weapon tree: the controller, a projectile and its fire effect, and a hit box.</summary>
    protected static SceneObject BuildWeapon(WeaponIDs id, float coolDownTime = 1f)
    {
        var root = new SceneObject(id.ToString());
        var weapon = root.AddComponent(new WeaponController { id = id });
        SceneObject shot = root.AddChild("Projectile");
        DynamicObject fire = shot.AddChild("Fire").AddComponent(new DynamicObject());
        weapon.projectile = shot.AddComponent(new Projectile { fireEffect = fire, coolDownTime = coolDownTime });
        SceneObject hitBox = root.AddChild("Hit box");
        hitBox.AddComponent(new DynamicObject());
        weapon.hitBox = hitBox.AddComponent(new ImpactEmitter());
        return root;
    }

    protected static Template WeaponTemplate(WeaponIDs id) => new(id.ToString(), () => BuildWeapon(id));

    protected WeaponController AddWeapon(WeaponIDs id, float coolDownTime = 1f) => Add(BuildWeapon(id, coolDownTime)).GetComponent<WeaponController>()!;

    protected DynamicCombat Owner(string name = "Owner")
    {
        var combat = new DynamicCombat();
        SceneObject obj = Entity(name, Vector3.Zero, new Rigidbody { useGravity = false }, combat, new ForceMotor(), new DynamicLocomotion());
        combat.weaponParent = obj.AddChild("Hand").Transform;
        Add(obj);
        return combat;
    }
}
