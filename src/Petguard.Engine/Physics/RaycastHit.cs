using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>The nearest collider a ray met: where, its surface normal there, and how far along the ray.</summary>
public readonly struct RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
{
    public Collider Collider { get; } = collider;
    public Vector3 Point { get; } = point;
    public Vector3 Normal { get; } = normal;
    public float Distance { get; } = distance;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
