using System.Numerics;
using Petguard.Engine.Hosting;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Engine.Tests.Physics;

public enum BodyKind
{
    None,
    Kinematic,
    Dynamic,
}

/// <summary>A scene with a few collider objects, stepped one physics step per frame.</summary>
internal sealed class PhysicsFixture
{
    public PhysicsFixture()
    {
        Scene = new Scene.Scene(seed: 1);
        Host = new HeadlessHost(Scene, Scene.Clock.FixedStep);
    }

    public Scene.Scene Scene { get; }
    public HeadlessHost Host { get; }
    public PhysicsWorld World => Scene.Physics;
    public List<string> Log { get; } = [];

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) Host.Step();
    }

    public SceneObject Sphere(string name, Vector3 at, float radius = 0.5f, BodyKind body = BodyKind.Kinematic, bool trigger = false)
        => Make(name, at, body, new SphereCollider { radius = radius, isTrigger = trigger });

    public SceneObject Box(string name, Vector3 at, Vector3 size, BodyKind body = BodyKind.None, bool trigger = false)
        => Make(name, at, body, new BoxCollider { size = size, isTrigger = trigger });

    public SceneObject Capsule(string name, Vector3 at, BodyKind body = BodyKind.Dynamic)
        => Make(name, at, body, new CapsuleCollider { radius = 0.5f, height = 2f });

    private SceneObject Make(string name, Vector3 at, BodyKind body, Collider collider)
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = at;
        if (body != BodyKind.None) obj.AddComponent(new Rigidbody { isKinematic = body == BodyKind.Kinematic, useGravity = false });
        obj.AddComponent(collider);
        obj.AddComponent(new ContactLog { Log = Log });
        return Scene.Add(obj);
    }
}
