using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Scene;

namespace Petguard.Economy;

/// <summary>
/// An arrow carried by the player that points along the ground at <see cref="target"/>, hidden
/// while the player is within <see cref="comfortZone"/> of it.
/// </summary>
public sealed class Navigator : Component
{
    public SceneObject? target;
    internal SceneObject? arrow;
    internal float comfortZone = 3f;

    protected override void OnLateFrame()
    {
        if (GameManager.i is not { } game || !game.UpdateReady()) return;
        UpdateComfortZone();
        UpdateDirection();
    }

    public void UpdateComfortZone()
    {
        if (arrow == null || target == null) return;
        bool show = Vector3.Distance(Transform.Position, target.Transform.Position) > comfortZone;
        if (arrow.ActiveSelf != show) arrow.SetActive(show);
    }

    public void UpdateDirection()
    {
        if (arrow == null || target == null || !arrow.ActiveSelf) return;
        Vector3 d = target.Transform.Position - Transform.Position;
        d.Y = 0;
        arrow.Transform.Rotation = MathUtil.LookRotation(MathUtil.Normalized(d), Vector3.UnitY);
    }

    /// <summary>Forgets this navigator at once and destroys it after <paramref name="lifeTime"/> seconds.</summary>
    public void SetLifeTime(float lifeTime)
    {
        NavigationManager.i?.RemoveFromList(this);
        SceneObject.Destroy(lifeTime);
    }
}
