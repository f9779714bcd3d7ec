using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// Takes hits for its entity: an impact effect, the emitter's reaction, the loss of health and a
/// knock-back push, in that order. Emptied health kills the entity, unless it is a hero.
/// </summary>
public sealed class ImpactReceiver : Component
{
    public DynamicObject? soul;
    public Health health = new();
    internal GeneralVFxIDs impactEffect;

    /// <summary>While set, every impact passes harmlessly (a knocked-down hero, one just up).</summary>
    public bool invulnerable;
    /// <summary>
    /// The enemy whose bite, glob or spell struck last, found up from the emitter it carries, so a
    /// hurt from afar is put down to the one that struck rather than to whoever stands nearest.
    /// </summary>
    public DynamicObject? LastAttacker { get; private set; }
    /// <summary>Emptied health kills the entity; a hero, which is knocked down instead, clears it.</summary>
    internal bool dieOnZero = true;

    /// <summary>Tags of objects whose emitters pass through this receiver harmlessly.</summary>
    internal List<string> nonInteractableTags = [];

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null && dieOnZero) health.OnZero += soul.Die;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The routine's only work is its first step, so it is done here without one.
        if (SceneObject.ActiveInHierarchy) ProcessContact(other.GetComponent<ImpactEmitter>());
    }

    protected override void OnCollisionEnter(Contact contact)
    {
        if (SceneObject.ActiveInHierarchy) ProcessContact(contact.Other.GetComponent<ImpactEmitter>());
    }

    /// <summary>Processes the impact of the emitter on <paramref name="other"/>'s object, then waits a frame.</summary>
    public IEnumerable<Wait> HandleCollision(Collider other)
    {
        ProcessContact(other.GetComponent<ImpactEmitter>());
        yield return Wait.Frame;
    }

    /// <summary>
    /// A touch of the emitter: the first of its stroke is an impact, any later one (the same stroke
    /// shown again, its touch begun anew) passes.
    /// </summary>
    internal void ProcessContact(ImpactEmitter? impact)
    {
        // Only a stroke that can hit this receiver notes it: the crowd of friends a bite brushes
        // in a packed wave would otherwise fill the stroke's list.
        if (impact != null && CanBeHitBy(impact) && impact.FirstTouch(this)) ProcessImpact(impact);
    }

    /// <summary>
    /// Whether <paramref name="impact"/> may hurt this receiver at all: what an entity carries (its
    /// weapon's hit box, its bite, its shot) never hurts it, whatever tags the content gives them,
    /// and the tags it does not take hits from are left alone.
    /// </summary>
    private bool CanBeHitBy(ImpactEmitter impact)
        => !Carries(impact) && (nonInteractableTags.Count == 0 || !nonInteractableTags.Contains(impact.SceneObject.Tag));

    /// <summary>The receiver that hears the touches of <paramref name="collider"/>: on its object, or on the body it is part of.</summary>
    internal static ImpactReceiver? Of(Collider collider)
    {
        Rigidbody? body = collider.AttachedRigidbody;
        for (SceneObject? o = collider.SceneObject; o != null; o = o.Parent)
        {
            if (o.GetComponent<ImpactReceiver>() is { } receiver) return receiver.SceneObject.ActiveInHierarchy ? receiver : null;
            // A thing of its own (a carried hit box) is not its carrier, and nothing above the body hears.
            if (body == null || o.OwnsContacts || o == body.SceneObject) return null;
        }
        return null;
    }

    public void ProcessImpact(ImpactEmitter? impact)
    {
        if (impact == null || invulnerable || !CanBeHitBy(impact)) return;

        Vector3 centreOffset = soul?.rb != null ? soul.rb.centerOfMass : Vector3.Zero;
        EffectPools.Play(impactEffect, Transform.Position + centreOffset);

        impact.Impact(this);
        // Every hit says anew who struck: one no enemy sent (a patch of fire) leaves none to blame.
        LastAttacker = impact.striker ?? impact.GetComponentInParent<Actors.EnemyController>()?.GetComponent<DynamicObject>();
        float power = TakenPower(impact.power);
        float before = health.currentHealth;
        health.LoseHealth(power);
        Levels.RunStory.i?.Hurt(this, impact, before - health.currentHealth);
        // The number, the rock back and, for a heavy blow, the hit pause.
        Presentation.CombatFeedback.i?.OnHit(this, impact.Transform, power);

        if (soul?.locomotion?.force is { } force)
        {
            Vector3 away = Transform.Position - impact.Transform.Position;
            away.Y = 0f;
            force.SetForce(MathUtil.Normalized(away), impact.knockBack, false);
        }
    }

    /// <summary>
    /// What a hit of <paramref name="power"/> takes from this entity: the player's side (hero,
    /// pet, turrets) is hurt as the challenge says, an enemy as the weapon says.
    /// </summary>
    internal float TakenPower(float power)
    {
        if (soul != null && soul.GetComponent<Actors.EnemyController>() != null) return power;
        float factor = Core.ChallengeRules.DamageFactor(Core.ChallengeRules.Current);
        return factor == 1f ? power : power * factor;
    }

    /// <summary>Whether the emitter is this receiver's entity or hangs below it.</summary>
    private bool Carries(ImpactEmitter impact)
    {
        SceneObject self = soul != null ? soul.SceneObject : SceneObject;
        for (SceneObject? o = impact.SceneObject; o != null; o = o.Parent)
        {
            if (o == self) return true;
        }
        return false;
    }
}
