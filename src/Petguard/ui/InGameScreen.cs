using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;

namespace Petguard.Ui;

/// <summary>
/// The in-game window's buttons. One method per button, so keyboard and gamepad shortcuts can
/// call the same operations.
/// </summary>
public sealed class InGameScreen : Component
{
    public Image? petIcon;

    protected override void OnEnable()
    {
        if (ManagerHooks.CurrentPet is not { } currentPet || DatabankManager.i is not { } db) return;
        db.itemClassification.petIcons.TryGetValue(currentPet(), out Icon? icon);
        SetPetIcon(icon);
    }

    public void SetPetIcon(Icon? icon)
    {
        if (petIcon != null) IconTexture.Apply(petIcon, icon);
    }

    /// <summary>Skips the break between waves, or calls the next enemies at once during a wave.</summary>
    public void WaveInfo()
    {
        if (UiHooks.WaveCoolDown?.Invoke() == true) UiHooks.SkipCoolDown?.Invoke();
        else UiHooks.InstantSpawn?.Invoke();
    }

    public void CurrentWeaponDisplay() => UiHooks.NextWeapon?.Invoke();

    /// <summary>Equipment is thrown by swiping; tapping its display only says so.</summary>
    public void CurrentTacticalEquipmentDisplay() => UIManager.i?.Log("SWIPE TO USE!");

    public void BuyMenu() => CustomEventManager.i?.Buy();

    public void ShopMenu() => CustomEventManager.i?.Shop();

    public void PowerUpButton() => UiHooks.UsePowerUp?.Invoke();

    public void TurretButton() => UiHooks.StartTurretPlacement?.Invoke();

    public void MessageLine() => UIManager.i?.HideMessage();

    public void PauseGame() => GameManager.i?.PauseGame();
}
