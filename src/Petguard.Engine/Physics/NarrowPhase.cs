using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>
/// The step's narrow phase and push-out: each pair's shapes are tested, the touching ones keep
/// their depth, normal and point for the contact events, and the dynamic bodies are pushed out
/// of what they overlap, pair by pair, twice where crowds need it. The shapes, the bodies'
/// positions and velocities and their push counts are worked on in arrays by slot, so the passes
/// read contiguous memory; the colliders, transforms and bodies take the results once at the end.
/// </summary>
internal sealed class NarrowPhase
{
    private const int ResolveIterations = 2;

    private readonly List<Collider> colliders;
    private readonly List<Rigidbody> bodies;
    private readonly ColliderIndex index;
    // By collider slot.
    private WorldShape[] stepShapes = new WorldShape[1024];
    // By body slot.
    private int[] bodyPushes = new int[512];
    private int[] bodyPushStamps = new int[512];
    private Vector3[] bodyPositions = new Vector3[512];
    private Vector3[] bodyVelocities = new Vector3[512];
    private int[] bodySinglePart = new int[512];
    private int[] pushedBodies = new int[512];
    private int pushedCount;
    private int pushStamp;

    public NarrowPhase(List<Collider> colliders, List<Rigidbody> bodies, ColliderIndex index)
    {
        this.colliders = colliders;
        this.bodies = bodies;
        this.index = index;
    }

    /// <summary>How many body slots the arrays hold.</summary>
    public int BodyRoom => bodyPushes.Length;

    public void GrowSlots(int size) => Array.Resize(ref stepShapes, size);

    public void GrowBodies(int size)
    {
        Array.Resize(ref bodyPushes, size);
        Array.Resize(ref bodyPushStamps, size);
        Array.Resize(ref bodyPositions, size);
        Array.Resize(ref bodyVelocities, size);
        Array.Resize(ref bodySinglePart, size);
        Array.Resize(ref pushedBodies, size);
    }

    public void Resolve(PairSearch pairs)
    {
        for (int i = 0; i < colliders.Count; i++) stepShapes[i] = colliders[i].shape;
        // Every dynamic body's start, read in slot order before the passes, which meet bodies in no order.
        for (int b = 0; b < bodies.Count; b++)
        {
            Rigidbody rb = bodies[b];
            if (!rb.IsDynamic) continue;
            bodyPositions[b] = rb.Transform.Position;
            bodyVelocities[b] = rb.velocity;
            bodySinglePart[b] = rb.colliders.Count == 1 ? rb.colliders[0].slot : -1;
        }
        Array.Clear(bodyPushes, 0, bodies.Count);
        if (++pushStamp == int.MaxValue)
        {
            Array.Clear(bodyPushStamps);
            pushStamp = 1;
        }
        for (int iteration = 0; iteration < ResolveIterations; iteration++)
        {
            for (int i = 0; i < pairs.Count; i++)
            {
                ref PairCandidate p = ref pairs.Candidates[i];
                if (iteration > 0 && (!p.Pushes || (PushCount(p.BodyA) <= 1 && PushCount(p.BodyB) <= 1))) continue;
                float depth = ShapeTests.Penetration(stepShapes[p.SlotA], stepShapes[p.SlotB], out Vector3 normal, out Vector3 point);
                if (iteration == 0)
                {
                    p.Touching = p.Trigger ? depth >= 0f : depth >= -PhysicsWorld.TouchTolerance;
                    p.Depth = depth;
                    p.Normal = normal;
                    p.Point = point;
                }
                if (!p.Pushes || depth <= 0f) continue;
                bool aMoves = p.AMoves, bMoves = p.BMoves;
                float shareA = aMoves && bMoves ? 0.5f : aMoves ? 1f : 0f;
                if (iteration == 0)
                {
                    // A body pushed by a single pair is already exactly out; only crowds need another pass.
                    if (aMoves) bodyPushes[p.BodyA]++;
                    if (bMoves) bodyPushes[p.BodyB]++;
                }
                if (aMoves) PushBody(p.BodyA, normal, depth * shareA);
                if (bMoves) PushBody(p.BodyB, -normal, depth * (1f - shareA));
            }
        }
        ApplyPushes();
    }

    private int PushCount(int body) => body >= 0 ? bodyPushes[body] : 0;

    /// <summary>Moves a body's shapes out along the normal and takes away its velocity into the surface.</summary>
    private void PushBody(int body, Vector3 normal, float distance)
    {
        Vector3 delta = normal * distance;
        if (bodyPushStamps[body] != pushStamp)
        {
            bodyPushStamps[body] = pushStamp;
            pushedBodies[pushedCount++] = body;
        }
        bodyPositions[body] += delta;
        int single = bodySinglePart[body];
        if (single >= 0) stepShapes[single].Translate(delta);
        else
        {
            List<Collider> parts = bodies[body].colliders;
            for (int i = 0; i < parts.Count; i++) stepShapes[parts[i].slot].Translate(delta);
        }
        Vector3 velocity = bodyVelocities[body];
        float into = Vector3.Dot(velocity, normal);
        if (into < 0f) bodyVelocities[body] = velocity - normal * into;
    }

    /// <summary>The pushed bodies take their positions, velocities and moved shapes; the shapes are exact, so queries after the step need not rebuild them.</summary>
    private void ApplyPushes()
    {
        for (int k = 0; k < pushedCount; k++)
        {
            int b = pushedBodies[k];
            Rigidbody body = bodies[b];
            body.Transform.Position = bodyPositions[b];
            body.velocity = bodyVelocities[b];
            List<Collider> parts = body.colliders;
            for (int i = 0; i < parts.Count; i++)
            {
                Collider part = parts[i];
                part.shape = stepShapes[part.slot];
                part.poseVersion = part.ChainVersion();
                index.Reindex(part);
            }
        }
        pushedCount = 0;
    }
}
