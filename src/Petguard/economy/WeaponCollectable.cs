using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Economy;

/// <summary>
/// A weapon lying in the arena. After its sleep time it offers itself on the yes/no menu to the
/// player who steps in; accepting hands this very weapon instance to the player's combat. Not
/// pooled: each pick-up is a fresh copy, destroyed a second after it dies.
/// </summary>
public sealed class WeaponCollectable : SpaceTrigger
{
    private const float DestroyDelay = 1f;
    private static readonly Vector3 HeldAt = new(0, 0.45f, 0);

    public WeaponController? content;
    internal float sleepTime = 1f;
    private DynamicObject? interactingSoul;
    private bool asleep = true;
    private float timeStamp;

    /// <summary>Within its sleep time: not offered on entry.</summary>
    public bool Asleep => asleep;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null)
        {
            soul.OnDeath += OnPickUpDeath;
            if (CustomEventManager.i is { } hub)
            {
                hub.GameEnd += Die;
                hub.OnAccept += OnAccept;
                hub.OnDecline += OnDecline;
            }
        }
        asleep = true;
        timeStamp = Clock.Time;
    }

    private void OnPickUpDeath()
    {
        SceneObject.Destroy(DestroyDelay);
        // The only subscriber that lets go: no later raise reaches a destroyed pick-up.
        if (CustomEventManager.i is { } hub)
        {
            hub.GameEnd -= Die;
            hub.OnAccept -= OnAccept;
            hub.OnDecline -= OnDecline;
        }
    }

    protected override void OnLateFrame()
    {
        if (!asleep || GameManager.i is not { } game || !game.UpdateReady()) return;
        if (Clock.Time > timeStamp + sleepTime) asleep = false;
    }

    /// <summary>Makes a new weapon of the kind inside the pick-up; a kind without a record leaves it empty.</summary>
    public void SpawnWeapon(WeaponIDs weapon)
    {
        if (DatabankManager.i is not { } db || !db.weaponsDB.weapons.TryGetValue(weapon, out WeaponSO? record) || record.template == null) return;
        content = Instantiate(record.template, SceneObject).GetComponent<WeaponController>();
        // Held up over the ring rather than half in the ground.
        if (content != null) content.Transform.LocalPosition = HeldAt;
    }

    public void AssignWeapon(WeaponController? weapon)
    {
        if (weapon == null) return;
        content = weapon;
        weapon.SceneObject.SetParent(SceneObject, keepWorldPose: false);
        weapon.Transform.Position = Transform.Position;
        weapon.Transform.LocalScale = Vector3.One;
    }

    public override void OnEnter(DynamicObject soul)
    {
        if (soul != PlayerController.player?.playerCharacter || asleep || content == null) return;
        interactingSoul = soul;
        UIManager.i?.ShowItem(content.GetID());
        UIManager.i?.ShowYesNoMenu();
    }

    public override void OnExit(DynamicObject soul) => CancelInteraction();

    public void CancelInteraction()
    {
        UIManager.i?.HideItem();
        UIManager.i?.HideYesNoMenu();
        interactingSoul = null;
    }

    public void OnAccept()
    {
        if (interactingSoul == null) return;
        if (content != null) CustomEventManager.i?.OnWeaponPickUp?.Invoke(interactingSoul, content);
        CancelInteraction();
        soul?.Die();
    }

    public void OnDecline()
    {
        if (interactingSoul != null) CancelInteraction();
    }

    private void Die() => soul?.Die();
}
