using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>A physics body: dynamic bodies integrate velocity and gravity; kinematic ones move by their transform.</summary>
public sealed class Rigidbody : Scene.Component
{
    public Vector3 velocity;
    public bool useGravity = true;
    public bool isKinematic;
    public Vector3 centerOfMass;
}
