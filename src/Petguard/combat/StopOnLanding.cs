using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Combat;

/// <summary>
/// A thrown thing stays where it comes down: a touch from below (the ground, a roof) stops it. A
/// touch from the side (the thrower it leaves, a wall, a zombie) lets it fly on as before.
/// </summary>
public sealed class StopOnLanding : Component
{
    private Rigidbody? body;

    protected override void OnCreate() => body = GetComponent<Rigidbody>();

    protected override void OnCollisionEnter(Contact contact) => Stop(contact);

    protected override void OnCollisionStay(Contact contact) => Stop(contact);

    private void Stop(Contact contact)
    {
        if (body != null && contact.Normal.Y > 0.6f) body.velocity = System.Numerics.Vector3.Zero;
    }
}
