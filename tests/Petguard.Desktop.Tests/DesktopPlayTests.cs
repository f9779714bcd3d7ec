using System.Numerics;
using Petguard.Actors;
using Petguard.Catalogue;
using Petguard.Combat;
using Petguard.Content;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Platform;
using Petguard.Engine.Scene;
using Petguard.Input;
using Petguard.Ui;

namespace Petguard.Desktop.Tests;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSceneCollection
{
    public const string Name = "desktop game scene";
}

/// <summary>
/// The game's own scene played through the desktop's input path: device state as the window
/// reports it (keys, mouse buttons, touch points, pad, window focus) goes through
/// <see cref="DesktopInputFeed"/> into the scene, one frame at a time, as the desktop host runs it.
/// </summary>
[Collection(GameSceneCollection.Name)]
public sealed class DesktopPlayTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private static readonly Vector2 Arena = new(900, 420);

    private readonly string previousDataFolder = DataFolder.Path;
    private readonly string dataDir = Directory.CreateTempSubdirectory("petguard-desktop-play-").FullName;
    private readonly DeviceSnapshot devices = new() { screenSize = new Vector2(1280, 720) };
    private readonly DesktopInputFeed feed = new();
    private readonly Scene scene;

    public DesktopPlayTests()
    {
        DataFolder.Path = dataDir;
        using (FileStream file = File.Create(Path.Combine(dataDir, SaveStateManager.FileName)))
        {
            SaveStateWriter.Write(file, new SaveState { showedTutorial = true });
        }
        scene = SceneBuilder.Build(seed: 1);
        Step();
    }

    private void Step(int frames = 1)
    {
        for (int n = 0; n < frames; n++)
        {
            feed.Apply(devices, scene);
            scene.Step(Frame);
        }
    }

    private void Tap(Key key)
    {
        devices.SetKey(key, true);
        Step();
        devices.SetKey(key, false);
        Step();
    }

    private void TapPad(GamepadButton button)
    {
        devices.SetPad(button, true);
        Step();
        devices.SetPad(button, false);
        Step();
    }

    /// <summary>Title, home, survival, start: Enter four times, the focus doing the rest.</summary>
    private void StartSurvivalWithTheKeys()
    {
        Tap(Key.Enter);
        Tap(Key.Enter);
        Tap(Key.Enter);
        Assert.True(GameManager.i!.UpdateReady(), "Enter on the title, on SURVIVAL and on START starts a game");
        Step(30);
    }

    private static DynamicCombat Combat => PlayerController.player!.playerCharacter!.combat!;

    [Fact]
    public void The_left_button_attacks_from_the_frame_it_goes_down_until_it_is_let_go()
    {
        StartSurvivalWithTheKeys();
        int begun = 0, ended = 0;
        Combat.OnAttackBegin += () => begun++;
        Combat.OnAttackEnd += () => ended++;
        devices.mouse = Arena;
        devices.leftButton = true;
        Step();
        Assert.True(begun >= 1, "a press attacks at once, not after a hold");
        Assert.True(Combat.CurrentWeapon!.active);
        Step(20);
        Assert.Equal(0, ended);
        devices.leftButton = false;
        Step();
        Assert.Equal(1, ended);
        Assert.False(InputManager.i!.right!.IsTouchActive);
    }

    [Fact]
    public void A_short_click_attacks_and_throws_nothing_a_right_click_throws_towards_the_cursor()
    {
        StartSurvivalWithTheKeys();
        int held = Combat.tacticalEquipment.count;
        Assert.True(held > 0, "survival starts with equipment");
        int begun = 0;
        Combat.OnAttackBegin += () => begun++;
        devices.mouse = Arena;
        devices.leftButton = true;
        Step();
        devices.leftButton = false;
        Step();
        Assert.True(begun >= 1);
        Assert.Equal(held, Combat.tacticalEquipment.count);

        Step(60);
        devices.rightButton = true;
        Step();
        devices.rightButton = false;
        Step();
        Assert.Equal(held - 1, Combat.tacticalEquipment.count);
    }

    /// <summary>With keys and mouse the sticks are not drawn: nobody's thumb is on them.</summary>
    [Fact]
    public void Keys_and_mouse_draw_no_stick_rings_while_fingers_do()
    {
        StartSurvivalWithTheKeys();
        InputManager input = InputManager.i!;
        devices.SetKey(Key.W, true);
        devices.mouse = Arena;
        devices.leftButton = true;
        Step(20);
        Assert.True(input.left!.IsStickActive && input.right!.IsStickActive);
        Assert.False(input.left.Visible!.SceneObject.ActiveSelf);
        Assert.False(input.right.Visible!.SceneObject.ActiveSelf);
        devices.SetKey(Key.W, false);
        devices.leftButton = false;
        Step();

        // Two fingers, one on each half, held and dragged: both sticks engage and are drawn.
        devices.AddTouch(7, new Vector2(300, 500));
        devices.AddTouch(8, new Vector2(1000, 400));
        Step();
        devices.touchCount = 0;
        devices.AddTouch(7, new Vector2(340, 470));
        devices.AddTouch(8, new Vector2(1040, 430));
        Step(30);
        Assert.True(input.left.IsStickActive && input.right.IsStickActive);
        Assert.True(input.left.Visible.SceneObject.ActiveSelf && input.right.Visible.SceneObject.ActiveSelf);
        Assert.True(input.left.stick.X > 0 && input.left.stick.Y > 0, "the left finger walks up and right");

        devices.touchCount = 0;
        Step();
        Assert.False(input.left.IsTouchActive || input.right.IsTouchActive);
    }

    [Fact]
    public void The_pads_dpad_and_south_walk_the_menus_and_east_goes_back()
    {
        devices.padConnected = true;
        TapPad(GamepadButton.South);
        Assert.Equal(UIWindowIDs.HomeScreen, UIManager.i!.currentWindow);
        TapPad(GamepadButton.DpadDown);
        TapPad(GamepadButton.South);
        Assert.Equal(UIWindowIDs.CampaignScreen, UIManager.i.currentWindow);
        TapPad(GamepadButton.East);
        Assert.Equal(UIWindowIDs.HomeScreen, UIManager.i.currentWindow);
        // The left stick walks too, back up to SURVIVAL.
        devices.leftStick = new Vector2(0, 1);
        Step();
        devices.leftStick = Vector2.Zero;
        Step();
        Assert.Equal("Survival", scene.Ui.Focus.Focused?.SceneObject.Name);
    }

    [Fact]
    public void Losing_the_windows_focus_pauses_a_running_game_and_it_stays_paused_when_the_focus_returns()
    {
        StartSurvivalWithTheKeys();
        devices.focused = false;
        Step();
        Assert.Equal((UIWindowIDs.PauseScreen, true), (UIManager.i!.currentWindow, GameManager.i!.gamePaused));
        devices.focused = true;
        Step(10);
        Assert.Equal(UIWindowIDs.PauseScreen, UIManager.i.currentWindow);
        Tap(Key.Enter);
        Assert.Equal((UIWindowIDs.InGame, false), (UIManager.i.currentWindow, GameManager.i.gamePaused));
    }

    public void Dispose()
    {
        scene.TearDown();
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
    }
}
