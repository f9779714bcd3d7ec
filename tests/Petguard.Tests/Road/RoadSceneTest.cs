using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Content;
using Petguard.Core;
using Petguard.Economy;
using Petguard.Engine.Hosting;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Entities;
using Petguard.Levels;
using Petguard.Tests.Core;
using Petguard.Ui;

namespace Petguard.Tests.Road;

/// <summary>
/// The real game scene, driven only through what a player touches: the screens' operations, the
/// pop-up buttons and, where a whole game must be played, the autoplay pilot.
/// </summary>
public abstract class RoadSceneTest : CoreSceneTest
{
    protected HeadlessHost Host { get; private set; } = null!;

    protected static GameManager Game => GameManager.i!;
    protected static UIManager Ui => UIManager.i!;
    protected static SpawnManager Spawner => SpawnManager.i!;
    protected static WaveManager Waves => WaveManager.i!;
    protected static List<DynamicObject> Enemies => SpawnManager.i!.activeEnemies;
    protected static DynamicObject PlayerCharacter => PlayerController.player!.playerCharacter!;
    protected static DynamicObject Pet => PetManager.i!.GetCurrentPet()!;

    /// <summary>Starts from <paramref name="save"/> (none: a first launch), optionally with changed content.</summary>
    protected void Launch(SaveState? save = null, Action<GameContent>? change = null)
    {
        if (save != null) WriteSave(SavePath, save);
        GameContent? content = null;
        if (change != null)
        {
            content = SceneBuilder.LoadContent();
            change(content);
        }
        Host = StartScene(content: content);
    }

    /// <summary>A survival game from the home screen with a save that has seen the tutorial; without waves, no enemy comes by itself.</summary>
    protected void StartSurvival(bool waves = true)
    {
        Launch(new SaveState { showedTutorial = true }, waves ? null : static content =>
        {
            foreach (EnemyGrowthConfig kind in content.Levels.survivalLevelConfig.enemies.enemies) kind.startAmount = 0;
        });
        Screen<TitleScreen>(UIWindowIDs.TitleScreen).Close();
        Screen<HomeScreenController>(UIWindowIDs.HomeScreen).StartSurvival();
        Screen<SurvivalScreen>(UIWindowIDs.SurvivalScreen).StartSurvival();
        Host.Step();
    }

    /// <summary>A place for the mouse straight up the screen from the player: aiming there faces the player along +z.</summary>
    protected static Vector2 CursorAhead()
        => Petguard.Input.InputManager.i!.GetComponent<Petguard.Input.DesktopControls>()!.PlayerScreenPosition() + new Vector2(0, -200);

    /// <summary>Keeps the mouse button down, moving on the spot, for <paramref name="frames"/> frames.</summary>
    protected void HoldMouse(Vector2 cursor, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            Host.PointerDrag(cursor);
            Host.Step();
        }
    }

    protected static T Screen<T>(UIWindowIDs id) where T : Component
        => Ui.windows[id].window!.GetComponentInChildren<T>(includeInactive: true)!;

    protected static SceneObject Element(UIElementIDs id) => Ui.elements[id];

    protected static void Click(SceneObject panel, string button) => panel.FindChild(button)!.GetComponent<Button>()!.Click();

    /// <summary>A real click: the pointer goes down and up on the button's centre, as a player's would.</summary>
    protected void Press(SceneObject button)
    {
        // A frame first, so a window just shown has been laid out.
        Host.Step();
        Vector2 at = button.GetComponent<UiRect>()!.ComputeScreenRect().Center;
        Host.Click(at);
    }

    /// <summary>Past the title with a click, as a player comes in: the home screen is up.</summary>
    protected void PressPastTitle() => Press(Ui.windows[UIWindowIDs.TitleScreen].window!);

    /// <summary>The named button of a window, pressed with the pointer.</summary>
    protected void PressButton(UIWindowIDs window, string button) => Press(Ui.windows[window].window!.FindChild(button)!);

    /// <summary>
    /// Launches from a save past the tutorial (unless <paramref name="save"/> says otherwise) and
    /// starts survival the way a player does: title, home, survival, start.
    /// </summary>
    protected void StartSurvivalByHand(SaveState? save = null)
    {
        Launch(save ?? new SaveState { showedTutorial = true });
        PressPastTitle();
        StartSurvivalFromHome();
    }

    /// <summary>From the home screen: survival, then start.</summary>
    protected void StartSurvivalFromHome()
    {
        PressButton(UIWindowIDs.HomeScreen, "Survival");
        PressButton(UIWindowIDs.SurvivalScreen, "Start");
    }

    /// <summary>Title, survival, the challenge button pressed until it says <paramref name="challenge"/>, start.</summary>
    protected void StartSurvivalAt(GameChallenge challenge, SaveState? save = null)
    {
        Launch(save ?? new SaveState { showedTutorial = true });
        PressPastTitle();
        PressButton(UIWindowIDs.HomeScreen, "Survival");
        for (int n = 0; n < ChallengeRules.Count && GameSettings.Current.challenge != challenge; n++) PressButton(UIWindowIDs.SurvivalScreen, "Challenge");
        Assert.Equal(challenge, GameSettings.Current.challenge);
        PressButton(UIWindowIDs.SurvivalScreen, "Start");
        Assert.True(Game.gameActive);
    }

    /// <summary>The wave comes whole and is killed (ten points each), then the pet falls and the game is lost; the score.</summary>
    protected int LoseAfterKillingTheWave()
    {
        Assert.True(Host.StepUntil(() => !Spawner.active && Enemies.Count > 0, 60 * 30), "the wave is spawned");
        foreach (DynamicObject e in Enemies.ToArray()) Kill(e);
        Host.Step();
        int score = ScoreManager.i!.currentScore;
        Kill(Pet);
        Click(Element(UIElementIDs.RewardedAd), "Decline");
        Host.Step();
        Assert.Equal(UIWindowIDs.LosingScreen, Ui.currentWindow);
        return score;
    }

    protected static string? MessageLine() => Element(UIElementIDs.LogText).GetComponent<Label>()?.text;

    protected static void Kill(DynamicObject who) => who.GetHealth()!.LoseHealth(1e9f);

    /// <summary>The panel shown on screen covers no part of the hero, feet to head.</summary>
    protected static void AssertClearOfHero(SceneObject panel) => AssertClearOf(panel, PlayerCharacter, "the hero", 2f);

    /// <summary>The panel shown on screen covers no part of the pet, feet to the heart over it.</summary>
    protected static void AssertClearOfPet(SceneObject panel) => AssertClearOf(panel, Pet, "the pet", 1.2f);

    private static void AssertClearOf(SceneObject panel, DynamicObject figure, string who, float tall)
    {
        Assert.True(panel.ActiveInHierarchy);
        var camera = PlayerCharacter.Scene.Rendering.Camera!;
        Vector2 screen = PlayerCharacter.Scene.ScreenSize;
        PixelRect rect = panel.GetComponent<UiRect>()!.ComputeScreenRect();
        for (float h = 0f; h <= tall; h += 0.2f)
        {
            Assert.True(Petguard.Presentation.CameraProjection.WorldToScreen(camera, figure.Transform.Position + new Vector3(0, h, 0), screen, out Vector2 at));
            Assert.False(rect.Contains(at), $"{panel.Name} at {rect} covers {who} at {at}");
        }
    }

    /// <summary>Health enough to count every hit over a whole fight.</summary>
    protected static Health Hardy(DynamicObject who)
    {
        Health health = who.GetHealth()!;
        health.maxHealth = health.currentHealth = 1e6f;
        return health;
    }

    protected static float GroundDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();
}
