using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Core;

/// <summary>
/// The event hub: every game-wide moment is a signal here. Managers and components add their
/// handlers on creation; raisers test for handlers and skip an empty signal. A delegate raise
/// walks the invocation list it was read as, so handlers added or removed during a raise wait
/// for the next one.
/// </summary>
public sealed class CustomEventManager : Component
{
    public delegate void DynamicEvent(DynamicObject obj);
    public delegate void WeaponEvent(DynamicObject owner, WeaponController weapon);
    public delegate void WeaponIDEvent(DynamicObject obj, WeaponIDs id);
    public delegate void TacticalEquipmentEvent(DynamicObject obj, TacticalEquipmentIDs id);
    public delegate void MultipleTacticalEquipmentEvent(DynamicObject obj, TacticalEquipmentIDs id, int amount);
    /// <summary>The result of a raise is the last handler's: whether the power-up was taken.</summary>
    public delegate bool PowerUpEvent(DynamicObject obj, PowerUpIDs id);
    /// <summary>The result of a raise is the last handler's: whether the turret was taken.</summary>
    public delegate bool TurretEvent(DynamicObject obj, TurretIDs id);
    public delegate void PetEvent(PetIDs pet);

    public bool initialized;
    public static CustomEventManager? i;

    public Action? OnStartUp;
    public Action? GameBegin;
    public Action? GameEnd;
    public Action? WinGame;
    public Action? LoseGame;
    public Action? ExitGame;
    public Action? Reset;
    public Action? WaveBegin;
    public Action? WaveEnd;
    public Action? CoolDownBegin;
    public Action? CoolDownEnd;
    public Action? PetDied;
    public Action? ObtainReward;
    public Action? OnAccept;
    public Action? OnDecline;
    public Action? BuyCallback;
    public Action? ShopCallback;

    public WeaponEvent? OnWeaponPickUp;
    public WeaponEvent? OnWeaponDrop;
    public WeaponIDEvent? OnWeaponIDPickUp;
    public TacticalEquipmentEvent? OnTacticalEquipmentPickUp;
    public MultipleTacticalEquipmentEvent? OnMultipleTacticalEquipmentPickUp;
    public DynamicEvent? OnTrashTacticalEquipment;
    public PowerUpEvent? OnPowerUpPickUp;
    public TurretEvent? OnTurretPickUp;
    public PetEvent? OnBuyPet;

    protected override void OnCreate()
    {
        if (ManagerRegistry.Claim(ref i, this, static () => i = null)) Init();
    }

    public void Init()
    {
        if (initialized) return;
        initialized = true;
    }

    /// <summary>The yes/no menu's yes.</summary>
    public void Accept() => OnAccept?.Invoke();

    /// <summary>The yes/no menu's no.</summary>
    public void Decline() => OnDecline?.Invoke();

    /// <summary>The buy menu's button.</summary>
    public void Buy() => BuyCallback?.Invoke();

    /// <summary>The shop menu's button.</summary>
    public void Shop() => ShopCallback?.Invoke();
}
