using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>Base of the collider shapes; a trigger reports overlaps instead of pushing.</summary>
public abstract class Collider : Scene.Component
{
    public Vector3 center;
    public bool isTrigger;

    /// <summary>The rigid body on this object or the nearest parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();
}
