using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>
/// A physics body. Dynamic bodies integrate velocity and gravity every physics step and are pushed
/// out of what they overlap; kinematic ones move only by their transform.
/// </summary>
public sealed class Rigidbody : Scene.Component
{
    public Vector3 velocity;
    public bool useGravity = true;
    public bool isKinematic;
    /// <summary>Centre of mass in the object's local space.</summary>
    public Vector3 centerOfMass;

    // The body's colliders, kept by the physics world.
    internal readonly List<Collider> colliders = new(4);
    internal int slot = -1;

    public Vector3 WorldCenterOfMass => Transform.TransformPoint(centerOfMass);

    internal bool IsDynamic => !isKinematic;
}
