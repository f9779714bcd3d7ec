using System.Numerics;
using BenchmarkDotNet.Attributes;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Physics;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Entities;
using Petguard.Pools;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks.Economy;

/// <summary>
/// One frame of the game scene while the player runs a circle through a ring of coins: coins
/// within reach glide at the player, are picked up, pay the wallet, sparkle, and are dropped
/// again from their pools where they lay.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CoinFieldBenchmark
{
    private const int Coins = 48;
    private const float Radius = 10f;
    private EngineScene scene = null!;
    private string dataDir = null!;
    private readonly Vector3[] spots = new Vector3[Coins];
    private readonly DynamicObject?[] dropped = new DynamicObject?[Coins];

    private sealed class Runner : Component
    {
        protected internal override void OnFrame()
        {
            float t = Clock.Time * 0.8f;
            Transform.Position = new Vector3(MathF.Cos(t) * Radius, 0f, MathF.Sin(t) * Radius);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = GameBench.CreateDataFolder();
        using (FileStream file = File.Create(Path.Combine(dataDir, SaveStateManager.FileName)))
        {
            SaveStateWriter.Write(file, new SaveState { showedTutorial = true });
        }
        scene = SceneBuilder.Build(seed: 3);
        scene.Step(1f / 60f);

        GameManager.i!.StartGame();
        // The game's own player character runs the circle, so the coins fly to it as in play.
        PlayerController.player!.playerCharacter!.SceneObject.AddComponent(new Runner());

        for (int k = 0; k < Coins; k++)
        {
            float a = k * MathF.Tau / Coins;
            spots[k] = new Vector3(MathF.Cos(a) * (Radius + 1.2f), 0f, MathF.Sin(a) * (Radius + 1.2f));
        }
        // Warm up: every coin picked up and dropped at least once.
        for (int f = 0; f < 600; f++) Frame();
        if (Petguard.Economy.ShopManager.i is not { currentCoins: > 0 }) throw new InvalidOperationException("The runner picked up no coins; the field measures nothing.");
    }

    [Benchmark]
    public void Frame()
    {
        scene.Step(1f / 60f);
        PoolManager pools = PoolManager.i!;
        for (int k = 0; k < Coins; k++)
        {
            if (dropped[k] is { } coin && coin.SceneObject.ActiveSelf) continue;
            dropped[k] = pools.coins[(CoinIDs)(k % (int)CoinIDs.nIDs)]?.ActivateFromPool(spots[k]);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        scene.TearDown();
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
