using System.Numerics;
using BenchmarkDotNet.Attributes;
using Petguard.Engine.Physics;
using Petguard.Engine.Scene;

namespace Petguard.Benchmarks.Physics;

/// <summary>One physics step of the arena, and ray casts against it.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private const int Casts = 10_000;
    private Scene scene = null!;
    private Component[] walkers = null!;
    private Vector3[] origins = null!;
    private Vector3[] directions = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = PhysicsBenchScene.Build();
        var found = new List<BenchWalker>();
        for (int i = 0; i < scene.Roots.Count; i++) scene.Roots[i].GetComponents(found);
        walkers = [.. found];
        // Let everything settle onto the ground and the pools grow to size.
        for (int i = 0; i < 200; i++) Step();
        var random = new GameRandom(3);
        origins = new Vector3[Casts];
        directions = new Vector3[Casts];
        for (int i = 0; i < Casts; i++)
        {
            origins[i] = new Vector3(random.Range(-PhysicsBenchScene.Half, PhysicsBenchScene.Half), 1f, random.Range(-PhysicsBenchScene.Half, PhysicsBenchScene.Half));
            float angle = random.Range(0f, MathF.Tau);
            directions[i] = new Vector3(MathF.Cos(angle), random.Range(-0.1f, 0.05f), MathF.Sin(angle));
        }
    }

    /// <summary>The walkers' OnPhysicsStep, then the world's step, as the scene runs them.</summary>
    [Benchmark]
    public void Step()
    {
        for (int i = 0; i < walkers.Length; i++) walkers[i].OnPhysicsStep();
        scene.Physics.Step(scene.Clock.FixedStep);
    }

    [Benchmark(OperationsPerInvoke = Casts)]
    public int RayCast()
    {
        PhysicsWorld world = scene.Physics;
        int hits = 0;
        for (int i = 0; i < Casts; i++)
        {
            if (world.Raycast(origins[i], directions[i], out RaycastHit hit, 30f)) hits++;
        }
        return hits;
    }
}
