using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Content.Actors;
using Petguard.Content.Maps;
using Petguard.Content.Presentation;
using Petguard.Content.Shops;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Rendering;
using Petguard.Engine.Scene;
using Petguard.Levels;
using Petguard.Pools;
using Petguard.Presentation;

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
    /// <summary>The weight of turrets that may stand at once: five light ones, or two heavy ones and a light one.</summary>
    public const float TurretBudget = 5f;

    internal static readonly SceneStep[] Steps =
    [
        new(nameof(CustomEventManager), static ctx => AddManager(ctx.Scene, nameof(CustomEventManager), new CustomEventManager())),
        // Before PoolManager, PetManager and TurretPlacementManager, which read the databanks.
        new(nameof(DatabankManager), static ctx => AddManager(ctx.Scene, nameof(DatabankManager), ctx.Content.CreateDatabankManager())),
        new(nameof(GameManager), static ctx => AddManager(ctx.Scene, nameof(GameManager), new GameManager())),
        new(nameof(ReplayManager), static ctx => AddManager(ctx.Scene, nameof(ReplayManager), new ReplayManager())),
        // Its copies subscribe to the hub as they are made; its record-driven pools read the databanks.
        new(nameof(PoolManager), static ctx => AddManager(ctx.Scene, nameof(PoolManager), GamePools.Create(ctx.Content.Templates))),
        // Readers of the save state follow here: ShopManager, MapManager, LevelManager, PetManager, ScoreManager.
        new(nameof(ShopManager), static ctx => AddManager(ctx.Scene, nameof(ShopManager), new ShopManager())),
        new(nameof(MapManager), static ctx => AddManager(ctx.Scene, nameof(MapManager),
            new MapManager { mapTemplates = ArenaTemplates.MapTemplates(ctx.Content.Templates) })),
        new(nameof(LevelManager), static ctx => AddManager(ctx.Scene, nameof(LevelManager), new LevelManager { levelDB = ctx.Content.Levels })),
        new(nameof(PetManager), ActorContent.AddPetManager),
        new(nameof(ScoreManager), static ctx => AddManager(ctx.Scene, nameof(ScoreManager), new ScoreManager())),
        // After the pool manager: the spawner takes its enemies from the pools, the waves are capped at their sizes.
        new(nameof(SpawnManager), static ctx => AddManager(ctx.Scene, nameof(SpawnManager), new SpawnManager())),
        new(nameof(WaveManager), static ctx => AddManager(ctx.Scene, nameof(WaveManager), new WaveManager())),
        // After the score manager, whose records a finished game's story joins.
        new(nameof(RunStory), static ctx => AddManager(ctx.Scene, nameof(RunStory), new RunStory())),
        new(nameof(Petguard.Input.InputManager), static ctx => Input.InputContent.Build(ctx.Scene)),
        // PlayerController follows InputManager.
        new(nameof(Petguard.Presentation.CameraManager), static ctx => Camera.CameraContent.Build(ctx.Scene, ctx.Content.CameraPresets)),
        // After the input manager (its regions are bound on creation) and the camera (which follows the character).
        new(nameof(PlayerController), ActorContent.AddPlayer),
        // Before TurretPlacementManager, which takes its display from the window manager's elements.
        new(Ui.UserInterfaceBuilder.RootName, static ctx => Ui.UserInterfaceBuilder.Build(ctx.Scene, ctx.Content)),
        // After the databanks (it copies the marker) and the window manager (its reset refreshes the display).
        new(nameof(TurretPlacementManager), static ctx => AddManager(ctx.Scene, nameof(TurretPlacementManager), new TurretPlacementManager { maxWeight = TurretBudget })),
        new(nameof(PowerUpManager), static ctx => AddManager(ctx.Scene, nameof(PowerUpManager), new PowerUpManager())),
        new(nameof(CollectablesManager), static ctx => AddManager(ctx.Scene, nameof(CollectablesManager), new CollectablesManager())),
        // The advertising and tutorial managers take their saved flags on OnStartUp and follow GameBegin.
        // The pop-up shops and their arrows: after the player, whom the arrows ride on, and the window
        // manager, whose elements the shops open.
        new(nameof(PopUpStoreManager), static ctx => AddManager(ctx.Scene, nameof(PopUpStoreManager), new PopUpStoreManager())),
        new(nameof(NavigationManager), Shops.NavigatorContent.Build),
        new(nameof(AdManager), AdvertisingContent.Build),
        new(nameof(TutorialManager), TutorialContent.Build),
        // After the window manager: the hit feedback shows its numbers on the in-game window.
        new(nameof(CombatFeedback), FeedbackContent.Build),
        // Sound takes its saved switch on OnStartUp; the general volume gets the saved setting on GameManager's first frame.
        new(nameof(SoundManager), SoundContent.Build),
        new(nameof(PostProcessingManager), PostProcessingContent.Build),
    ];

    /// <summary>
    /// Builds the scene from the game's own content. Throws <see cref="ContentException"/>, naming
    /// every fault, when the content does not check out.
    /// </summary>
    public static Scene Build(int? seed = null) => Build(LoadContent(), seed);

    public static Scene Build(GameContent content, int? seed = null)
    {
        var scene = new Scene(seed);
        var ctx = new SceneBuildContext(scene, content);
        foreach (SceneStep step in Steps) step.Build(ctx);
        List<ContentFault> unwired = UnwiredButtonCheck.Find(scene);
        if (unwired.Count > 0)
        {
            scene.TearDown();
            throw new ContentException(unwired);
        }
        return scene;
    }

    /// <summary>The embedded data, checked against every registered template and icon.</summary>
    public static GameContent LoadContent() => LoadContent(paintIconsLater: false);

    /// <summary>As <see cref="LoadContent()"/>; the window paints the icons after its first frame (<see cref="IconRegistry.PaintWaiting"/>).</summary>
    public static GameContent LoadContent(bool paintIconsLater)
        => ContentLoader.LoadEmbedded(ContentTemplates.CreateRegistry(), new IconRegistry(), paintIconsLater).ContentOrThrow();

    /// <summary>
    /// As <see cref="LoadContent(bool)"/> without the template check, for the window to show its
    /// first frame sooner: it runs <see cref="CheckTemplates"/> beside the scene's building and
    /// starts no game before that has passed.
    /// </summary>
    public static GameContent LoadContentUnchecked(bool paintIconsLater)
        => ContentLoader.LoadEmbeddedUnchecked(ContentTemplates.CreateRegistry(), new IconRegistry(), paintIconsLater).ContentOrThrow();

    /// <summary>The template check <see cref="LoadContentUnchecked"/> left out; throws <see cref="ContentException"/>, naming every fault.</summary>
    public static void CheckTemplates(GameContent content)
    {
        IReadOnlyList<ContentFault> faults = ContentLoader.CheckEmbeddedTemplates(content);
        if (faults.Count > 0) throw new ContentException(faults);
    }

    private static void AddManager(Scene scene, string name, Component manager)
    {
        var obj = new SceneObject(name);
        obj.AddComponent(manager);
        scene.Add(obj);
    }
}
