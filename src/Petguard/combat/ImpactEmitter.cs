using Petguard.Catalogue;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Combat;

/// <summary>Deals hits: a power taken from the receiver's health and a knock-back push.</summary>
public sealed class ImpactEmitter : Component
{
    public delegate void ImpactEvent(ImpactReceiver receiver);

    public DynamicObject? soul;
    public float power;
    public ForceSettings knockBack = new();

    /// <summary>Bullets and bites: the emitter's entity dies on its first hit or collision.</summary>
    public bool dieOnImpact;

    public ImpactEvent? OnImpact;

    protected override void OnCreate() => soul ??= GetComponent<DynamicObject>();

    public void Impact(ImpactReceiver receiver)
    {
        OnImpact?.Invoke(receiver);
        if (dieOnImpact) soul?.Die();
    }

    protected override void OnCollisionEnter(Contact contact)
    {
        if (dieOnImpact) soul?.Die();
    }
}
