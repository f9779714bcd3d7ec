using System.Numerics;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Benchmarks.Physics;

/// <summary>
/// An arena: a ground, 150 static boxes (some of them trigger volumes) and 600 dynamic bodies,
/// spheres and capsules, that walk by their transform every physics step.
/// </summary>
internal static class PhysicsBenchScene
{
    public const float Half = 40f;

    public static Scene Build(int seed = 7)
    {
        var scene = new Scene(seed);
        var random = new GameRandom(seed);
        var ground = new SceneObject("ground");
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { size = new Vector3(2 * Half, 1, 2 * Half) });
        scene.Add(ground);
        for (int i = 0; i < 150; i++)
        {
            var box = new SceneObject("box");
            box.Transform.LocalPosition = new Vector3(random.Range(-Half, Half), 0.75f, random.Range(-Half, Half));
            box.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, 3f));
            box.AddComponent(new BoxCollider { size = new Vector3(random.Range(0.5f, 3f), 1.5f, random.Range(0.5f, 3f)), isTrigger = i % 10 == 0 });
            scene.Add(box);
        }
        for (int i = 0; i < 600; i++)
        {
            var body = new SceneObject("body");
            body.Transform.LocalPosition = new Vector3(random.Range(-Half, Half), 1.2f, random.Range(-Half, Half));
            body.AddComponent(new Rigidbody());
            if (i % 2 == 0) body.AddComponent(new SphereCollider { radius = 0.4f });
            else body.AddComponent(new CapsuleCollider { radius = 0.35f, height = 1.6f, center = new Vector3(0, 0.1f, 0) });
            body.AddComponent(new BenchWalker { step = new Vector3(random.Range(-0.05f, 0.05f), 0, random.Range(-0.05f, 0.05f)) });
            scene.Add(body);
        }
        return scene;
    }
}
