using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Combat;

/// <summary>
/// An entity's stock of one kind of throwable. Using it throws an item from the equipment pool
/// out of the user's weapon parent and locks the user's combat until the throw animation is left.
/// </summary>
public sealed class TacticalEquipmentScript
{
    public TacticalEquipmentIDs current;
    public int count;
    public CurrentTacticalEquipmentDisplay? display;
    public Action? OnUse;
    public Action? OnPickUp;
    public Action? OnPickUpNew;
    public Action? OnNotEnough;

    private static readonly int UseTacticalEquipmentHash = Engine.Animation.Animator.Hash("UseTacticalEquipment");

    public void PickUp(TacticalEquipmentIDs id) => PickUp(id, 1);

    /// <summary>More of the held kind adds up; another kind replaces the stock.</summary>
    public void PickUp(TacticalEquipmentIDs id, int amount)
    {
        if (id != TacticalEquipmentIDs.None)
        {
            if (id == current)
            {
                count += amount;
                OnPickUp?.Invoke();
            }
            else
            {
                current = id;
                count = amount;
                OnPickUpNew?.Invoke();
            }
        }
        UpdateDisplay();
    }

    public void Use(DynamicCombat? user)
    {
        if (user == null || count <= 0)
        {
            OnNotEnough?.Invoke();
        }
        else if (!user.locked)
        {
            count -= 1;
            user.StartRoutine(Throw(user, current));
            user.locked = true;
            user.soul?.anim?.SetTrigger(UseTacticalEquipmentHash);
            OnUse?.Invoke();
        }
        if (count <= 0)
        {
            current = TacticalEquipmentIDs.None;
            count = 0;
        }
        UpdateDisplay();
    }

    public void Trash()
    {
        current = TacticalEquipmentIDs.None;
        count = 0;
        UpdateDisplay();
    }

    private static IEnumerable<Wait> Throw(DynamicCombat user, TacticalEquipmentIDs kind)
    {
        if (user.weaponParent != null
            && DatabankManager.i != null && DatabankManager.i.tacticalEquipmentsDB.tacticalEquipments.TryGetValue(kind, out TacticalEquipmentSO? record))
        {
            System.Numerics.Vector3 forward = user.Transform.Forward;
            DynamicObject? item = EffectPools.TakeEquipment(kind, user.weaponParent.Position, forward);
            if (item?.rb != null) item.rb.velocity = forward * record.zForce;
        }
        yield return Wait.Frame;
    }

    public void UpdateDisplay()
    {
        if (display == null) return;
        if (current == TacticalEquipmentIDs.None)
        {
            display.SceneObject.SetActive(false);
            return;
        }
        display.SceneObject.SetActive(true);
        if (DatabankManager.i is { } databanks)
        {
            if (databanks.itemClassification.itemRankColors.TryGetValue(ItemRankIDs.ExtraOrdinary, out Engine.Rendering.Color colour)) display.SetBackGround(colour);
            if (databanks.tacticalEquipmentsDB.tacticalEquipments.TryGetValue(current, out TacticalEquipmentSO? record)) display.SetIcon(record.icon);
        }
        display.SetCount(count);
    }
}
