using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>Two colliders whose bounds meet in a step, with what the narrow phase found.</summary>
internal struct PairCandidate
{
    public Collider A;
    public Collider B;
    public bool Trigger;
    public bool Pushes;
    public bool Touching;
    public Vector3 Point;
    /// <summary>From b towards a.</summary>
    public Vector3 Normal;
    public float Depth;
}
