using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Levels;

namespace Petguard.Ui;

/// <summary>
/// The in-game window's buttons. One method per button, so keyboard and gamepad shortcuts can
/// call the same operations.
/// </summary>
public sealed class InGameScreen : Component
{
    public Image? petIcon;
    /// <summary>The card that asks before a purchase gives up what is held.</summary>
    public QuestionCard? question;

    protected override void OnEnable()
    {
        if (PetManager.i is not { } pets || DatabankManager.i is not { } db) return;
        db.itemClassification.petIcons.TryGetValue(pets.currentPet, out Icon? icon);
        SetPetIcon(icon);
    }

    public void SetPetIcon(Icon? icon)
    {
        if (petIcon != null) IconTexture.Apply(petIcon, icon);
    }

    /// <summary>Skips the break between waves, or calls the next enemies at once during a wave.</summary>
    public void WaveInfo()
    {
        if (WaveManager.i is { coolDown: true } waves) waves.SkipCoolDown();
        else SpawnManager.i?.InstantSpawn();
    }

    public void CurrentWeaponDisplay() => PlayerController.player?.playerCharacter?.combat?.NextWeapon();

    /// <summary>Equipment is thrown by swiping; tapping its display only says so.</summary>
    public void CurrentTacticalEquipmentDisplay() => UIManager.i?.Log(ControlHelp.ThrowHint());

    public void BuyMenu() => CustomEventManager.i?.Buy();

    public void ShopMenu() => CustomEventManager.i?.Shop();

    public void PowerUpButton() => PowerUpManager.i?.UsePowerUp();

    public void TurretButton() => TurretPlacementManager.i?.StartPlacement();


    public void PauseGame() => GameManager.i?.PauseGame();
}
