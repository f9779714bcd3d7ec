using System.Numerics;

namespace Petguard.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.One;
}
