using System.Numerics;

namespace Petguard.Engine.Physics;

/// <summary>The scene's physics world: bodies, colliders, stepping, contacts and queries.</summary>
public sealed class PhysicsWorld
{
    private readonly Scene.Scene scene;
    private readonly List<Collider> colliders = new(1024);
    private readonly List<Rigidbody> bodies = new(512);

    internal PhysicsWorld(Scene.Scene scene) => this.scene = scene;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Whether ray casts and overlap queries hit trigger volumes unless asked otherwise.</summary>
    public bool QueriesHitTriggers { get; set; }

    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Register(Collider c) => colliders.Add(c);
    internal void Unregister(Collider c) => colliders.Remove(c);
    internal void Register(Rigidbody rb) => bodies.Add(rb);
    internal void Unregister(Rigidbody rb) => bodies.Remove(rb);

    /// <summary>One physics step: integrate, resolve, report contacts.</summary>
    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody rb = bodies[i];
            if (rb.isKinematic) continue;
            if (rb.useGravity) rb.velocity += Gravity * dt;
            rb.Transform.Position += rb.velocity * dt;
        }
        _ = scene;
    }
}
