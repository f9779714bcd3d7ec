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
        InGameWindow.Build(ui);
        PauseScreenWindow.Build(ui);
        LosingScreenWindow.Build(ui);
        WinningScreenWindow.Build(ui);
        // Settings last: it opens over home and pause and draws above them.
        SettingsWindow.Build(ui);
        UIManager manager = root.AddComponent(new UIManager { windowConfig = ui.Windows, elementConfig = ui.Elements });
        scene.Add(root);
        return manager;
    }
}
