using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Pools;

/// <summary>
/// The copies of one template, made once at launch and reused. A copy is in use exactly while
/// its scene object is active; taking one wakes it, giving it back is letting it die. The pool
/// never grows and never destroys its copies.
/// </summary>
/// <remarks>
/// Requests look at one copy only, the next in a fixed cycle: a request fails when that copy is
/// still busy, even if another is free. A pool without copies answers every request with absent.
/// </remarks>
public sealed class Pool : Component
{
    /// <summary>Every copy, in use or not, in its cyclic order.</summary>
    public readonly Queue<DynamicObject> objects = new();

    /// <summary>Makes <paramref name="size"/> copies as children of this object and lets each die.</summary>
    /// <returns>This pool, or absent (after "Pool Init failed!" in the debug log) for a bad size or no template.</returns>
    public Pool? Init(Template? template, int size)
    {
        if (size <= 0 || template == null)
        {
            DebugLog.Write("Pool Init failed!");
            return null;
        }
        objects.EnsureCapacity(objects.Count + size);
        for (int k = 0; k < size; k++)
        {
            SceneObject copy = Scene.Instantiate(template, SceneObject);
            // A copy without an entity stays in the scene but is not part of the pool.
            DynamicObject? soul = copy.GetComponent<DynamicObject>();
            if (soul == null) continue;
            soul.Die();
            objects.Enqueue(soul);
        }
        return this;
    }

    /// <summary>The next copy, woken at <paramref name="pos"/>; absent when it is still in use.</summary>
    public DynamicObject? ActivateFromPool(Vector3 pos)
    {
        DynamicObject? soul = TakeNext();
        if (soul == null) return null;
        soul.Transform.Position = pos;
        soul.Wake();
        return soul;
    }

    /// <summary>As <see cref="ActivateFromPool(Vector3)"/>, looking along <paramref name="forward"/> with world up as up.</summary>
    public DynamicObject? ActivateFromPool(Vector3 pos, Vector3 forward)
    {
        DynamicObject? soul = TakeNext();
        if (soul == null) return null;
        soul.Transform.Position = pos;
        soul.Transform.Rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
        soul.Wake();
        return soul;
    }

    /// <summary>The next copy, woken as a child of <paramref name="parent"/> at its origin; absent, taking nothing, without a parent.</summary>
    public DynamicObject? ActivateFromPool(Transform? parent)
    {
        // The parent may be gone (no pet in play): nothing to attach to, so nothing is taken.
        if (parent == null) return null;
        DynamicObject? soul = TakeNext();
        if (soul == null) return null;
        soul.SceneObject.SetParent(parent.SceneObject, keepWorldPose: false);
        soul.Transform.LocalPosition = Vector3.Zero;
        soul.Transform.LocalRotation = Quaternion.Identity;
        soul.Wake();
        return soul;
    }

    /// <summary>The next copy, woken as a child of <paramref name="parent"/>, unrotated, at world <paramref name="pos"/>; absent, taking nothing, without a parent.</summary>
    public DynamicObject? ActivateFromPool(Transform? parent, Vector3 pos)
    {
        if (parent == null) return null;
        DynamicObject? soul = TakeNext();
        if (soul == null) return null;
        soul.SceneObject.SetParent(parent.SceneObject, keepWorldPose: false);
        soul.Transform.LocalRotation = Quaternion.Identity;
        soul.Transform.Position = pos;
        soul.Wake();
        return soul;
    }

    /// <summary>
    /// The first free copy along the cycle, woken at <paramref name="pos"/> looking along
    /// <paramref name="forward"/>; the cycle goes on after it. For what the player pays for and
    /// places by hand, where a busy copy at the head must not refuse a free one behind it. Absent
    /// only when every copy is in use.
    /// </summary>
    public DynamicObject? ActivateFirstFree(Vector3 pos, Vector3 forward)
    {
        for (int k = objects.Count; k > 0; k--)
        {
            if (TakeNext() is not { } soul) continue;
            soul.Transform.Position = pos;
            soul.Transform.Rotation = MathUtil.LookRotation(forward, Vector3.UnitY);
            soul.Wake();
            return soul;
        }
        return null;
    }

    /// <summary>Whether some copy is asleep, wherever it stands in the cycle.</summary>
    public bool AnyFree()
    {
        foreach (DynamicObject soul in objects)
        {
            if (!soul.SceneObject.ActiveSelf) return true;
        }
        return false;
    }

    /// <summary>The copy at the head of the cycle, unchanged; absent for a pool without copies.</summary>
    public DynamicObject? GetFromPool() => objects.Count > 0 ? objects.Peek() : null;

    /// <summary>Lets every copy die, also those already asleep: <c>OnDeath</c> is raised once per copy.</summary>
    public void DeactivateAll()
    {
        for (int k = objects.Count; k > 0; k--)
        {
            objects.Peek().Die();
            objects.Enqueue(objects.Dequeue());
        }
    }

    /// <summary>Rotates the cycle by one and returns that copy if it is free.</summary>
    private DynamicObject? TakeNext()
    {
        if (objects.Count == 0) return null;
        DynamicObject soul = objects.Dequeue();
        objects.Enqueue(soul);
        if (soul.SceneObject.ActiveSelf) return null;
        // A copy taken again is nobody's shot until its caster says so.
        soul.castBy = WeaponIDs.None;
        return soul;
    }
}
