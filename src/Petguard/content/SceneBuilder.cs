using System.Numerics;
using Petguard.Catalogue;
using Petguard.Content.Effects;
using Petguard.Core;
using Petguard.Pools;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;

namespace Petguard.Content;

/// <summary>
/// Builds the one scene of a run. Managers subscribe to the hub and read one another while they
/// are created, so the steps run in a fixed order:
/// <list type="bullet">
/// <item>the event hub before anything else;</item>
/// <item>the databanks before the pools, the pets and turret placement;</item>
/// <item>the game manager (which loads the save) before every manager that reads the save state;</item>
/// <item>input before the player; the window manager before turret placement.</item>
/// </list>
/// A manager joins by adding its step at its place in <see cref="Steps"/>; a test holds the order.
/// </summary>
public static class SceneBuilder
{
    internal static readonly SceneStep[] Steps =
    [
        new(nameof(CustomEventManager), static scene => AddManager(scene, nameof(CustomEventManager), new CustomEventManager())),
        // Before PoolManager, PetManager and TurretPlacementManager, whose Init reads the databanks.
        new(nameof(DatabankManager), static scene => AddManager(scene, nameof(DatabankManager), LoadContent().CreateDatabankManager())),
        new(nameof(GameManager), static scene => AddManager(scene, nameof(GameManager), new GameManager())),
        // Its copies subscribe to the hub as they are made; its record-driven pools read the databanks.
        new(nameof(PoolManager), static scene => AddManager(scene, nameof(PoolManager), EffectPoolConfigs.CreatePoolManager())),
        // Readers of the save state follow here: ShopManager, MapManager, LevelManager, PetManager, ScoreManager.
        // Then InputManager before PlayerController, UIManager before TurretPlacementManager.
        new("Stage", AddPlaceholderStage),
    ];

    public static Scene Build(int? seed = null)
    {
        var scene = new Scene(seed);
        foreach (SceneStep step in Steps) step.Build(scene);
        return scene;
    }

    /// <summary>The data assets, linked to the templates; broken content stops the game with its faults.</summary>
    private static GameContent LoadContent()
    {
        var templates = new TemplateRegistry();
        foreach (Template template in EffectTemplates.All) templates.Register(template);
        WeaponTemplates.Register(templates);
        return ContentLoader.LoadEmbedded(templates, new IconRegistry()).ContentOrThrow();
    }

    private static void AddManager(Scene scene, string name, Component manager)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(manager);
        scene.Add(obj);
    }

    /// <summary>A camera, a sun with its sky and a ground, shown until the maps and screens exist.</summary>
    private static void AddPlaceholderStage(Scene scene)
    {
        var stage = new SceneObject("Stage");
        scene.Add(stage);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = MathUtil.LookRotation(new Vector3(-0.4f, -1f, 0.3f), Vector3.UnitY);
        sun.AddComponent(new Light());
        sun.AddComponent(new Sky());
        scene.Add(sun, stage);

        var camera = new SceneObject("Camera");
        camera.Transform.Position = new Vector3(0, 14, -18);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera());
        scene.Add(camera, stage);

        var ground = new SceneObject("Ground");
        ground.AddComponent(new MeshRenderer
        {
            shape = PrimitiveShape.Cube,
            color = new Color(0.42f, 0.62f, 0.35f),
            size = new Vector3(40, 0.2f, 40),
            offset = new Vector3(0, -0.1f, 0),
        });
        scene.Add(ground, stage);
    }
}
