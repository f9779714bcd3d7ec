using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Economy;

/// <summary>
/// A trigger volume that answers to one tag. It finds the entity behind a counted collider (on the
/// collider's own scene object only) and hands the event to four hooks: the one with the entity
/// first, then the one without. Subclasses override only what they need.
/// </summary>
public abstract class SpaceTrigger : Component
{
    /// <summary>The trigger's own entity; subclasses fill it, the base class does not.</summary>
    public DynamicObject? soul;
    /// <summary>The tag a collider must carry to count ("Player" for the player character).</summary>
    protected internal string triggeringTag = "";

    /// <summary>A counted collider with an entity entered.</summary>
    public virtual void OnEnter(DynamicObject soul) { }

    /// <summary>A counted collider with an entity left.</summary>
    public virtual void OnExit(DynamicObject soul) { }

    /// <summary>A counted collider entered, with or without an entity.</summary>
    public virtual void OnEnter() { }

    /// <summary>A counted collider left, with or without an entity.</summary>
    public virtual void OnExit() { }

    /// <summary>
    /// Whoever stood in the space is to be forgotten: the trigger's object was switched off (no exit
    /// comes for a volume that is gone) or, for a trigger that outlives it, its game ended. Whatever
    /// the trigger had offered closes, so no later yes or buy reaches it.
    /// </summary>
    protected virtual void Forget() { }

    protected override void OnDisable() => Forget();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        HandleEnter(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        HandleExit(other);
    }

    // The handling is a one-step routine whose trailing one-frame wait does nothing, so it runs
    // as a plain call: the same order and effect, and no routine allocated per contact.
    private void HandleEnter(Collider other)
    {
        if (!other.CompareTag(triggeringTag)) return;
        DynamicObject? entity = other.GetComponent<DynamicObject>();
        if (entity != null) OnEnter(entity);
        OnEnter();
    }

    private void HandleExit(Collider other)
    {
        if (!other.CompareTag(triggeringTag)) return;
        DynamicObject? entity = other.GetComponent<DynamicObject>();
        if (entity != null) OnExit(entity);
        OnExit();
    }
}
