using Petguard.Actors;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Platform;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Presentation;
using EngineScene = Petguard.Engine.Scene.Scene;

namespace Petguard.Benchmarks;

/// <summary>What the benchmarks of whole games share: a throw-away data folder and a started, unlosable game.</summary>
internal static class GameBench
{
    /// <summary>A fresh data folder for the run's save, set as the game's data folder.</summary>
    public static string CreateDataFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "petguard-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        DataFolder.Path = dir;
        return dir;
    }

    /// <summary>
    /// The real scene with a game started and played by the pilot; the player and the pet are too
    /// tough to fall, so the game goes on while measured.
    /// </summary>
    public static EngineScene StartPlayedGame(int seed, float firstFrame, bool survival)
    {
        EngineScene scene = SceneBuilder.Build(seed);
        scene.Step(firstFrame);
        if (TutorialManager.i is { } tutorial) tutorial.showedTutorial = true;
        AutoplayPilot.Attach(scene, startGames: false);
        if (survival) LevelManager.i!.SetLevel(LevelManager.i.levelDB!.survivalLevelConfig);
        GameManager.i!.StartGame();
        Toughen(PlayerController.player!.playerCharacter!);
        Toughen(PetManager.i!.GetCurrentPet()!);
        return scene;
    }

    public static void Toughen(DynamicObject who)
    {
        Health health = who.GetHealth()!;
        health.SetMaxHealth(1e9f);
        health.ResetHealth();
    }

    public static void End(EngineScene scene, string dataDir)
    {
        scene.TearDown();
        ManagerRegistry.ClearAll();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
    }
}
