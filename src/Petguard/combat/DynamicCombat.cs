using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Animation;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Combat;

/// <summary>
/// The fighting side of an entity: weapon slots with one current weapon, its tactical
/// equipment, attack start and end, and the on-screen weapon and ammunition displays. Items
/// reach it through the hub's signals, which it takes only when they name its own entity.
/// </summary>
public sealed class DynamicCombat : Component
{
    public DynamicObject? soul;

    /// <summary>Where carried weapons hang, and where thrown equipment leaves from.</summary>
    public Transform? weaponParent;

    public WeaponController?[] weapons = new WeaponController?[2];
    internal int currentWeapon;
    public TacticalEquipmentScript tacticalEquipment = new();
    public HealthBar? ammoDisplay;
    public CurrentWeaponDisplay? weaponDisplay;

    /// <summary>While set (an equipment throw, turret placement) no attack can start.</summary>
    public bool locked;

    public Action? OnAttackBegin;
    public Action? OnAttackEnd;
    private int attackHashCode;
    private int weaponTypeHashCode;
    private int changeWeaponTypeHashCode;

    public int CurrentWeaponIndex => currentWeapon;

    public WeaponController? CurrentWeapon => SlotIsValid(currentWeapon) ? weapons[currentWeapon] : null;

    protected override void OnCreate()
    {
        soul ??= GetComponent<DynamicObject>();
        attackHashCode = Animator.Hash("attacking");
        weaponTypeHashCode = Animator.Hash("weaponType");
        changeWeaponTypeHashCode = Animator.Hash("ChangeWeaponType");
        if (CustomEventManager.i is not { } hub) return;
        hub.OnWeaponPickUp += HandleWeaponPickUp;
        hub.OnWeaponIDPickUp += HandleWeaponIDPickUp;
        hub.OnTacticalEquipmentPickUp += HandleTacticalEquipmentPickUp;
        hub.OnMultipleTacticalEquipmentPickUp += HandleMultipleTacticalEquipmentPickUp;
        hub.OnTrashTacticalEquipment += HandleTrashTacticalEquipment;
        hub.GameBegin += HandleGameBegin;
    }

    private void HandleWeaponPickUp(DynamicObject obj, WeaponController weapon)
    {
        if (obj == soul) PickUpWeapon(weapon);
    }

    private void HandleWeaponIDPickUp(DynamicObject obj, WeaponIDs id)
    {
        if (obj == soul) PickUpWeapon(id);
    }

    private void HandleTacticalEquipmentPickUp(DynamicObject obj, TacticalEquipmentIDs id)
    {
        if (obj == soul) tacticalEquipment.PickUp(id);
    }

    private void HandleMultipleTacticalEquipmentPickUp(DynamicObject obj, TacticalEquipmentIDs id, int amount)
    {
        if (obj == soul) tacticalEquipment.PickUp(id, amount);
    }

    private void HandleTrashTacticalEquipment(DynamicObject obj)
    {
        if (obj == soul) tacticalEquipment.Trash();
    }

    private void HandleGameBegin()
    {
        UpdateWeaponDisplay();
        UpdateAmmoDisplay();
    }

    public void StartAttack()
    {
        WeaponController? weapon = CurrentWeapon;
        if (weapon == null || locked) return;
        if (!weapon.active)
        {
            weapon.StartUse();
            soul?.anim?.SetBool(attackHashCode, true);
        }
        OnAttackBegin?.Invoke();
    }

    public void EndAttack()
    {
        WeaponController? weapon = CurrentWeapon;
        if (weapon == null) return;
        weapon.EndUse();
        soul?.anim?.SetBool(attackHashCode, false);
        OnAttackEnd?.Invoke();
    }

    public void PickUpWeapon(int i, WeaponController? weapon)
    {
        if (weaponParent == null || weapon == null || !SlotIsValid(i)) return;
        DiscardWeapon(i);
        weapons[i] = weapon;
        weapon.SceneObject.SetParent(weaponParent.SceneObject, keepWorldPose: false);
        weapon.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        weapon.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        weapon.owner = soul;
        SetWeapon(i);
        // A weapon taken in hand is outlined with its bearer in the high-contrast look.
        soul?.GetComponent<Presentation.ContrastOutline>()?.Mark();
    }

    public void PickUpWeapon(int i, WeaponIDs weapon)
    {
        if (weapon == WeaponIDs.None) return;
        // Without a hanger or a record the copy would only litter the scene.
        if (weaponParent == null || !SlotIsValid(i)) return;
        if (DatabankManager.i == null || !DatabankManager.i.weaponsDB.weapons.TryGetValue(weapon, out WeaponSO? record) || record.template == null) return;
        SceneObject copy = Scene.Instantiate(record.template);
        WeaponController? controller = copy.GetComponent<WeaponController>();
        if (controller == null)
        {
            copy.Destroy();
            return;
        }
        PickUpWeapon(i, controller);
    }

