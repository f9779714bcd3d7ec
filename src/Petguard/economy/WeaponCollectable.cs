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
/// A weapon lying in the arena, thrown out of a full slot or made by the gacha. After its sleep time
/// it offers the very weapon it holds to the player who steps in; yes hands that instance over
/// (its rounds travel with it). Every pick-up is a fresh copy, destroyed a second after it dies.
/// </summary>
public sealed class WeaponCollectable : SpaceTrigger
{
    /// <summary>How far above the pick-up's resting point its weapon floats, clear of the ground.</summary>
    public const float ContentHeight = 0.6f;

    public WeaponController? content;
    internal float sleepTime = 1f;
    private DynamicObject? interactingSoul;
    private bool asleep = true;
    private float timeStamp;

    public bool Asleep => asleep;
    public bool Interacting => interactingSoul != null;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null)
        {
            soul.OnDeath += HandleDeath;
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

    /// <summary>Gone a second later, weapon and all, unless the player took it; the hub forgets it at once.</summary>
    private void HandleDeath()
    {
        SceneObject.Destroy(1f);
        if (CustomEventManager.i is not { } hub) return;
        hub.GameEnd -= Die;
        hub.OnAccept -= OnAccept;
        hub.OnDecline -= OnDecline;
    }

    protected override void OnLateFrame()
    {
        if (!asleep || GameManager.i?.UpdateReady() != true) return;
        if (Clock.Time > timeStamp + sleepTime) asleep = false;
    }

    /// <summary>A new weapon of <paramref name="weapon"/>'s kind inside the pick-up; none without a record.</summary>
    public void SpawnWeapon(WeaponIDs weapon)
    {
        if (DatabankManager.i is not { } db || !db.weaponsDB.weapons.TryGetValue(weapon, out WeaponSO? record) || record.template == null) return;
        content = Scene.Instantiate(record.template, SceneObject).GetComponent<WeaponController>();
        if (content != null) content.Transform.LocalPosition = new Vector3(0, ContentHeight, 0);
    }

    public void AssignWeapon(WeaponController? weapon)
    {
        if (weapon == null) return;
        content = weapon;
        // A weapon thrown mid-swing or mid-burst must not go on attacking from the ground; and a
        // weapon from the second slot was hidden in the hand, but lies here to be seen. Nobody
        // carries it now, so it reports to no one's displays.
        weapon.EndUse();
        weapon.owner = null;
        weapon.SceneObject.SetActive(true);
        weapon.SceneObject.SetParent(SceneObject, keepWorldPose: true);
        weapon.Transform.Position = Transform.Position + new Vector3(0, ContentHeight, 0);
        weapon.Transform.LocalScale = Vector3.One;
    }

    public override void OnEnter(DynamicObject soul)
    {
        // The menu asks one thing at a time: a turret being placed keeps it.
        if (soul != PlayerController.player?.playerCharacter || asleep || content == null || TurretPlacementManager.Placing) return;
        interactingSoul = soul;
        UIManager.i?.ShowItem(content.GetID());
        UIManager.i?.ShowYesNoMenu(OfferWording.Weapon(content.GetID(), soul.combat));
    }

    /// <summary>Only the one it offered to closes the offer; a menu it did not open is someone else's question and stays.</summary>
    public override void OnExit(DynamicObject soul)
    {
        if (soul == interactingSoul) CancelInteraction();
    }

    protected override void Forget()
    {
        if (interactingSoul != null) CancelInteraction();
    }

    public void CancelInteraction()
    {
        UIManager.i?.HideItem();
        UIManager.i?.HideYesNoMenu();
        interactingSoul = null;
    }

    public void OnAccept()
    {
        if (interactingSoul is not { } taker) return;
        if (content != null) CustomEventManager.i?.OnWeaponPickUp?.Invoke(taker, content);
        CancelInteraction();
        soul?.Die();
    }

    public void OnDecline()
    {
        if (interactingSoul != null) CancelInteraction();
    }

    private void Die() => soul?.Die();
}
