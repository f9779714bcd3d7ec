using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>A survival game on the real scene, started from the screens, played with the desktop keys.</summary>
public abstract class InGameItemsTest : RoadSceneTest
{
    protected static TurretPlacementManager Placement => TurretPlacementManager.i!;
    protected static PowerUpManager PowerUps => PowerUpManager.i!;
    protected static CollectablesManager Collectables => CollectablesManager.i!;

    /// <summary>
    /// Title, home, survival, start; the tutorial already seen, so play runs at once. A calm arena
    /// sends no zombies, for what must run long without the pet falling.
    /// </summary>
    /// <param name="emptyHanded">Without the level's own turret, so any kind can be offered.</param>
    protected void StartSurvival(bool calm = false, bool emptyHanded = false)
    {
        Launch(new SaveState { showedTutorial = true }, content =>
        {
            LevelSO survival = content.Levels.survivalLevelConfig;
            if (calm) foreach (EnemyGrowthConfig wave in survival.enemies.enemies) wave.startAmount = 0;
            if (emptyHanded) survival.turret = TurretIDs.None;
        });
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Host.Step();
        Assert.True(Game.UpdateReady());
    }

    /// <summary>Holds <paramref name="key"/> for <paramref name="seconds"/> of play, then lets go.</summary>
    protected void Hold(Key key, float seconds)
    {
        Host.KeyDown(key);
        Host.StepSeconds(seconds);
        Host.KeyUp(key);
        Host.Step();
    }

    /// <summary>Walks along <paramref name="key"/> until something on the ground is offered on the yes/no menu.</summary>
    protected void WalkUntilOffered(Key key)
    {
        Host.KeyDown(key);
        bool offered = Host.StepUntil(() => Shown(UIElementIDs.YNMenu), 60 * 3);
        Host.KeyUp(key);
        Host.Step();
        Assert.True(offered, "the yes/no menu opens on stepping in");
    }

    /// <summary>Turns the player to face along a walking key with a short tap.</summary>
    protected void Face(Key key) => Hold(key, 0.05f);

    protected static bool Shown(UIElementIDs id) => Element(id).ActiveInHierarchy;

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.05f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    protected static SceneObject? Marker => Placement.placementPosition;
}
