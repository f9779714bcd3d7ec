using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Pools;
using Petguard.Ui;

namespace Petguard.Economy;

/// <summary>
/// The power-up in hand and its effects on the pet: heal, shield, fetch, follow for a while or a
/// fire trail. Timed effects run 60 seconds with a countdown on screen, and while one runs no other
/// power-up is taken. Nothing carries over from one game to the next.
/// </summary>
public sealed class PowerUpManager : Component
{
    /// <summary>Seconds of game time a timed power-up runs.</summary>
    public const float EffectDuration = 60f;
    public const float SmallShieldRatio = 0.33f;

    /// <summary>What the countdown under the wave panel says before its seconds, so it is not a bare number.</summary>
    public const string TimerCaption = "POWER-UP ENDS IN ";

    // The countdown's texts, made once, so a running countdown allocates nothing.
    private static readonly string[] SecondTexts = MakeSecondTexts((int)EffectDuration);

    public bool initialized;
    public static PowerUpManager? i;
    public PowerUpIDs current = PowerUpIDs.None;
    /// <summary>The effect a timed power-up hung on the pet, while it runs.</summary>
    public DynamicObject? currentPowerUpObject;
    private bool effectTimer;
    private float effectTime;

    public bool EffectTimerRunning => effectTimer;
    public float EffectTimeLeft => effectTime;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        current = PowerUpIDs.None;
        InitCallbacks();
        initialized = true;
    }

    public void InitCallbacks()
    {
        if (CustomEventManager.i is not { } hub) return;
        hub.OnPowerUpPickUp += HandlePowerUpPickUp;
        hub.GameEnd += ResetStats;
    }

    private bool HandlePowerUpPickUp(DynamicObject obj, PowerUpIDs id) => SetPowerUp(id);

    /// <summary>Takes <paramref name="id"/> into hand, dropping the one held at the player's feet; refused while a timed effect runs.</summary>
    public bool SetPowerUp(PowerUpIDs id)
    {
        if (effectTimer)
        {
            UIManager.i?.Log("POWER UP STILL ACTIVE!");
            return false;
        }
        if (current != PowerUpIDs.None && Player is { } player)
        {
            CollectablesManager.i?.SpawnPowerUp(current, player.Transform.Position, player.Transform.Forward);
        }
        current = id;
        UpdateDisplay();
        UpdateTimeDisplay();
        return true;
    }

    /// <summary>The power-up button. During a timed effect it ends the effect; the countdown runs on.</summary>
    public void UsePowerUp()
    {
        if (effectTimer)
        {
            EndEffect();
            return;
        }
        if (current == PowerUpIDs.None) return;
        if (DatabankManager.i is { } db && db.powerUpDB.powerUps.TryGetValue(current, out PowerUpSO? record)
            && PoolManager.i?.generalVFx[record.activationEffect] is { } effects && Player is { } player)
        {
            effects.ActivateFromPool(player.Transform.Position);
        }
        StartEffect();
    }

    // The effect routines do all their work in their first step, inside the call; they run as
    // plain calls so a use allocates nothing.

    /// <summary>The held power-up acts on the current pet.</summary>
    public void StartEffect()
    {
        DynamicObject? pet = PetManager.i?.GetCurrentPet();
        switch (current)
        {
            case PowerUpIDs.Sausage:
                pet?.GetHealth()?.ResetHealth();
                EndEffect();
                break;
            case PowerUpIDs.SmallCookie:
                pet?.GetHealth()?.GainShieldByRatio(SmallShieldRatio);
                EndEffect();
                break;
            case PowerUpIDs.LargeCookie:
                pet?.GetHealth()?.ResetShield();
                EndEffect();
                break;
            case PowerUpIDs.Mushroom:
                if (pet != null && Player is { } player) pet.Transform.Position = player.Transform.Position;
                EndEffect();
                break;
            case PowerUpIDs.Flag:
                // Stays in hand: every use shows its effect again.
                break;
            case PowerUpIDs.RemoteControl:
                currentPowerUpObject = AttachToPet(GeneralVFxIDs.RemoteControlEffect, pet);
                if (pet != null)
                {
                    FollowTargetBehaviour? follower = pet.GetComponent<FollowTargetBehaviour>();
                    pet.movementBehaviour = follower;
                    if (follower != null) follower.target = Player?.Transform;
                }
                StartTimer(EffectDuration);
                break;
            case PowerUpIDs.Pepper:
                currentPowerUpObject = AttachToPet(GeneralVFxIDs.FireTrail, pet);
                StartTimer(EffectDuration);
                break;
            case PowerUpIDs.Turret:
                StartTimer(EffectDuration);
                break;
        }
    }

    /// <summary>Undoes a timed effect and empties the hand.</summary>
    public void EndEffect()
    {
        if (current == PowerUpIDs.RemoteControl && PetManager.i?.GetCurrentPet() is { } pet)
        {
            pet.movementBehaviour = pet.GetComponent<PinBallBehaviour>();
        }
        if (currentPowerUpObject != null)
        {
            if (PoolManager.i is { } pools) currentPowerUpObject.SceneObject.SetParent(pools.SceneObject, keepWorldPose: true);
            currentPowerUpObject.Die();
            currentPowerUpObject = null;
        }
        current = PowerUpIDs.None;
        UpdateDisplay();
    }

    public void StartTimer(float time)
    {
        effectTimer = true;
        effectTime = time;
        UpdateTimeDisplay();
    }

    public void EndTimer()
    {
        effectTimer = false;
        UpdateTimeDisplay();
        EndEffect();
    }

    /// <summary>The countdown stands still while the game is paused or not running.</summary>
    protected override void OnLateFrame()
    {
        if (!effectTimer || GameManager.i?.UpdateReady() != true) return;
        effectTime -= Clock.DeltaTime;
        if (effectTime <= 0f) EndTimer();
        UpdateTimeDisplay();
    }

    /// <summary>At the end of every game: no effect running and an empty hand.</summary>
    public void ResetStats()
    {
        EndTimer();
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        PowerUpSO? record = null;
        bool held = current != PowerUpIDs.None && DatabankManager.i is { } db && db.powerUpDB.powerUps.TryGetValue(current, out record);
        HeldItemSlot.Refresh(UIElementIDs.CurrentPowerUp, held, record?.icon, record?.rank ?? ItemRankIDs.Basic);
    }

    /// <summary>Whole seconds left, truncated: "… 60" as the timer starts, "… 59" as soon as time has passed.</summary>
    public void UpdateTimeDisplay()
    {
        if (UIManager.i is not { } ui || !ui.elements.TryGetValue(UIElementIDs.PowerUpTimer, out SceneObject? element)) return;
        element.SetActive(effectTimer);
        if (!effectTimer || element.GetComponent<Label>() is not { } label) return;
        int seconds = (int)effectTime;
        string text = seconds >= 0 && seconds < SecondTexts.Length ? SecondTexts[seconds] : TimerCaption + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!ReferenceEquals(label.text, text)) label.SetText(text);
    }

    private static DynamicObject? AttachToPet(GeneralVFxIDs effect, DynamicObject? pet)
        => pet != null ? PoolManager.i?.generalVFx[effect]?.ActivateFromPool(pet.Transform) : null;

    private static string[] MakeSecondTexts(int max)
    {
        var texts = new string[max + 1];
        for (int k = 0; k <= max; k++) texts[k] = TimerCaption + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }

    private static DynamicObject? Player => PlayerController.player?.playerCharacter;
}
