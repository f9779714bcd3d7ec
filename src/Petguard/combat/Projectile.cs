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

    protected override void OnCreate() => fireEffect?.Die();

    public void Fire()
    {
        if (fireEffect == null || fireEffect.SceneObject.ActiveSelf) return;
        fireEffect.Wake();
        fireEffect.Die(coolDownTime);
        OnFire?.Invoke();
    }
}
