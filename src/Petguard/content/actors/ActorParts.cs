using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Animation;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Content.Actors;

/// <summary>
/// What every living actor is made of: the entity, a solid upright body, pushes and walking, a
/// health record that flashes and bleeds when hit, the character animation machine and its model
/// with a simple walk cycle.
/// </summary>
internal static class ActorParts
{
    private const float JawHeight = 0.8f;

    // Authored once and never changed while playing, so every actor runs the same machine: a
    // crowd's animators then test their transitions against one warm copy instead of one each.
    private static readonly AnimatorController CharacterMachine = AnimatorControllers.Character();

    /// <param name="ignoredWeaponTag">Hits from emitters with this tag pass harmlessly (no friendly fire).</param>
    public static SceneObject Body(string name, SceneObject model, float radius, float height, float speed, float health, string ignoredWeaponTag)
    {
        var root = new SceneObject(name);
        root.AddComponent(new DynamicObject());
        root.AddComponent(new Rigidbody { centerOfMass = new Vector3(0f, height / 2f, 0f) });
        root.AddComponent(new CapsuleCollider { radius = radius, height = height, center = new Vector3(0f, height / 2f, 0f) });
        root.AddComponent(new ForceMotor());
        root.AddComponent(new DynamicLocomotion { stats = new LocomotionStats { speed = speed } });
        root.AddComponent(new ImpactReceiver
        {
            health = new Health { maxHealth = health, currentHealth = health },
            impactEffect = GeneralVFxIDs.Blood,
            nonInteractableTags = [ignoredWeaponTag],
        });
        root.AddComponent(new Animator { controller = CharacterMachine });
        model.Name = "Model";
        root.AddChild(model);
        // Long enough to catch the eye at 60 and at 30 frames a second.
        root.AddComponent(new HurtFlash { flashTime = 0.14f });
        root.AddComponent(new LimbSwing { model = model.Transform });
        // A blow rocks it back; a death in play leaves it falling rather than vanishing.
        root.AddComponent(new HitLean { model = model.Transform });
        root.AddComponent(new FallOnDeath { model = model.Transform });
        return root;
    }

    /// <summary>A fighting side whose weapons hang at <paramref name="weaponParent"/>.</summary>
    public static DynamicCombat Combat(SceneObject root, Transform weaponParent)
        => root.AddComponent(new DynamicCombat { weaponParent = weaponParent });

    /// <summary>
    /// Puts a copy of the weapon template <paramref name="weaponTemplate"/> into slot 0, held at the
    /// combat's hanger: the attack weapon of an enemy. Without the template the enemy cannot bite.
    /// </summary>
    public static void ArmSlotZero(DynamicCombat combat, SceneObject root, TemplateRegistry templates, string weaponTemplate)
    {
        if (combat.weaponParent == null || !templates.TryGet(weaponTemplate, out Template template)) return;
        SceneObject weapon = template.Build();
        combat.weaponParent.SceneObject.AddChild(weapon);
        if (weapon.GetComponent<WeaponController>() is not { } controller) return;
        controller.owner = root.GetComponent<DynamicObject>();
        combat.weapons[0] = controller;
    }

    /// <summary>
    /// Where a bite comes from: a jaw at chest height of the smallest victim's reach, so it finds a
    /// pet at the enemy's feet as well as the player, <paramref name="ahead"/> in front of the body's
    /// centre (a broad body's bite starts further out, as its reach does).
    /// </summary>
    public static Transform Jaw(SceneObject root, float height, float ahead = 0f)
    {
        SceneObject jaw = root.AddChild("Jaw");
        jaw.Transform.LocalPosition = new Vector3(0f, MathF.Min(JawHeight, height * 0.5f), ahead);
        return jaw.Transform;
    }

    public static void Follow(SceneObject root, float comfortZone, float acceleration, float activeTime, float coolDownTime)
        => root.AddComponent(new FollowTargetBehaviour
        {
            comfortZone = comfortZone,
            acceleration = acceleration,
            activeTime = activeTime,
            coolDownTime = coolDownTime,
        });
}
