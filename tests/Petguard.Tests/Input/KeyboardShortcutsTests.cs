using System.Numerics;
using Petguard.Catalogue;
using Petguard.Core;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Input;
using Petguard.Tests.Core;
using Petguard.Tests.Ui;
using Petguard.Ui;

namespace Petguard.Tests.Input;

/// <summary>Keys and pad buttons press the authored buttons, only on their own window and only while the button can be pressed.</summary>
[Collection(SingletonCollection.Name)]
public sealed class KeyboardShortcutsTests : UiSceneTest
{
    /// <summary>An input ("pad:" for a gamepad button) and the in-game button it presses, by path in the window.</summary>
    public static TheoryData<string, string> InGameShortcuts => new()
    {
        { "Enter", "YNMenu/Yes" },
        { "E", "YNMenu/Yes" },
        { "pad:South", "YNMenu/Yes" },
        { "Backspace", "YNMenu/No" },
        { "Q", "YNMenu/No" },
        { "pad:East", "YNMenu/No" },
        { "Tab", "CurrentWeapon" },
        { "wheel", "CurrentWeapon" },
        { "pad:North", "CurrentWeapon" },
        { "F", "CurrentPowerUp" },
        { "T", "CurrentTurret" },
        { "B", "BuyMenu" },
        { "G", "ShopMenu" },
        { "pad:Select", "ShopMenu" },
        { "N", "WaveInfoButton" },
        { "Escape", "Pause" },
        { "pad:Start", "Pause" },
    };

    [Theory]
    [MemberData(nameof(InGameShortcuts))]
    public void AShortcutPressesItsButtonOnlyWhereAndWhileItCanBePressed(string input, string path)
    {
        Button button = Find(Window(UIWindowIDs.InGame), path);
        int presses = 0;
        // Counted instead of run: the operations themselves belong to their own tests.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => presses++);
        Show(button.SceneObject);
        Ui.SetWindow(UIWindowIDs.HomeScreen);
        Press(input);
        Assert.Equal(0, presses);

        Ui.SetWindow(UIWindowIDs.InGame);
        Press(input);
        Assert.Equal(1, presses);

        button.interactable = false;
        Press(input);
        button.interactable = true;
        // Hidden: a pop-up not shown, a slot with nothing in it.
        button.SceneObject.SetActive(false);
        Press(input);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void EscapePausesResumesAndGoesBackFromSettings()
    {
        GameManager.i!.StartGame();
        Host.Step();
        Assert.Equal(UIWindowIDs.InGame, Ui.currentWindow);
        // A first game opens with the tutorial: Escape closes that dialog, and does nothing else.
        Assert.True(Element(UIElementIDs.TutorialVideo).ActiveSelf);
        Press("Escape");
        Assert.Equal((false, UIWindowIDs.InGame, false), (Element(UIElementIDs.TutorialVideo).ActiveSelf, Ui.currentWindow, GameManager.i.gamePaused));

        Press("Escape");
        Assert.Equal((UIWindowIDs.PauseScreen, true, 0f), (Ui.currentWindow, GameManager.i.gamePaused, Host.Scene.Clock.TimeScale));

        Find(Window(UIWindowIDs.PauseScreen), "Card/Settings").Click();
        Press("Escape");
        Assert.Equal(UIWindowIDs.PauseScreen, Ui.currentWindow);

        // One shortcut a frame: resuming does not pause again with the same press.
        Press("Escape");
        Assert.Equal((UIWindowIDs.InGame, false, 1f), (Ui.currentWindow, GameManager.i.gamePaused, Host.Scene.Clock.TimeScale));
    }

    [Theory]
    [InlineData(UIWindowIDs.SurvivalScreen)]
    [InlineData(UIWindowIDs.CampaignScreen)]
    [InlineData(UIWindowIDs.PetCustomizer)]
    [InlineData(UIWindowIDs.About)]
    [InlineData(UIWindowIDs.Settings)]
    public void EscapeOnAMenuPressesItsBackButton(UIWindowIDs menu)
    {
        Ui.SetWindow(UIWindowIDs.HomeScreen);
        Ui.SetWindow(menu);
        Press("Escape");
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
        // Home has no way back: Escape leaves it shown.
        Press("Escape");
        Assert.Equal(UIWindowIDs.HomeScreen, Ui.currentWindow);
    }

    [Fact]
    public void TheWheelScrollsAnOpenShopListInsteadOfSwitchingWeapons()
    {
        Ui.SetWindow(UIWindowIDs.InGame);
        Button weapon = Find(Window(UIWindowIDs.InGame), "CurrentWeapon");
        int presses = 0;
        weapon.onClick.RemoveAllListeners();
        weapon.onClick.AddListener(() => presses++);
        // Half notches in a row (a touchpad) add up to one press.
        Host.Wheel(-0.5f, new Vector2(960, 540));
        Host.Step();
        Host.Wheel(-0.5f, new Vector2(960, 540));
        Host.Step();
        Assert.Equal(1, presses);
        Element(UIElementIDs.WeaponShop).SetActive(true);
        Press("wheel");
        Assert.Equal(1, presses);
    }

    [Fact]
    public void TheSchemeSwitchTogglesAndItsCaptionFollows()
    {
        Ui.SetWindow(UIWindowIDs.Settings);
        SettingsScreen screen = Window(UIWindowIDs.Settings).GetComponent<SettingsScreen>()!;
        DesktopControls controls = InputManager.i!.GetComponent<DesktopControls>()!;
        Assert.Equal("CONTROLS: KEYBOARD & MOUSE", screen.controlsText!.text);

        screen.ChangeControls();
        Assert.Equal((DesktopControlScheme.TouchStyleMouse, "CONTROLS: TOUCH-STYLE"), (controls.scheme, screen.controlsText.text));
        Assert.Null(InputManager.i.right!.pointerSink);

        Find(Window(UIWindowIDs.Settings), "Card/Controls").Click();
        Assert.Equal((DesktopControlScheme.KeyboardMouse, "CONTROLS: KEYBOARD & MOUSE"), (controls.scheme, screen.controlsText.text));
        Assert.Same(controls, InputManager.i.right.pointerSink);
    }

    /// <summary>One frame with the input pressed, then a quiet frame.</summary>
    private void Press(string input)
    {
        switch (input)
        {
            case "wheel":
                Host.Wheel(1f, new Vector2(960, 540));
                Host.Step();
                break;
            case var pad when pad.StartsWith("pad:", StringComparison.Ordinal):
                // The headless host has no pad, so this frame is stepped by hand the way it steps one.
                GamepadButton b = Enum.Parse<GamepadButton>(pad[4..]);
                Host.Scene.Input.BeginFrame();
                Host.Scene.Input.Gamepad.Connected = true;
                Host.Scene.Input.Gamepad.SetDown(b, true);
                Host.Scene.Step(Host.FrameSeconds);
                Host.Scene.Input.Gamepad.SetDown(b, false);
                break;
            default:
                Host.PressKey(Enum.Parse<Key>(input));
                break;
        }
        Host.Step();
    }

    private static void Show(SceneObject obj)
    {
        for (SceneObject? o = obj; o != null; o = o.Parent) o.SetActive(true);
    }

    private static Button Find(SceneObject root, string path)
    {
        SceneObject obj = root;
        foreach (string name in path.Split('/')) obj = obj.FindChild(name)!;
        return obj.GetComponent<Button>()!;
    }
}
