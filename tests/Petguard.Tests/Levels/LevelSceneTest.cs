using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Hosting;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Levels;

/// <summary>
/// A small scene with the level managers, enemy pools of <see cref="TestEnemy"/> and two plain maps
/// (Playgrounds and Graveyard) whose markers sit at known places.
/// </summary>
public abstract class LevelSceneTest : CoreSceneTest
{
    protected static readonly Vector3[] SpawnPoints = [new(10, 0, 0), new(-10, 0, 0)];
    protected static readonly Vector3 PlayerStart = new(0, 0, 6);
    protected static readonly Vector3 PetStart = new(1, 0, 4);

    /// <summary>The message line's label.</summary>
    protected Label LogLine = null!;
    protected HeadlessHost Host = null!;

    protected static GameManager Game => GameManager.i!;
    protected static SpawnManager Spawner => SpawnManager.i!;
    protected static WaveManager Waves => WaveManager.i!;
    protected static LevelManager Levels => LevelManager.i!;
    protected static MapManager Maps => MapManager.i!;

    /// <summary>Builds the scene and runs its start-up frame.</summary>
    protected HeadlessHost BuildScene(LevelDatabank? levels = null, int poolSize = 16, params EnemyIDs[] kinds)
    {
        if (kinds.Length == 0) kinds = [EnemyIDs.Basic, EnemyIDs.Medium];
        var pools = new EnemyPoolConfig[kinds.Length];
        for (int k = 0; k < kinds.Length; k++) pools[k] = new EnemyPoolConfig { id = kinds[k], size = poolSize, template = TestEnemy.Template };

        var scene = new Scene(seed: 7);
        Add(scene, new CustomEventManager());
        Add(scene, new GameManager());
        Add(scene, new UIManager { elementConfig = Elements(scene) });
        Add(scene, new PoolManager { enemyPoolConfig = pools });
        Add(scene, new ShopManager());
        Add(scene, new MapManager
        {
            mapTemplates =
            [
                new MapTemplate { id = MapIDs.Playgrounds, template = PlainMap(MapIDs.Playgrounds, Vector3.Zero) },
                new MapTemplate { id = MapIDs.Graveyard, template = PlainMap(MapIDs.Graveyard, new Vector3(100, 0, 0)) },
            ],
        });
        Add(scene, new LevelManager { levelDB = levels ?? new LevelDatabank() });
        Add(scene, new ScoreManager());
        Add(scene, new SpawnManager());
        Add(scene, new WaveManager());
        Host = new HeadlessHost(scene);
        Host.Step();
        LogLine = Label(UIElementIDs.LogText);
        return Host;
    }

    protected static LevelSO Level(bool survival, int waveAmount = 0, int coolDown = 5, params EnemyGrowthConfig[] enemies) => new()
    {
        survival = survival,
        waveAmount = waveAmount,
        coolDownPhase = coolDown,
        messageLine = "GO!",
        enemies = new GrowthSettings { enemies = enemies },
    };

    protected static EnemyGrowthConfig Grow(EnemyIDs id, float start, float factor = 1f, int interval = 1)
        => new() { id = id, startAmount = start, growthFactor = factor, interval = interval };

    /// <summary>Kills every enemy the spawner has listed, as the player would.</summary>
    protected static void KillAll()
    {
        while (Spawner.activeEnemies.Count > 0) Spawner.activeEnemies[0].Die();
    }

    /// <summary>Steps until the spawner has put its whole wave into the arena.</summary>
    protected void StepUntilFullySpawned() => Assert.True(Host.StepUntil(() => !Spawner.active, 2000));

    /// <summary>The label of a window element of this scene.</summary>
    protected static Label Label(UIElementIDs id) => UIManager.i!.elements[id].GetComponent<Label>()!;

    /// <summary>The elements the levels write into, each a bare label.</summary>
    private static UIElement[] Elements(Scene scene)
    {
        UIElementIDs[] ids = [UIElementIDs.LogText, UIElementIDs.WaveInfo, UIElementIDs.CurrentScoreDisplay, UIElementIDs.HiScoreDisplay, UIElementIDs.AdfreeMessage];
        var elements = new UIElement[ids.Length];
        for (int k = 0; k < ids.Length; k++)
        {
            SceneObject obj = scene.CreateObject(ids[k].ToString());
            obj.AddComponent(new Label());
            elements[k] = new UIElement { id = ids[k], element = obj };
        }
        elements[^1].element!.SetActive(false);
        return elements;
    }

    private static void Add(Scene scene, Component manager)
    {
        var obj = new SceneObject(manager.GetType().Name);
        obj.AddComponent(manager);
        scene.Add(obj);
    }

    /// <summary>A map whose root stands at <paramref name="at"/>, with its markers relative to it.</summary>
    private static Template PlainMap(MapIDs id, Vector3 at) => new("Plain" + id, () =>
    {
        var root = new SceneObject("Plain" + id);
        root.Transform.Position = at;
        Transform Marker(string name, Vector3 p)
        {
            SceneObject m = root.AddChild(name);
            m.Transform.LocalPosition = p;
            return m.Transform;
        }
        var fountain = root.AddChild("Fountain");
        var sky = root.AddChild("Sky").AddComponent(new Sky());
        root.AddComponent(new DynamicObject());
        root.AddComponent(new MapController
        {
            playerStartPosition = Marker("PlayerStart", PlayerStart),
            petStartPosition = Marker("PetStart", PetStart),
            enemySpawnPositions = [Marker("EnemySpawn0", SpawnPoints[0]), Marker("EnemySpawn1", SpawnPoints[1])],
            popUpShopLocations = [Marker("ShopLocation0", new Vector3(5, 0, 5))],
            fountain = fountain.AddComponent(new DynamicObject()),
            skybox = sky,
        });
        return root;
    });
}
