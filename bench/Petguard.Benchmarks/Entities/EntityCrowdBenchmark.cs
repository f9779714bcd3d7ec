using System.Numerics;
using BenchmarkDotNet.Attributes;
using Petguard.Combat;
using Petguard.Core;
using Petguard.Engine.Physics;
using Petguard.Engine.Platform;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Entities;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Entities;

/// <summary>
/// One frame of play with 300 enemy-like entities (body, collider, health, locomotion with its
/// front test, hurt flash) walking towards a moving target on a physics ground.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EntityCrowdBenchmark
{
    private EngineScene scene = null!;
    private string dataDir = null!;

    /// <summary>The smallest chase: face the target, walk at it, every physics step.</summary>
    private sealed class Chase : Component
    {
        public Transform target = null!;
        private DynamicLocomotion locomotion = null!;

        protected internal override void OnCreate() => locomotion = GetComponent<DynamicLocomotion>()!;

        protected internal override void OnPhysicsStep()
        {
            Vector3 to = target.Position - Transform.Position;
            to.Y = 0;
            Vector3 dir = MathUtil.Normalized(to);
            locomotion.HeadTowards(dir);
            locomotion.Move(dir);
        }
    }

    private sealed class Circle : Component
    {
        protected internal override void OnFrame()
        {
            float t = Clock.Time * 0.5f;
            Transform.Position = new Vector3(MathF.Cos(t) * 12f, 0.5f, MathF.Sin(t) * 12f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        scene = new EngineScene(seed: 5);
        scene.CreateObject("Hub").AddComponent(new CustomEventManager());
        scene.CreateObject("Game").AddComponent(new GameManager());

        SceneObject ground = scene.CreateObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { size = new Vector3(120, 1, 120) });

        SceneObject target = scene.CreateObject("Target");
        target.AddComponent(new Circle());

        for (int k = 0; k < 300; k++)
        {
            var enemy = new SceneObject("Enemy" + k);
            enemy.Transform.Position = new Vector3(scene.Random.Range(-50f, 50f), 0.6f, scene.Random.Range(-50f, 50f));
            enemy.AddComponent(new Rigidbody { centerOfMass = new Vector3(0, 0.2f, 0) });
            enemy.AddComponent(new CapsuleCollider());
            enemy.AddComponent(new ImpactReceiver { health = new Health { maxHealth = 30, currentHealth = 30 } });
            enemy.AddComponent(new ForceMotor());
            enemy.AddComponent(new DynamicLocomotion { stats = new LocomotionStats { speed = 3f }, checkFront = true });
            enemy.AddComponent(new HurtFlash());
            enemy.AddComponent(new Chase { target = target.Transform });
            enemy.AddComponent(new DynamicObject());
            var body = new SceneObject("Body");
            body.AddComponent(new MeshRenderer { shape = PrimitiveShape.Capsule });
            enemy.AddChild(body);
            scene.Add(enemy);
        }
        GameManager.i!.StartGame();
        // Warm: first-frame steps and list growth happen here, not in the measured frames.
        for (int k = 0; k < 30; k++) scene.Step(0.02f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scene.TearDown();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }

    [Benchmark]
    public void Frame() => scene.Step(0.02f);
}
