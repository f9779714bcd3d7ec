using System.Text;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Input;
using Petguard.Tests.Road;
using Petguard.Ui;

namespace Petguard.Tests.Core;

/// <summary>The settings file beside the save: written when the settings are left, read at launch, recovered from damage.</summary>
[Collection(SingletonCollection.Name)]
public sealed class SettingsFileTests : RoadSceneTest
{
    private string SettingsPath => Path.Combine(DataDir, SettingsFile.FileName);

    private void Keys(string script)
    {
        foreach (string name in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Host.PressKey(Enum.Parse<Key>(name));
            Host.Step();
        }
    }

    [Fact]
    public void LeavingTheSettingsWritesWhatWasChanged()
    {
        Launch(new SaveState { showedTutorial = true });
        Assert.False(File.Exists(SettingsPath));
        // Music down two tenths; then the frame counter and the shake on the right.
        Keys("Enter Down Down Down Enter Left Left Down Down Right Up Up Enter Down Down Enter Escape");
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);

        GameSettings written = SettingsFile.Load(SettingsPath);
        Assert.Equal((0.8f, true, false, true), (written.musicVolume, written.showFps, written.screenShake, written.flashes));
    }

    [Fact]
    public void TheSettingsFileIsReadAtLaunchAndTheScreenShowsIt()
    {
        File.WriteAllText(SettingsPath, """
            { "musicVolume": 0.3, "showFps": true, "flashes": false, "controlScheme": "TouchStyleMouse",
              "windowWidth": 1600, "windowHeight": 900, "keys": { "Reload": "K", "Pause": "P" }, "somethingNew": 1 }
            """);
        Launch(new SaveState { showedTutorial = true });
        GameSettings s = GameSettings.Current;
        Assert.Equal((Key.K, Key.P, Key.W), (s.KeyFor(GameAction.Reload), s.KeyFor(GameAction.Pause), s.KeyFor(GameAction.MoveUp)));
        Assert.Equal(DesktopControlScheme.TouchStyleMouse, InputManager.i!.GetComponent<DesktopControls>()!.scheme);

        Ui.SetWindow(UIWindowIDs.Settings);
        var screen = Screen<SettingsScreen>(UIWindowIDs.Settings);
        Assert.Equal(
            ("30%", "FPS COUNTER: ON", "FLASHES: OFF", "CONTROLS: TOUCH-STYLE", "WINDOW: 1600 × 900"),
            (screen.musicText!.text, screen.fpsCounterText!.text, screen.flashesText!.text, screen.controlsText!.text, screen.windowSizeText!.text));
        Assert.Equal(0.3f, screen.musicSlider!.value, 3);
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "not json at all",
        "null",
        "{ \"musicVolume\": 0.5, \"showFps\": tr",
        "{ \"musicVolume\": \"loud\" }",
        "[1, 2, 3]",
        "{ \"attackMode\": \"sideways\" }",
        "{ \"gameSpeed\": NaN }",
        "{ \"highContrast\": \"yes\" }",
    };

    /// <summary>A damaged file: the defaults, the file kept aside byte for byte, a readable file in its place, and one message.</summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileGivesTheDefaultsIsKeptAsideAndIsToldOfOnce(string damaged)
    {
        File.WriteAllText(SettingsPath, damaged);
        Launch(new SaveState { showedTutorial = true });

        GameSettings s = GameSettings.Current;
        Assert.Equal((GameSettings.DefaultMusicVolume, false, Key.R), (s.musicVolume, s.showFps, s.KeyFor(GameAction.Reload)));
        Assert.Equal(damaged, File.ReadAllText(SettingsPath + ".unreadable", Encoding.UTF8));
        Assert.Equal(GameSettings.DefaultMusicVolume, SettingsFile.Load(SettingsPath).musicVolume);
        Assert.Equal(SettingsFile.UnreadableMessage, MessageLine());
        Assert.Null(SettingsFile.TakeNotice());
    }

    [Fact]
    public void ASecondDamagedFileIsKeptBesideTheFirst()
    {
        File.WriteAllText(SettingsPath + ".unreadable", "the first");
        File.WriteAllText(SettingsPath, "the second");
        Launch(new SaveState { showedTutorial = true });
        Assert.Equal("the first", File.ReadAllText(SettingsPath + ".unreadable"));
        Assert.Equal("the second", File.ReadAllText(SettingsPath + ".unreadable.2"));
    }

    /// <summary>A hand-edited file with values out of range is brought back into range rather than refused.</summary>
    [Fact]
    public void ValuesOutOfRangeAreBroughtBackAndKeysThatClashOrCannotBeBoundFallBack()
    {
        File.WriteAllText(SettingsPath, """
            { "musicVolume": 7, "effectsVolume": -2, "windowWidth": 10, "windowHeight": 10,
              "keys": { "Reload": "Enter", "Throw": "R", "NextWeapon": "NoSuchKey", "MoveUp": "S" } }
            """);
        GameSettings s = SettingsFile.Load(SettingsPath);
        Assert.Equal((1f, 0f, 1280, 720), (s.musicVolume, s.effectsVolume, s.windowWidth, s.windowHeight));
        // Reload keeps R (Enter is the menus'), so the throw asking for R too gets its own default back;
        // up asking for S keeps it and down, whose S that was, has no key until one is given.
        Assert.Equal((Key.R, Key.Space, Key.Tab, Key.S, Key.None),
            (s.KeyFor(GameAction.Reload), s.KeyFor(GameAction.Throw), s.KeyFor(GameAction.NextWeapon), s.KeyFor(GameAction.MoveUp), s.KeyFor(GameAction.MoveDown)));
        // "NoSuchKey" names no key: the player is told.
        Assert.Equal(SettingsFile.KeyNamesMessage, SettingsFile.TakeNotice());
    }

    /// <summary>Hand-edited help settings out of range are brought back within the rows' own limits, never refused.</summary>
    [Theory]
    // the file's fields → attack, aim assist, sensitivity, dead zone, touch sticks, game speed, interface size
    [InlineData("""{ "attackMode": 7, "aimAssist": -1, "stickSensitivity": -3, "padDeadZone": 9, "touchStickSize": 0, "gameSpeed": -1, "interfaceScale": 0 }""", AttackMode.Hold, AimAssistLevel.Off, 0.5f, 0.5f, 0.75f, 0.5f, 0.75f)]
    [InlineData("""{ "attackMode": "toggle", "aimAssist": "STRONG", "stickSensitivity": 3e38, "padDeadZone": -3e38, "touchStickSize": 1e30, "gameSpeed": 1e30, "interfaceScale": 3e38 }""", AttackMode.Toggle, AimAssistLevel.Strong, 2f, 0.05f, 1.5f, 1f, 1.5f)]
    [InlineData("""{ "attackMode": 2, "aimAssist": 1, "stickSensitivity": 1.5, "padDeadZone": 0.3, "touchStickSize": 1.25, "gameSpeed": 0.6, "interfaceScale": 1.25 }""", AttackMode.Automatic, AimAssistLevel.Light, 1.5f, 0.3f, 1.25f, 0.6f, 1.25f)]
    // past a float's reach, read as infinite: the usual value
    [InlineData("""{ "stickSensitivity": 1e400, "padDeadZone": -1e400, "touchStickSize": 1e400, "gameSpeed": -1e400, "interfaceScale": 1e400 }""", AttackMode.Hold, AimAssistLevel.Off, 1f, 0.2f, 1f, 1f, 1f)]
    // a file from before the interface could be resized: as made
    [InlineData("""{ "gameSpeed": 0.8 }""", AttackMode.Hold, AimAssistLevel.Off, 1f, 0.2f, 1f, 0.8f, 1f)]
    public void HelpSettingsOutOfRangeAreBroughtWithinTheirLimits(string file, AttackMode attack, AimAssistLevel assist, float sensitivity, float deadZone, float stickSize, float speed, float interfaceScale)
    {
        File.WriteAllText(SettingsPath, file);
        GameSettings s = SettingsFile.Load(SettingsPath);
        Assert.Equal((attack, assist, sensitivity, deadZone, stickSize, speed, interfaceScale), (s.attackMode, s.aimAssist, s.stickSensitivity, s.padDeadZone, s.touchStickSize, s.gameSpeed, s.interfaceScale));
        Assert.False(File.Exists(SettingsPath + ".unreadable"));
    }

    /// <summary>The window reads the settings before the game is built and the game reads them again: one read, one line, one notice.</summary>
    [Fact]
    public void TheWindowsEarlyReadAndTheGamesAreOneReadWithOneLine()
    {
        if (!OperatingSystem.IsLinux()) return;
        Fifo.Make(SettingsPath);
        var log = new List<string>();
        Petguard.Engine.Platform.DebugLog.Written += log.Add;
        try
        {
            GameSettings early = SettingsFile.LoadCurrent();
            Launch(new SaveState { showedTutorial = true });
            Assert.Same(early, GameSettings.Current);
        }
        finally
        {
            Petguard.Engine.Platform.DebugLog.Written -= log.Add;
        }
        Assert.Single(log, line => line.Contains(SettingsFile.FileName, StringComparison.Ordinal));
        Assert.Equal(SettingsFile.HeldBackMessage, MessageLine());
    }

    /// <summary>A binding is one key's name: a number or a list the parser would also take leaves the default, and the player is told.</summary>
    [Theory]
    [InlineData("Turret", "A, B")]
    [InlineData("Yes", "1")]
    [InlineData("Turret", "A,B")]
    [InlineData("Pause", "-1")]
    [InlineData("Turret", " T")]
    public void AKeyThatIsNotOneKeyNameKeepsItsDefaultAndIsToldOf(string action, string value)
    {
        File.WriteAllText(SettingsPath, "{ \"keys\": { \"" + action + "\": \"" + value + "\" } }");
        Launch(new SaveState { showedTutorial = true });
        GameSettings s = GameSettings.Current;
        for (var a = (GameAction)0; a < GameAction.Count; a++) Assert.Equal(GameSettings.DefaultKeyFor(a), s.KeyFor(a));
        Assert.Equal(SettingsFile.KeyNamesMessage, MessageLine());
    }

    [Theory]
    [InlineData(GameAction.Reload, Key.T, true, Key.R)]
    [InlineData(GameAction.Reload, Key.Enter, false, Key.None)]
    [InlineData(GameAction.Reload, Key.Escape, false, Key.None)]
    [InlineData(GameAction.Pause, Key.P, true, Key.None)]
    [InlineData(GameAction.Pause, Key.W, false, Key.None)]
    public void RebindingGivesTheOldKeyToTheActionThatHadTheNewOne(GameAction action, Key key, bool taken, Key turretAfter)
    {
        var s = new GameSettings();
        Key before = s.KeyFor(action);
        Assert.Equal(taken, s.Rebind(action, key));
        Assert.Equal(taken ? key : before, s.KeyFor(action));
        if (turretAfter != Key.None) Assert.Equal(turretAfter, s.KeyFor(GameAction.Turret));
        s.ResetKeys();
        Assert.Equal(before, s.KeyFor(action));
    }

    /// <summary>
    /// The menus' choices act only outside play, so they may share a key with a play action; within
    /// play, or within the menus, a key taken is handed over and the old one goes back.
    /// </summary>
    [Theory]
    [InlineData(GameAction.NextPet, Key.R, GameAction.Reload, Key.R)]
    [InlineData(GameAction.NextChoice, Key.W, GameAction.MoveUp, Key.W)]
    [InlineData(GameAction.NextChoice, Key.Space, GameAction.NextPet, Key.Right)]
    [InlineData(GameAction.ShopRowUp, Key.W, GameAction.MoveUp, Key.Up)]
    [InlineData(GameAction.Throw, Key.Up, GameAction.ShopRowUp, Key.Space)]
    public void TheMenusChoicesShareKeysWithPlayButNotWithEachOther(GameAction action, Key key, GameAction other, Key otherAfter)
    {
        var s = new GameSettings();
        Assert.Equal((Key.Space, Key.Space), (s.KeyFor(GameAction.Throw), s.KeyFor(GameAction.NextPet)));
        Assert.True(s.Rebind(action, key));
        Assert.Equal((key, otherAfter), (s.KeyFor(action), s.KeyFor(other)));
    }
}
