using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>
/// A weapon's firing mechanism: each shot wakes the fire effect, whose own components do the
/// hitting, and the next shot waits until that effect has died.
/// </summary>
public sealed class Projectile : Component
{
    internal DynamicObject? fireEffect;

    /// <summary>Life of each fire effect, so the shortest interval between shots.</summary>
    public float coolDownTime = 1f;

    public Action? OnFire;

    /// <summary>When the living shot's time is over (the next may go); minus infinity with none alive.</summary>
    internal float ShotEndsAt => fireEffect is { } f && f.SceneObject.ActiveSelf ? f.DeathDueAt : float.NegativeInfinity;

    protected override void OnCreate() => fireEffect?.Die();

    /// <summary>
    /// Shows the mechanism again after it was put out of use. A shot whose life ran out meanwhile
    /// is over: shown, it would touch what stands there now, and the next shot woken a frame later
    /// would touch it again.
    /// </summary>
    public void TakeUp()
    {
        fireEffect?.DieIfDue();
        SceneObject.SetActive(true);
    }

    public void Fire()
    {
        if (fireEffect == null || fireEffect.SceneObject.ActiveSelf) return;
        fireEffect.Wake();
        fireEffect.Die(coolDownTime);
        OnFire?.Invoke();
    }
}
