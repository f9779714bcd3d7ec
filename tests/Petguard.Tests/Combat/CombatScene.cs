using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Tests.Combat;

/// <summary>
/// A small scene with the hub, the game manager and a databank manager, on a fixed clock of
/// 0.02 s frames (one physics step each). Torn down after every test, which clears the managers.
/// </summary>
public abstract class CombatScene : IDisposable
{
    private readonly string previousDataFolder;
    private readonly string dataDir;

    protected CombatScene()
    {
        previousDataFolder = DataFolder.Path;
        dataDir = Path.Combine(Path.GetTempPath(), "petguard-combat-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        DataFolder.Path = dataDir;
        Scene = new Scene(seed: 7);
        Host = new HeadlessHost(Scene, 0.02f);
        Manager("Hub", new CustomEventManager());
        Manager("Game", new GameManager());
    }

    protected Scene Scene { get; }
    protected HeadlessHost Host { get; }
    protected CustomEventManager Hub => CustomEventManager.i!;
    protected GameManager Game => GameManager.i!;

    /// <summary>Adds the databanks with these records; call before building entities that read them.</summary>
    protected DatabankManager Databanks(WeaponSO[]? weapons = null, TacticalEquipmentSO[]? equipment = null, PetSO[]? pets = null)
    {
        var manager = new DatabankManager
        {
            weaponsDB = new WeaponDatabank { weaponEntries = weapons ?? [] },
            tacticalEquipmentsDB = new TacticalEquipmentDatabank { tacticalEquipmentEntries = equipment ?? [] },
            petsDB = new PetDatabank { petEntries = pets ?? [] },
        };
        manager.itemClassification.itemRankColorsConfigs =
        [
            new ItemRankColorConfig { id = ItemRankIDs.Basic, color = new(0.5f, 0.5f, 0.5f) },
            new ItemRankColorConfig { id = ItemRankIDs.ExtraOrdinary, color = new(1f, 0.8f, 0f) },
        ];
        return Manager("Databanks", manager);
    }

    protected T Manager<T>(string name, T manager) where T : Component
    {
        var obj = new SceneObject(name);
        obj.AddComponent(manager);
        Scene.Add(obj);
        return manager;
    }

    /// <summary>Starts a game and runs one frame, so first-frame steps have run.</summary>
    protected void StartPlay()
    {
        Game.StartGame();
        Host.Step();
    }

    /// <summary>An entity at <paramref name="position"/>: a dynamic object first, then the given components.</summary>
    protected static SceneObject Entity(string name, Vector3 position, params Component[] components)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(new DynamicObject());
        foreach (Component c in components) obj.AddComponent(c);
        return obj;
    }

    protected SceneObject Add(SceneObject obj)
    {
        Scene.Add(obj);
        return obj;
    }

    public void Dispose()
    {
        Scene.TearDown();
        ManagerRegistry.ClearAll();
        SaveStateManager.currentSaveState = null;
        DataFolder.Path = previousDataFolder;
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
        GC.SuppressFinalize(this);
    }
}
