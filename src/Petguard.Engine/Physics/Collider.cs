using System.Numerics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Physics;

/// <summary>
/// Base of the collider shapes. A collider belongs to the rigid body on its own object or the
/// nearest parent (a compound body) and is static without one; a trigger reports overlaps instead
/// of pushing. Shapes honour the transform's scale. Its contacts reach its own object and the
/// body's object, except that they stop at an object that owns its contacts
/// (<see cref="OwnsContactsAttribute"/>) on the way up: a carried thing is not its carrier. A
/// trigger on a child object reaches no further than such a carried thing: a body never hears a
/// bare trigger hung below it.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center;
    public bool isTrigger;

    // Kept by the physics world while the collider is registered.
    internal WorldShape shape;
    internal int slot = -1;
    internal int serial;
    internal int indexTag;
    internal CellRange indexedCells;
    internal int poseVersion = int.MinValue;
    internal Rigidbody? body;
    // Who hears this collider's contacts, made again when the world's wiring version moves on. Room
    // for the usual few is made with the collider (a pool filled), not at its first touch in play.
    internal ContactListener[] listeners = new ContactListener[4];
    internal int listenerCount;
    internal int listenerKinds;
    internal int listenersVersion;

    public bool IsTrigger
    {
        get => isTrigger;
        set => isTrigger = value;
    }

    /// <summary>The rigid body on this object or the nearest parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => slot >= 0 ? body : GetComponentInParent<Rigidbody>();

    /// <summary>The shape in world space as of the last physics step or query (for debug drawing).</summary>
    public WorldShape WorldShape => shape;

    /// <summary>The collider's world bounds as of the last physics step or query.</summary>
    public (Vector3 Min, Vector3 Max) Bounds => (shape.Min, shape.Max);

    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    internal bool IsRegistered => slot >= 0;

    /// <summary>True when a rigid body moves this collider: the integrator or its transform.</summary>
    internal bool IsStatic => body == null;

    /// <summary>Sum of the versions up the parent chain; changes whenever the world pose may have.</summary>
    internal int ChainVersion()
    {
        int v = 0;
        for (Transform? t = Transform; t != null; t = t.Parent) v += t.Version;
        return v;
    }

    internal void RefreshShape()
    {
        Transform t = Transform;
        BuildShape(t.Position, t.Rotation, t.LossyScale);
    }

    internal abstract void BuildShape(Vector3 position, Quaternion rotation, Vector3 scale);

    internal Vector3 WorldCenter(Vector3 position, Quaternion rotation, Vector3 scale)
        => position + Vector3.Transform(center * scale, rotation);
}
