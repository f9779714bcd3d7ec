using System.Numerics;
using BenchmarkDotNet.Attributes;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Entities;
using Petguard.Levels;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Actors;

/// <summary>
/// One frame of the whole game with 100 zombies around the player and, beside the baseline without
/// them, 8 turrets of six kinds placed through the placement manager in a ring around the player
/// and shooting, spraying and following. The zombies, the player and the pet are made too tough to
/// fall, so the crowd and the shooting go on while measured.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class TurretCrowdBenchmark
{
    private const int Crowd = 100;
    private const float Step = 1f / 60f;
    private static readonly TurretIDs[] Ring =
    [
        TurretIDs.Basic, TurretIDs.Moving, TurretIDs.Basic, TurretIDs.Tank,
        TurretIDs.Flamethrower, TurretIDs.Ufo, TurretIDs.Fan, TurretIDs.Basic,
    ];
    private static readonly (EnemyIDs Kind, int Count)[] Kinds =
        [(EnemyIDs.Basic, 40), (EnemyIDs.Medium, 30), (EnemyIDs.Large, 16), (EnemyIDs.Knight, 14)];

    private EngineScene scene = null!;
    private string dataDir = null!;

    [Params(0, 8)]
    public int Turrets { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        scene = GameBench.StartPlayedGame(seed: 13, firstFrame: Step, survival: true);
        // No waves of their own: the fight is the fixed crowd below.
        SpawnManager spawner = SpawnManager.i!;
        spawner.active = false;
        DynamicObject player = PlayerController.player!.playerCharacter!;
        PlaceRing(player);

        Vector3 centre = player.Transform.Position;
        int spawned = 0;
        foreach ((EnemyIDs kind, int count) in Kinds)
        {
            for (int k = 0; k < count; k++, spawned++)
            {
                float angle = spawned * 2.39996f;
                float radius = 5f + spawned % 5;
                var at = centre + new Vector3(MathF.Cos(angle) * radius, 0.2f, MathF.Sin(angle) * radius);
                if (!spawner.SpawnEnemy(kind, at)) throw new InvalidOperationException($"no {kind} left in its pool");
                GameBench.Toughen(spawner.activeEnemies[^1]);
            }
        }
        // Warm: first-frame steps, target lists and list growth happen here, not in the measured frames.
        for (int k = 0; k < 240; k++) scene.Step(Step);
        int standing = TurretPlacementManager.i!.activeTurrets.Count(t => t.SceneObject.ActiveSelf);
        int aiming = TurretPlacementManager.i.activeTurrets.Count(t => t.GetComponent<TurretController>()?.aim?.GotTargets() == true);
        Console.WriteLine($"// {spawner.activeEnemies.Count} zombies alive, {standing} turrets standing, {aiming} of them aiming");
    }

    /// <summary>Each turret taken into hand and set down 3 units ahead, the player turned between them.</summary>
    private void PlaceRing(DynamicObject player)
    {
        TurretPlacementManager placement = TurretPlacementManager.i!;
        placement.maxWeight = 100f;
        for (int k = 0; k < Turrets; k++)
        {
            float angle = k * MathF.Tau / Turrets;
            player.Transform.LookAt(player.Transform.Position + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)), Vector3.UnitY);
            // The level's own turret is in hand already; the rest are offered as a shop would.
            if (placement.currentPlacement == TurretIDs.None && !placement.SetTurret(Ring[k])) throw new InvalidOperationException($"{Ring[k]} refused");
            placement.StartPlacement();
            placement.Place();
            GameBench.Toughen(placement.activeTurrets[^1]);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => GameBench.End(scene, dataDir);

    [Benchmark]
    public void Frame() => scene.Step(Step);
}
