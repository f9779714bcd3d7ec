using System.Numerics;
using Petguard.Catalogue;
using Petguard.Engine.Input;
using Petguard.Engine.Scene;
using Petguard.Engine.Ui;
using Petguard.Ui;

namespace Petguard.Content.Ui;

/// <summary>
/// Builds the canvas with every window and element, then the window manager on the canvas with
/// the authored lists. The whole tree joins the scene at once, windows inactive.
/// </summary>
internal static class UserInterfaceBuilder
{
    public const string RootName = nameof(UIManager);

    public static UIManager Build(Scene scene, GameContent content)
    {
        var root = new SceneObject(RootName);
        root.AddComponent(new UiCanvas());
        var ui = new UiLayout(root, content);
        TitleScreenWindow.Build(ui);
        HomeScreenWindow.Build(ui);
        SurvivalScreenWindow.Build(ui);
        CampaignScreenWindow.Build(ui);
        PetShopWindow.Build(ui);
        AboutWindow.Build(ui);
        CharacterCustomizerWindow.Build(ui);
        MessageLine(ui);
        InGameWindow.Build(ui);
        PauseScreenWindow.Build(ui);
        LosingScreenWindow.Build(ui);
        WinningScreenWindow.Build(ui);
        // Settings last: it opens over home and pause and draws above them.
        SettingsWindow.Build(ui);
        BindBackButtons(ui);
        UIManager manager = root.AddComponent(new UIManager { windowConfig = ui.Windows, elementConfig = ui.Elements });
        scene.Add(root);
        // The shop lists' rows are made now, not when a list is first opened in a game.
        var lists = new List<ShopSystem>();
        root.GetComponentsInChildren(lists, includeInactive: true);
        foreach (ShopSystem list in lists) list.MakeRows();
        return manager;
    }

    /// <summary>
    /// The message line ("DONE!", "UNLOCK IT FIRST!", "NOT ENOUGH COOKIES!") belongs to no window:
    /// it hangs from the canvas over every menu, and under the game's window, whose cards (the
    /// tutorial, the offer) and the pause and result screens must not be written over.
    /// </summary>
    private static void MessageLine(UiLayout ui)
    {
        var holder = new SceneObject("MessageLine");
        holder.AddComponent(UiRect.Fill());
        ui.Canvas.AddChild(holder);
        Label log = UiKit.Text(holder, "LogText", UiKit.TopCentre(200, 1300, 110), "", 72, UiPalette.Accent);
        log.outlineWidth = 7;
        log.SceneObject.AddComponent(new MessageLineFade());
        log.SceneObject.SetActive(false);
        ui.Element(UIElementIDs.LogText, log);
    }

    /// <summary>Escape (and the pad's east button) presses a menu window's back button, where it has one; the button wears the key.</summary>
    private static void BindBackButtons(UiLayout ui)
    {
        foreach (UIWindow window in ui.Windows)
        {
            if (window.id is UIWindowIDs.InGame or UIWindowIDs.PauseScreen || window.window == null) continue;
            if (FindBackButton(window.window) is not { } back) continue;
            ui.Shortcuts.Bind(window.id, back, Key.Escape, pad: GamepadButton.East);
            UiKit.KeyCap(back.SceneObject, "ESC", new Vector2(0, 0), new Vector2(8, 8), 32);
        }
    }

    private static Button? FindBackButton(SceneObject obj)
    {
        if (obj.Name == "Back" && obj.GetComponent<Button>() is { } button) return button;
        foreach (SceneObject child in obj.Children)
        {
            if (FindBackButton(child) is { } found) return found;
        }
        return null;
    }
}
