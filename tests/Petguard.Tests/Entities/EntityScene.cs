using System.Numerics;
using Petguard.Core;
using Petguard.Engine.Hosting;
using Petguard.Engine.Physics;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Entities;

namespace Petguard.Tests.Entities;

/// <summary>
/// A small scene with the event hub and the game manager, stepped one physics step per frame;
/// the game is started unless a test says otherwise.
/// </summary>
public abstract class EntityScene : IDisposable
{
    private readonly string previousDataFolder = DataFolder.Path;
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "petguard-entities-" + Guid.NewGuid().ToString("N"));

    protected EntityScene()
    {
        // An empty data folder: the game manager starts from the default save.
        DataFolder.Path = dataDir;
        Scene = new Scene(seed: 3);
        Host = new HeadlessHost(Scene, Scene.Clock.FixedStep);
        Scene.CreateObject("Hub").AddComponent(new CustomEventManager());
        Scene.CreateObject("Game").AddComponent(new GameManager());
        Host.Step();
    }

    protected Scene Scene { get; }
    protected HeadlessHost Host { get; }
    protected static GameManager Game => GameManager.i!;

    /// <summary>An entity with a kinematic body (its motion is our own) and a small sphere collider, alive at <paramref name="position"/>.</summary>
    protected DynamicObject AddEntity(Vector3 position = default, string name = "Entity", params Component[] parts)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent(new Rigidbody { useGravity = false, isKinematic = true });
        obj.AddComponent(new SphereCollider { radius = 0.4f });
        foreach (Component part in parts) obj.AddComponent(part);
        var soul = obj.AddComponent(new DynamicObject());
        Scene.Add(obj);
        return soul;
    }

    /// <summary>A static box, solid or a trigger volume.</summary>
    protected void AddBox(Vector3 center, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(trigger ? "Trigger" : "Wall");
        obj.Transform.Position = center;
        obj.AddComponent(new BoxCollider { size = size, isTrigger = trigger });
        Scene.Add(obj);
    }

    public void Dispose()
    {
        Scene.TearDown();
        ManagerRegistry.ClearAll();
        SaveStateManager.currentSaveState = null;
        DataFolder.Path = previousDataFolder;
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        GC.SuppressFinalize(this);
    }
}
