using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>Two colliders whose bounds meet in a step, with what the narrow phase found.</summary>
internal struct PairCandidate
{
    public Collider A;
    public Collider B;
    /// <summary>The colliders' slots and their bodies' slots (-1 for none), for the push-out's arrays.</summary>
    public int SlotA;
    public int SlotB;
    public int BodyA;
    public int BodyB;
    /// <summary>The colliders' registrations, which key the pair.</summary>
    public int SerialA;
    public int SerialB;
    /// <summary>Whether each side has a dynamic body, which pushes move.</summary>
    public bool AMoves;
    public bool BMoves;
    public bool Trigger;
    public bool Pushes;
    public bool Touching;
    public Vector3 Point;
    /// <summary>From b towards a.</summary>
    public Vector3 Normal;
    public float Depth;
}
