using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>A touch between two solid colliders, seen from one side: the normal points from the other collider towards this one.</summary>
public readonly struct Contact(Collider thisCollider, Collider other, Vector3 point, Vector3 normal, float depth)
{
    public Collider ThisCollider { get; } = thisCollider;
    public Collider Other { get; } = other;
    public Rigidbody? OtherRigidbody => Other.AttachedRigidbody;
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;
    /// <summary>Penetration when the contact was found, before the push-out.</summary>
    public float Depth { get; } = depth;
}
