using Petguard.Catalogue;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Ui;

namespace Petguard.Combat;

/// <summary>
/// An entity's stock of one kind of throwable. Using it throws an item from the equipment pool
/// out of the user's weapon parent and locks the user's combat until the throw animation is left.
/// The item lands on <see cref="landingPoint"/> when one is set (the cursor's ground point), within
/// the kind's reach, else at its reach ahead (<see cref="ThrowArc"/>).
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
    /// <summary>Where the next throw is aimed on the ground; used by one throw, then cleared.</summary>
    public System.Numerics.Vector3? landingPoint;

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
            // The throw's routine would do all its work in its first step and then only wait a
            // frame, so it is done here without one (a routine is made anew for every start).
            if (user.IsActive) Throw(user, current, landingPoint);
            user.locked = true;
            user.soul?.anim?.SetTrigger(UseTacticalEquipmentHash);
            OnUse?.Invoke();
        }
        landingPoint = null;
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

    /// <summary>How far the held kind reaches, in metres: its throw force; 0 with nothing held.</summary>
    public float Reach() => Reach(current);

    public static float Reach(TacticalEquipmentIDs kind)
        => DatabankManager.i is { } db && db.tacticalEquipmentsDB.tacticalEquipments.TryGetValue(kind, out TacticalEquipmentSO? record) ? record.zForce : 0f;

    private static void Throw(DynamicCombat user, TacticalEquipmentIDs kind, System.Numerics.Vector3? aimed)
    {
        if (user.weaponParent != null
            && DatabankManager.i != null && DatabankManager.i.tacticalEquipmentsDB.tacticalEquipments.TryGetValue(kind, out TacticalEquipmentSO? record))
        {
            System.Numerics.Vector3 forward = user.Transform.Forward;
            System.Numerics.Vector3 from = user.weaponParent.Position;
            DynamicObject? item = EffectPools.TakeEquipment(kind, from, forward);
            if (item?.rb != null)
            {
                System.Numerics.Vector3 to = ThrowArc.Landing(user.Transform.Position, forward, aimed, record.zForce);
                item.rb.velocity = ThrowArc.Launch(from, to, item.rb.useGravity ? user.Scene.Physics.Gravity : System.Numerics.Vector3.Zero);
            }
        }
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