    public void PickUpWeapon(WeaponController? weapon) => PickUpWeapon(FreeSlot(), weapon);

    public void PickUpWeapon(WeaponIDs weapon) => PickUpWeapon(FreeSlot(), weapon);

    public void ChangeWeaponWithCurrent(WeaponController? weapon) => PickUpWeapon(currentWeapon, weapon);

    public void ChangeWeaponWithCurrent(WeaponIDs weapon) => PickUpWeapon(currentWeapon, weapon);

    /// <summary>The weapon a picked-up one would take the place of: none while a slot is free.</summary>
    public WeaponController? WeaponReplacedByPickUp() => SlotIsValid(FreeSlot()) ? weapons[FreeSlot()] : null;

    /// <summary>The first empty slot, or the current one when all are full.</summary>
    private int FreeSlot()
    {
        for (int k = 0; k < weapons.Length; k++)
        {
            if (weapons[k] == null) return k;
        }
        return currentWeapon;
    }

    private bool SlotIsValid(int i) => i >= 0 && i < weapons.Length;

    public void SetWeapon(int i)
    {
        if (!SlotIsValid(i) || weapons[i] is not { } weapon) return;
        // The weapon put away ends its use: out of sight it would go on cutting or firing, and
        // come back in use with no attack held.
        if (CurrentWeapon is { } previous && previous != weapon)
        {
            weapon.WaitFor(previous.StrokeEndsAt);
            previous.EndUse();
        }
        CurrentWeapon?.SceneObject.SetActive(false);
        weapon.SceneObject.SetActive(true);
        currentWeapon = i;
        UpdateAmmoDisplay();
        UpdateWeaponDisplay();
        if (soul?.locomotion != null) soul.locomotion.speedMultiplier = weapon.GetSpeedMultiplier();
        if (soul?.anim != null)
        {
            soul.anim.SetTrigger(changeWeaponTypeHashCode);
            soul.anim.SetInteger(weaponTypeHashCode, (int)weapon.GetWeaponType());
        }
    }

    public void NextWeapon()
    {
        if (weapons.Length > 0) SetWeapon((currentWeapon + 1) % weapons.Length);
    }

    public void DiscardWeapon(int i)
    {
        if (!SlotIsValid(i) || weapons[i] is not { } weapon) return;
        if (!GameRunning.Now)
        {
            weapon.SceneObject.Destroy();
            weapons[i] = null;
            return;
        }
        // During play the weapon is dropped: it leaves the hand idle and ownerless, so nothing it
        // does is still this entity's, and the hub's handler may turn it into a pick-up.
        weapon.EndUse();
        weapon.owner = null;
        weapon.SceneObject.SetParent(null);
        if (soul != null && CustomEventManager.i?.OnWeaponDrop is { } drop) drop(soul, weapon);
        // Nobody takes dropped weapons over, and nothing else holds this one.
        else weapon.SceneObject.Destroy();
        weapons[i] = null;
    }

    public void ReloadWeapon()
    {
        if (CurrentWeapon is { } weapon && weapon.IsGun()) weapon.Reload();
    }

    public void ResetStats()
    {
        if (soul?.anim != null)
        {
            soul.anim.SetBool(attackHashCode, false);
            soul.anim.SetTrigger(changeWeaponTypeHashCode);
            soul.anim.SetInteger(weaponTypeHashCode, 0);
        }
        currentWeapon = 0;
        for (int k = 0; k < weapons.Length; k++) DiscardWeapon(k);
        locked = false;
    }

    private void UpdateAmmoDisplay()
    {
        if (ammoDisplay == null) return;
        WeaponController? weapon = CurrentWeapon;
        if (weapon == null)
        {
            ammoDisplay.SceneObject.SetActive(false);
            return;
        }
        bool gun = weapon.IsGun();
        ammoDisplay.SceneObject.SetActive(gun);
        if (gun) weapon.UpdateAmmoDisplay();
    }

    private void UpdateWeaponDisplay()
    {
        if (weaponDisplay == null) return;
        WeaponController? weapon = CurrentWeapon;
        weaponDisplay.SceneObject.SetActive(weapon != null);
        if (weapon == null) return;
        if (DatabankManager.i != null && DatabankManager.i.itemClassification.itemRankColors.TryGetValue(weapon.GetRank(), out Engine.Rendering.Color colour))
            weaponDisplay.SetBackGround(colour);
        weaponDisplay.SetRankMark(weapon.GetRank());
        weaponDisplay.SetIcon(weapon.GetIcon());
    }
}
