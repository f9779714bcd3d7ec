using System.Numerics;
using BenchmarkDotNet.Attributes;
using Petguard.Engine.Scene;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Frames;

/// <summary>One frame of a scene of 5,000 active objects, each with three components working on its transform.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SceneFrameBenchmark
{
    private EngineScene scene = null!;

    private sealed class Spin : Component
    {
        protected internal override void OnFrame() => Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, Clock.DeltaTime));
    }

    private sealed class Drift : Component
    {
        public Vector3 velocity;

        protected internal override void OnPhysicsStep() => Transform.LocalPosition += velocity * Clock.DeltaTime;
    }

    private sealed class Bounds : Component
    {
        protected internal override void OnLateFrame()
        {
            Vector3 p = Transform.Position;
            if (p.LengthSquared() > 2500f) Transform.LocalPosition = -p * 0.9f;
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        scene = new EngineScene(seed: 3);
        for (int i = 0; i < 5000; i++)
        {
            var obj = new SceneObject("o" + i);
            obj.Transform.LocalPosition = new Vector3(scene.Random.Range(-40f, 40f), 0, scene.Random.Range(-40f, 40f));
            obj.AddComponent(new Spin());
            obj.AddComponent(new Drift { velocity = new Vector3(scene.Random.Range(-1f, 1f), 0, scene.Random.Range(-1f, 1f)) });
            obj.AddComponent(new Bounds());
            scene.Add(obj);
        }
        // Warm: first-frame steps and list growth happen here, not in the measured frames.
        for (int i = 0; i < 10; i++) scene.Step(1f / 60f);
    }

    [Benchmark]
    public void Frame() => scene.Step(0.02f);
}
