using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Economy;

/// <summary>
/// A power-up lying in the arena. Stepping onto it offers it on the yes/no menu; yes takes it (and
/// the pick-up goes back to its pool), no or walking off closes the offer. For a moment after every
/// wake, including being dropped at the player's feet, it offers nothing.
/// </summary>
public sealed class PowerUpController : SpaceTrigger
{
    public PowerUpIDs id = PowerUpIDs.None;
    internal float sleepTime = 1f;
    private bool asleep;
    private float sleepTimeStamp;
    public bool interactable;

    public bool Asleep => asleep;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        if (soul != null) soul.OnWake += FallAsleep;
        if (CustomEventManager.i is not { } hub) return;
        hub.OnAccept += HandleAccept;
        hub.OnDecline += HandleDecline;
    }

    private void FallAsleep()
    {
        asleep = true;
        sleepTimeStamp = Clock.Time;
    }

    private void HandleAccept()
    {
        if (!interactable) return;
        if (PowerUpManager.i?.SetPowerUp(id) == true) soul?.Die();
        EndInteraction();
    }

    private void HandleDecline()
    {
        if (interactable) EndInteraction();
    }

    protected override void OnLateFrame()
    {
        if (!asleep || GameManager.i?.UpdateReady() != true) return;
        if (Clock.Time > sleepTimeStamp + sleepTime) asleep = false;
    }

    public override void OnEnter() => StartInteraction();

    public override void OnExit() => EndInteraction();

    public void StartInteraction()
    {
        // The menu asks one thing at a time: a turret being placed keeps it.
        if (GameManager.i?.UpdateReady() != true || asleep || TurretPlacementManager.Placing) return;
        UIManager.i?.ShowItem(id);
        PowerUpManager? hand = PowerUpManager.i;
        UIManager.i?.ShowYesNoMenu(OfferWording.PowerUp(id, hand?.current ?? PowerUpIDs.None, hand?.EffectTimerRunning == true));
        interactable = true;
    }

    protected override void Forget()
    {
        if (!interactable) return;
        UIManager.i?.HideItem();
        UIManager.i?.HideYesNoMenu();
        interactable = false;
    }

    /// <summary>Closes this pick-up's offer; a menu it did not open is someone else's question and stays.</summary>
    public void EndInteraction()
    {
        if (GameManager.i?.UpdateReady() != true || asleep || !interactable) return;
        UIManager.i?.HideItem();
        UIManager.i?.HideYesNoMenu();
        interactable = false;
    }
}
